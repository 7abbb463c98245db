using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>Shows the picture of the board and offers to share it; the level stays visible below.</summary>
public sealed class ShareHelpPopup : Popup
{
    /// <summary>A closed popup.</summary>
    public ShareHelpPopup() : base(nameof(ShareHelpPopup), new Vector2(900, 1160))
    {
        AddTitle("popup.sharehelp.title");
        ShareTextureImage = Panel.AddChild(new Image("ShareTextureImage") { Size = new Vector2(720, 720), LocalPosition = new Vector2(0, 20), Color = Color.White, CornerRadius = 24 });
        CloseButton = AddCloseButton("CloseButton");
        ShareButton = ShellStyle.TextButton(Panel, "ShareButton", "popup.sharehelp.share", new Vector2(460, 150), ShellStyle.Green, 64);
        ShareButton.LocalPosition = new Vector2(0, -450);
    }

    /// <summary>The picture.</summary>
    public Image ShareTextureImage { get; }

    /// <summary>Closes without sharing.</summary>
    public Button CloseButton { get; }

    /// <summary>Shares the picture, then closes.</summary>
    public Button ShareButton { get; }

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        CloseButton.AddListener(OnCloseButtonClick);
        ShareButton.AddListener(OnShareButtonClick);
        ShareTextureImage.Texture = ManagerLookup.Find<ShareHelpManager>()?.GetShareHelpSprite();
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        CloseButton.RemoveAllListeners();
        ShareButton.RemoveAllListeners();
    }

    /// <inheritdoc />
    public override void OnPopupHidden()
    {
        base.OnPopupHidden();
        ShareTextureImage.Texture = null;
        ManagerLookup.Find<ShareHelpManager>()?.ClearCache();
    }

    /// <summary>Closes the popup.</summary>
    public void OnCloseButtonClick() => Close();

    /// <summary>Shares the picture and closes.</summary>
    public void OnShareButtonClick()
    {
        ManagerLookup.Find<LogManager>()?.Log("ShareHelpButtonFromPopupClick");
        ManagerLookup.Find<ShareHelpManager>()?.Share();
        OnCloseButtonClick();
    }
}
