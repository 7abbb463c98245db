/*
 * Starts the game in a real window, sends it ten key taps and ten clicks with xdotool, and counts
 * the matching lines in its debug log. The log is gathered in the background from both output
 * streams, and it is read only after the game has been killed and has exited, so late lines are
 * included.
 */
using System.Diagnostics;
using System.Text;

namespace Quillet.Desktop.Tests;

/// <summary>Instant key taps and clicks (press and release with no hold) all reach the game in a real window.</summary>
[Collection(DrivenWindowCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-input-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowDriverFact]
    public void InstantTapsAndClicksAllArrive()
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillet.Desktop.dll"));
        // The frame limit is far beyond what the test needs, so the game ends by the kill below
        // and not on its own.
        foreach (var a in new[] { "--silent", "--frames", "100000" })
        {
            psi.ArgumentList.Add(a);
        }
        psi.Environment["QUILLET_CONFIG_DIR"] = Path.Combine(_dir, "config");
        psi.Environment["QUILLET_DATA_DIR"] = Path.Combine(_dir, "data");
        psi.Environment["QUILLET_LOG"] = "debug";
        psi.Environment["LP_NUM_THREADS"] = "2";
        using var game = Process.Start(psi)!;
        // Two stream readers append to this, and StringBuilder is not thread-safe, so every access
        // takes the lock.
        var log = new StringBuilder();
        game.OutputDataReceived += (_, e) => { lock (log) { log.AppendLine(e.Data); } };
        game.ErrorDataReceived += (_, e) => { lock (log) { log.AppendLine(e.Data); } };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // Waits for a visible window of this process and keeps the first id printed; no output
            // leaves an empty string, which the next check reports.
            var window = Tool.Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Quillet").Split('\n')[0].Trim();
            Assert.True(window.Length > 0, "the window did not appear");
            // The clicks below name no window and land wherever the pointer is, so it must be over
            // the game first.
            Tool.Run("xdotool", "mousemove", "--window", window, "20", "480");
            // Let the first frames settle so the taps land in the running loop.
            Thread.Sleep(1500);
            for (var i = 0; i < 10; i++)
            {
                Tool.Run("xdotool", "key", "--window", window, "Tab");
                Tool.Run("xdotool", "click", "1");
            }
            // Gives the game time to handle and log the last tap before it is killed.
            Thread.Sleep(1000);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        string text;
        lock (log)
        {
            text = log.ToString();
        }
        Assert.Contains("[Host] input from the window's callbacks", text, StringComparison.Ordinal);
        // An exact count catches taps reported twice as well as taps that were lost.
        Assert.Equal(10, Count(text, "[Input] key Tab down"));
        Assert.Equal(10, Count(text, "[Input] pointer down"));
    }

    private static int Count(string text, string line) =>
        text.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));
}
