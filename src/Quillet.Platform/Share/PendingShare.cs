namespace Quillet.Platform.Share;

/// <summary>
/// A desktop share waiting for the player's choice: copy the picture's path, open its folder, or
/// close. Exactly one answer takes effect; later ones are ignored.
/// </summary>
public sealed class PendingShare
{
    private readonly Action<PendingShare, ShareResult> _answer;
    private readonly Func<string, bool> _setClipboard;
    private readonly Func<string, bool> _openFolder;

    internal PendingShare(ShareRequest request, string savedPath, Func<string, bool> setClipboard, Func<string, bool> openFolder, Action<PendingShare, ShareResult> answer)
    {
        Request = request;
        SavedPath = savedPath;
        _setClipboard = setClipboard;
        _openFolder = openFolder;
        _answer = answer;
    }

    /// <summary>What the game asked to share.</summary>
    public ShareRequest Request { get; }

    /// <summary>Where the picture was saved for the player.</summary>
    public string SavedPath { get; }

    /// <summary>Whether the share has been answered.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>Puts the saved picture's path on the clipboard: shared to "Clipboard". False when the clipboard refused.</summary>
    public bool CopyPath()
    {
        if (IsAnswered || !_setClipboard(SavedPath))
        {
            return false;
        }

        Answer(new ShareResult(ShareOutcome.Shared, "Clipboard"));
        return true;
    }

    /// <summary>Opens the folder of the saved picture: shared to "Folder". False when no file manager opened (the share stays open).</summary>
    public bool OpenFolder()
    {
        string? folder = Path.GetDirectoryName(SavedPath);
        if (IsAnswered || folder is null || !_openFolder(folder))
        {
            return false;
        }

        Answer(new ShareResult(ShareOutcome.Shared, "Folder"));
        return true;
    }

    /// <summary>The player closes the sheet: not shared.</summary>
    public void Close() => Answer(ShareResult.NotShared);

    internal void Answer(ShareResult result)
    {
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        _answer(this, result);
    }
}
