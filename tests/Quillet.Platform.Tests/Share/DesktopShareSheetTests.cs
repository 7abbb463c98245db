/*
 * Checks how a desktop share moves from Share to its one result. Sheet builds the share sheet with
 * callbacks that record copied text and opened folders instead of touching the system, and Request
 * writes a small picture to share. A test catches the PendingShare from the Opened event, acts on
 * it as the player would, and compares the collected results.
 */
using Quillet.Platform.Share;

namespace Quillet.Platform.Tests.Share;

public sealed class DesktopShareSheetTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "quillet-sheet-tests-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _clipboard = [];
    private readonly List<string> _openedFolders = [];

    public DesktopShareSheetTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The copy callback reports success every time, while folderOpens decides what the folder
    /// callback reports, so a test can play a folder that fails to open.
    /// </summary>
    private DesktopShareSheet Sheet(bool folderOpens = true) => new(
        Path.Combine(_root, "Pictures"),
        text =>
        {
            _clipboard.Add(text);
            return true;
        },
        folder =>
        {
            _openedFolders.Add(folder);
            return folderOpens;
        });

    /// <summary>
    /// The marker is the fifth byte, at index 4 after the four signature bytes, and tells which
    /// request's picture ended up in the saved file.
    /// </summary>
    private ShareRequest Request(byte marker)
    {
        string file = Path.Combine(_root, "cache-" + marker + ".png");
        File.WriteAllBytes(file, [0x89, (byte)'P', (byte)'N', (byte)'G', marker]);
        return new ShareRequest(file, "subject", "text", "https://example.org/app");
    }

    [Fact]
    public void ThePictureIsSavedAsQuilletPngReplacingTheLastAndCopyingItsPathIsAShare()
    {
        var sheet = Sheet();
        PendingShare? opened = null;
        sheet.Opened += p => opened = p;
        var results = new List<ShareResult>();

        sheet.Share(Request(1), results.Add);
        // Closing without a choice settles the first share as NotShared, the first entry in
        // results.
        opened!.Close();
        sheet.Share(Request(2), results.Add);

        string saved = Path.Combine(_root, "Pictures", "Quillet.png");
        Assert.Equal(saved, opened.SavedPath);
        Assert.Equal(2, File.ReadAllBytes(saved)[4]);
        Assert.Same(opened, sheet.Pending);
        Assert.True(opened.CopyPath());
        // The first copy settled the share, so this one returns false, adds nothing to the
        // clipboard and reports no result. The Close below is silent for the same reason.
        Assert.False(opened.CopyPath());
        opened.Close();

        Assert.Equal([saved], _clipboard);
        Assert.Equal([ShareResult.NotShared, new ShareResult(ShareOutcome.Shared, "Clipboard")], results);
        Assert.Null(sheet.Pending);
    }

    [Fact]
    public void AFolderThatDoesNotOpenLeavesTheShareWaiting()
    {
        var sheet = Sheet(folderOpens: false);
        PendingShare? opened = null;
        sheet.Opened += p => opened = p;
        var results = new List<ShareResult>();
        sheet.Share(Request(1), results.Add);

        Assert.False(opened!.OpenFolder());
        // A failed open settles nothing, so the player can still choose another way.
        Assert.Empty(results);
        Assert.Equal([Path.Combine(_root, "Pictures")], _openedFolders);

        var opens = Sheet();
        opens.Opened += p => opened = p;
        opens.Share(Request(1), results.Add);
        Assert.True(opened.OpenFolder());
        Assert.Equal([new ShareResult(ShareOutcome.Shared, "Folder")], results);
    }

    [Fact]
    public void ASecondShareGivesUpTheFirstAsNotShared()
    {
        var sheet = Sheet();
        var opened = new List<PendingShare>();
        sheet.Opened += opened.Add;
        var first = new List<ShareResult>();
        var second = new List<ShareResult>();

        sheet.Share(Request(1), first.Add);
        sheet.Share(Request(2), second.Add);
        // The second Share already settled this one as NotShared, so copying now must not add a
        // Shared result to either list.
        opened[0].CopyPath();

        Assert.Equal([ShareResult.NotShared], first);
        Assert.Empty(second);
        Assert.Same(opened[1], sheet.Pending);
    }

    [Fact]
    public void WithNobodyToChooseTheOutcomeIsUnknownAndAMissingPictureIsNotShared()
    {
        var sheet = Sheet();
        var results = new List<ShareResult>();

        // Nothing is subscribed to Opened, so Share answers Unknown at once instead of leaving a
        // share pending.
        sheet.Share(Request(1), results.Add);
        sheet.Share(new ShareRequest(Path.Combine(_root, "missing.png"), "s", "t", "l"), results.Add);

        Assert.Equal([ShareResult.Unknown, ShareResult.NotShared], results);
        Assert.Null(sheet.Pending);
    }
}
