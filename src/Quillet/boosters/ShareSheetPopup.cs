using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Share;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>
/// The desktop's share sheet: says where the picture was saved, with the message and link to send
/// with it, and lets the player copy the picture's path or open its folder. Closing it any other
/// way counts as not shared.
/// </summary>
public sealed class ShareSheetPopup : Popup
{
    private DesktopShareSheet? _sheet;
    private PendingShare? _pending;

    /// <summary>A closed popup.</summary>
    public ShareSheetPopup() : base(nameof(ShareSheetPopup), new Vector2(900, 780))
    {
        AddTitle("sharesheet.title");
        MessageText = Panel.AddChild(new Label("", "MessageText") { Size = new Vector2(760, 260), LocalPosition = new Vector2(0, 140), FontSize = 44, Color = ShellStyle.Ink, Wrap = true });
        PathText = Panel.AddChild(new Label("", "PathText") { Size = new Vector2(760, 110), LocalPosition = new Vector2(0, -40), FontSize = 34, Color = ShellStyle.Ink, Wrap = true, ShrinkToFit = true });
        CopyPathButton = ShellStyle.TextButton(Panel, "CopyPathButton", "sharesheet.copypath", new Vector2(360, 130), ShellStyle.Green, 48);
        CopyPathButton.LocalPosition = new Vector2(-195, -220);
        OpenFolderButton = ShellStyle.TextButton(Panel, "OpenFolderButton", "sharesheet.openfolder", new Vector2(360, 130), ShellStyle.Blue, 48);
        OpenFolderButton.LocalPosition = new Vector2(195, -220);
        CloseButton = AddCloseButton("CloseButton");
    }

    /// <summary>The message and link sent with the picture.</summary>
    public Label MessageText { get; }

    /// <summary>Where the picture was saved.</summary>
    public Label PathText { get; }

    /// <summary>Copies the picture's path: shared.</summary>
    public Button CopyPathButton { get; }

    /// <summary>Opens the picture's folder: shared.</summary>
    public Button OpenFolderButton { get; }

    /// <summary>Closes: not shared.</summary>
    public Button CloseButton { get; }

    /// <summary>The share waiting for the player's choice, or null.</summary>
    public PendingShare? Pending => _pending;

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <summary>Shows this popup for every share of <paramref name="sheet"/>.</summary>
    public void Attach(DesktopShareSheet sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        if (_sheet is not null)
        {
            _sheet.Opened -= OnOpened;
        }

        _sheet = sheet;
        sheet.Opened += OnOpened;
    }

    /// <summary>Shows a share waiting for the player.</summary>
    public void OnOpened(PendingShare pending)
    {
        ArgumentNullException.ThrowIfNull(pending);
        _pending = pending;
        MessageText.Text = pending.Request.Text + "\n" + pending.Request.Link;
        PathText.Text = pending.SavedPath;
        ManagerLookup.Optional<PopupManager>()?.AnimateShowPopup(this, null);
    }

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        CopyPathButton.AddListener(OnCopyPath);
        OpenFolderButton.AddListener(OnOpenFolder);
        CloseButton.AddListener(Close);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        CopyPathButton.RemoveListener(OnCopyPath);
        OpenFolderButton.RemoveListener(OnOpenFolder);
        CloseButton.RemoveListener(Close);
        // Closed without a choice (close button, back key): nothing was shared.
        PendingShare? pending = _pending;
        _pending = null;
        pending?.Close();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_sheet is not null)
        {
            _sheet.Opened -= OnOpened;
        }

        base.OnDestroy();
    }

    private void OnCopyPath()
    {
        if (_pending?.CopyPath() == true)
        {
            _pending = null;
            Close();
        }
    }

    private void OnOpenFolder()
    {
        if (_pending?.OpenFolder() == true)
        {
            _pending = null;
            Close();
        }
    }
}
