namespace Quillet.Engine.Hosting;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The system language as an English name ("English", "German", "Turkish", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Whether the internet seems reachable.</summary>
    bool IsInternetReachable { get; }

    /// <summary>Text on the clipboard (empty when none).</summary>
    string GetClipboard();

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboard(string text);

    /// <summary>Opens an http, https or mailto link in the user's program for it; false when refused or failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Brings the game's window to the front and restores it when minimised, where the desktop allows.</summary>
    void BringToFront();

    /// <summary>Asks the host to close the game after this frame.</summary>
    void Quit();

    /// <summary>Whether <see cref="Quit"/> was asked.</summary>
    bool QuitRequested { get; }

    /// <summary>
    /// Draws the scene inside a world rectangle offscreen and saves it as a PNG of the given
    /// pixel size; false when no picture could be made (no graphics device, write failure).
    /// </summary>
    bool SavePicture(Rect worldArea, int width, int height, string filePath);
}
