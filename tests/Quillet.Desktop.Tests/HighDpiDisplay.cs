using System.Diagnostics;
using System.Globalization;

namespace Quillet.Desktop.Tests;

/// <summary>
/// A virtual screen of its own whose desktop asks for a content scale of 2 (an X resource of
/// 192 dots per inch, as a desktop set to 200 % has), started for a test and ended with it.
/// </summary>
internal sealed class HighDpiDisplay : IDisposable
{
    private readonly Process _server;

    private HighDpiDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Whether the tools it needs are here.</summary>
    public static bool CanStart => Tool.Exists("Xvfb") && Tool.Exists("xrdb");

    /// <summary>Starts the screen on a free display number; null when none would start.</summary>
    public static HighDpiDisplay? Start()
    {
        for (int n = 140; n < 180; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }
            string name = ":" + n.ToString(CultureInfo.InvariantCulture);
            // Kept alive between clients (-noreset), or the scale resource would go with the first one.
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in new[] { name, "-noreset", "-nolisten", "tcp", "-screen", "0", "2200x2200x24" })
            {
                psi.ArgumentList.Add(a);
            }
            var server = Process.Start(psi)!;
            var display = new HighDpiDisplay(server, name);
            for (int i = 0; i < 50 && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"); i++)
            {
                Thread.Sleep(100);
            }
            if (server.HasExited)
            {
                display.Dispose();
                continue;
            }
            string resources = Path.Combine(Path.GetTempPath(), $"quillet-dpi-{Environment.ProcessId}-{n}");
            File.WriteAllText(resources, "Xft.dpi: 192\n");
            Tool.Run("xrdb", "-display", name, "-nocpp", "-merge", resources);
            File.Delete(resources);
            if (!Tool.Run("xrdb", "-display", name, "-query").Contains("192", StringComparison.Ordinal))
            {
                display.Dispose();
                return null;
            }
            return display;
        }
        return null;
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            // Asked to end first, so the server takes its lock and socket with it.
            Tool.Run("kill", _server.Id.ToString(CultureInfo.InvariantCulture));
            if (!_server.WaitForExit(5_000))
            {
                _server.Kill();
            }
        }
        _server.Dispose();
    }
}
