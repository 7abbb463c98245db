using System.Diagnostics;
using Quillet.Platform.Files;

namespace Quillet.Desktop.Tests;

/// <summary>The program on one data folder: a second start, a signal to stop.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-data-folder-").FullName;

    private string Data => Path.Combine(_folder, "data");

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
        string[] before = Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories);

        (int code, string output) = AppRunner.Run(Environment, "--headless", "--frames", "30");

        Assert.Equal(3, code);
        Assert.Contains("Quillet is already running", output, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(_folder, "config")));
    }

    [Fact]
    public void SIGTERM_ends_the_game_through_its_shutdown_which_writes_what_is_queued()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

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

        using Process game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        string log = Path.Combine(Data, "logs", "quillet.log");
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Data folder", StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(50);
        }

        Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(ExitGuardGrace + 5));
        if (!ended)
        {
            game.Kill(entireProcessTree: true);
        }

        Assert.True(ended, "the game did not end after SIGTERM");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Shutting down: writing what is queued", File.ReadAllText(log), StringComparison.Ordinal);
    }

    private const int ExitGuardGrace = ExitGuard.GraceSeconds;
}
