namespace Quillet.Engine.Hosting;

/// <summary>System services without an operating system behind them: everything is remembered for tests.</summary>
public sealed class HeadlessSystemServices : ISystemServices
{
    private readonly List<string> _opened = [];
    private string _clipboard = string.Empty;

    /// <inheritdoc/>
    public string SystemLanguage { get; set; } = "English";

    /// <inheritdoc/>
    public bool IsInternetReachable { get; set; } = true;

    /// <summary>Links handed to <see cref="OpenUrl"/> and accepted.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    /// <inheritdoc/>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc/>
    public string GetClipboard() => _clipboard;

    /// <inheritdoc/>
    public void SetClipboard(string text) => _clipboard = text ?? string.Empty;

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"[System] refused to open \"{url}\"");
            return false;
        }
        _opened.Add(url);
        return true;
    }

    /// <summary>How many times the game asked for its window to come to the front.</summary>
    public int BroughtToFront { get; private set; }

    /// <inheritdoc/>
    public void BringToFront() => BroughtToFront++;

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;

    /// <inheritdoc/>
    public bool SavePicture(Rect worldArea, int width, int height, string filePath) => false;
}
