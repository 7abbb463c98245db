/*
 * Answers the game's requests to the desktop by handing each to whoever can serve it: Raylib for
 * the clipboard and window focus, .NET for the network check and for starting the link opener, and
 * the delegate given at construction for saving pictures. Quitting is only a flag: Quit sets it,
 * nothing here clears it, and loops such as the start thread's read it between frames.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using Quillet.Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace Quillet.Engine.Raylib;

/// <summary>System services of the desktop: clipboard of the window, links through the desktop's opener (no shell), quitting, offscreen pictures.</summary>
public sealed class RaylibSystemServices : ISystemServices
{
    private readonly Func<Rect, int, int, string, bool> _savePicture;

    internal RaylibSystemServices(Func<Rect, int, int, string, bool> savePicture)
    {
        _savePicture = savePicture;
    }

    /// <inheritdoc/>
    public string SystemLanguage => Hosting.SystemLanguage.Current;

    /// <inheritdoc/>
    public bool IsInternetReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <inheritdoc/>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc/>
    public string GetClipboard() => RL.GetClipboardText_() ?? string.Empty;

    /// <inheritdoc/>
    public void SetClipboard(string text) => RL.SetClipboardText(text ?? string.Empty);

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"[System] refused to open \"{url}\"");
            return false;
        }
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows())
            {
                // The link was checked above: only http, https and mailto reach the shell's opener.
                psi = new ProcessStartInfo(url) { UseShellExecute = true };
            }
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                // Passed as a single argument, so spaces or quotes in the link cannot split it
                // into several.
                psi.ArgumentList.Add(url);
            }
            using var p = Process.Start(psi);
            // On Windows the shell may hand the link to a running program and return no process,
            // so null still counts as success there. True means the opener was started; its exit
            // code is not read.
            return p is not null || OperatingSystem.IsWindows();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"[System] cannot open \"{url}\": {ex.Message}");
            return false;
        }
    }

    /// <inheritdoc/>
    public void BringToFront()
    {
        // Restoring comes first because a minimized window cannot properly take the focus.
        if (RL.IsWindowMinimized())
        {
            RL.RestoreWindow();
        }
        RL.SetWindowFocused();
    }

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;

    /// <inheritdoc/>
    public bool SavePicture(Rect worldArea, int width, int height, string filePath) => _savePicture(worldArea, width, height, filePath);
}
