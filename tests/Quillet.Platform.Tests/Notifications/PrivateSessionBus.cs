using System.Diagnostics;

namespace Quillet.Platform.Tests.Notifications;

/// <summary>A session bus of the test's own (dbus-daemon), stopped when disposed.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;

    private PrivateSessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    /// <summary>Where clients connect.</summary>
    public string Address { get; }

    /// <summary>The bus daemon's program, when installed.</summary>
    public static string? Program => new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon", "/usr/local/bin/dbus-daemon" }.FirstOrDefault(File.Exists);

    public static PrivateSessionBus Start()
    {
        var psi = new ProcessStartInfo(Program ?? throw new InvalidOperationException("dbus-daemon is not installed"))
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" })
        {
            psi.ArgumentList.Add(a);
        }
        var daemon = Process.Start(psi)!;
        var address = daemon.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address");
        }
        return new PrivateSessionBus(daemon, address.Trim());
    }

    public void Dispose()
    {
        if (!_daemon.HasExited)
        {
            _daemon.Kill();
            _daemon.WaitForExit();
        }
        _daemon.Dispose();
    }
}
