using System.Runtime.InteropServices;

namespace Quillet.Engine.Raylib;

/// <summary>Whether a window can be opened: opening one without a display crashes the process, so ask first.</summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display is reachable, else a sentence saying why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under a desktop session or xvfb-run, or pass --headless)";
        }
        if (!string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            try
            {
                // A busy or just-started X server can refuse a connection for a moment.
                for (var attempt = 0; ; attempt++)
                {
                    var d = XOpenDisplay(x);
                    if (d != IntPtr.Zero)
                    {
                        _ = XCloseDisplay(d);
                        break;
                    }
                    if (attempt == 4)
                    {
                        return $"no display: cannot connect to DISPLAY={x}";
                    }
                    Thread.Sleep(150);
                }
            }
            catch (DllNotFoundException)
            {
                // Without libX11 we cannot ask; trust the variable.
            }
            catch (EntryPointNotFoundException)
            {
            }
        }
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
