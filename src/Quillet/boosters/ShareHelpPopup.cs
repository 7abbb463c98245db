using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>
/// Shows the picture of the board and shares it. The picture is made when the popup begins to
/// show and destroyed once it has hidden, shared or not.
/// </summary>
public sealed class ShareHelpPopup : Popup
{
    /// <summary>A closed popup.</summary>
    public ShareHelpPopup() : base(nameof(ShareHelpPopup), new Vector2(900, 1180))
    {
        AddTitle("popup.sharehelp.title");
        var frame = Panel.AddChild(new RoundSprite("Frame") { Size = new Vector2(740), CornerRadius = 28, Color = new Color(0.12f, 0.1f, 0.2f, 0.25f), LocalPosition = new Vector2(0, 40) });
        ShareTextureImage = frame.AddChild(new Image("ShareTextureImage") { Size = new Vector2(720), SortingOrder = 1 });
        ShareButton = ShellStyle.TextButton(Panel, "ShareButton", "popup.sharehelp.share", new Vector2(520, 140), ShellStyle.Green);
        ShareButton.LocalPosition = new Vector2(0, -450);
        CloseButton = AddCloseButton("CloseButton");
    }

    /// <summary>Shows the picture.</summary>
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
        var picture = ShareHelpManager.InstanceOrNull?.GetShareHelpSprite();
        ShareTextureImage.Texture = picture;
        ShareTextureImage.Active = picture is not null;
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
        ShareHelpManager.InstanceOrNull?.ClearCache();
    }

    /// <summary>Hides the popup with its animation.</summary>
    public void OnCloseButtonClick() => Close();

    /// <summary>Logs the click, shares the picture and closes.</summary>
    public void OnShareButtonClick()
    {
        LogManager.InstanceOrNull?.Log("ShareHelpButtonFromPopupClick");
        ShareHelpManager.InstanceOrNull?.Share();
        Close();
    }
}
