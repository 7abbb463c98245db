/*
 * Runs the real program as a child process on a temporary data folder and checks how it behaves
 * when that folder is locked, unusable or already served by a running game. Every child gets the
 * same environment, which is how a second start meets the first on one folder. The tests with a
 * live game start it in the background, wait for its log to show that it is up, and then signal it
 * or start a second one.
 */
using System.Diagnostics;
using Quillet.Platform.Files;

namespace Quillet.Desktop.Tests;

/// <summary>The program on one data folder: a second start, a signal to stop.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-data-folder-").FullName;

    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// A null value means that the variable is removed from the child, so a server address or
    /// display set on the test machine has no effect. The property hides System.Environment inside
    /// this class.
    /// </summary>
    private Dictionary<string, string?> Environment => new()
    {
        ["QUILLET_DATA_DIR"] = Data,
        ["QUILLET_CONFIG_DIR"] = Path.Combine(_folder, "config"),
        ["QUILLET_SERVER"] = null,
        ["DISPLAY"] = null,
    };

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_start_on_a_folder_in_use_says_so_and_exits_without_writing()
    {
        using DataFolderLock held = DataFolderLock.TryAcquire(Data)!;
        // Listed after the lock is taken, so whatever taking it created is already included and
        // any difference later comes from the second start.
        string[] before = Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories);

        (int code, string output) = AppRunner.Run(Environment, "--headless", "--frames", "30");

        Assert.Equal(3, code);
        Assert.Contains("Quillet is already running", output, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories));
        // No config folder shows that the program gave up before it wrote any settings.
        Assert.False(Directory.Exists(Path.Combine(_folder, "config")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_with_the_reason_and_nothing_else_runs()
    {
        // A plain file at this path prevents a folder from being made there, whatever rights the
        // test user has.
        File.WriteAllText(Data, "a file where the data folder should be");

        (int code, string output) = AppRunner.Run(Environment, "--headless", "--frames", "30");

        Assert.Equal(73, code);
        Assert.Contains("Quillet cannot use its data folder", output, StringComparison.Ordinal);
        Assert.Contains(Data, output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(Data));
        Assert.False(Directory.Exists(Path.Combine(_folder, "config")));
    }

    [Fact]
    public void SIGTERM_ends_the_game_through_its_shutdown_which_writes_what_is_queued()
    {
        // The kill command and SIGTERM do not exist on Windows, so there the test passes without
        // checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using Process game = StartRunningGame();
        string log = Path.Combine(Data, "logs", "quillet.log");
        // Process.Kill would end the game at once on Unix, with no chance to run its shutdown, so
        // the signal is sent through the kill command.
        Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        // The wait lasts five seconds longer than the exit guard's grace period, so a shutdown
        // that uses all of it still counts.
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(ExitGuardGrace + 5));
        // A game that hangs is killed before the assertion fails, because disposing a Process
        // object does not end the process.
        if (!ended)
        {
            game.Kill(entireProcessTree: true);
        }

        Assert.True(ended, "the game did not end after SIGTERM");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Shutting down: writing what is queued", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_start_rings_the_running_game_which_brings_its_window_forward()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using Process game = StartRunningGame();
        try
        {
            (int code, string output) = AppRunner.Run(Environment, "--headless", "--frames", "30");

            Assert.Equal(3, code);
            Assert.Contains("already running. Its window was brought forward", output, StringComparison.Ordinal);
            string log = Path.Combine(Data, "logs", "quillet.log");
            // The running game handles the request in its own time, possibly after the second
            // start has exited, so its log is polled.
            Assert.True(Eventually(() => ReadShared(log).Contains("Another start asked for this window", StringComparison.Ordinal)),
                "the running game did not take the ring");
        }
        finally
        {
            // With ten million frames to run, the game would outlive the test. Waiting for its end
            // also lets Dispose delete the folder without the game still writing there.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    // The game on this data folder, running headless until stopped, once it has started up.
    private Process StartRunningGame()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Quillet.Desktop.dll"), "--headless", "--frames", "10000000"])
        {
            start.ArgumentList.Add(arg);
        }

        foreach ((string key, string? value) in Environment)
        {
            if (value is null)
            {
                start.Environment.Remove(key);
            }
            else
            {
                start.Environment[key] = value;
            }
        }

        Process game = Process.Start(start)!;
        // The output is read and thrown away, since a full pipe would block the game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        string log = Path.Combine(Data, "logs", "quillet.log");
        // Waiting for this line keeps a test from signalling a game that is not up yet. The result
        // is not checked: after the time limit the process is returned anyway, and the caller's
        // assertions decide.
        Eventually(() => ReadShared(log).Contains("Data folder", StringComparison.Ordinal));
        return game;
    }

    /// <summary>
    /// Tests the condition first, so one that already holds costs no delay. Otherwise it tries
    /// again every 50 ms and returns false once 30 seconds have passed.
    /// </summary>
    private static bool Eventually(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }

    /// <summary>
    /// A log that does not exist yet reads as empty text, so a polling caller simply tries again.
    /// </summary>
    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        // The game may have the log open for writing, so this reader has to share both writing and
        // deletion.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    private const int ExitGuardGrace = ExitGuard.GraceSeconds;
}
