using System.Numerics;
using Quillet.Engine.UI;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>Offers a rewarded advert for coins; stays open until the reward arrives or the player closes it.</summary>
public sealed class RewardedAdPopup : Popup
{
    /// <summary>A closed popup.</summary>
    public RewardedAdPopup() : base(nameof(RewardedAdPopup), new Vector2(860, 760))
    {
        AddTitle("popup.rewardedad.title");
        Panel.AddChild(new LocalizedText("popup.rewardedad.info", "Info")
        {
            Size = new Vector2(720, 150),
            LocalPosition = new Vector2(0, 130),
            FontSize = 50,
            Color = ShellStyle.Ink,
            Wrap = true,
            ShrinkToFit = true,
        });
        _coins = Panel.AddChild(new Image("coins") { Size = new Vector2(150), LocalPosition = new Vector2(0, -50) });
        closeButton = AddCloseButton("closeButton");
        watchButton = ShellStyle.TextButton(Panel, "watchButton", "popup.rewardedad.watch", new Vector2(460, 140), ShellStyle.Green);
        watchButton.LocalPosition = new Vector2(0, -230);
    }

    private readonly Image _coins;

    // Found when the popup begins to show; both absent in games built without adverts or analytics.
    private LogManager? _log;
    private AdMobManager? _ads;

    /// <summary>Closes the popup.</summary>
    public Button closeButton { get; }

    /// <summary>Shows the rewarded advert when one is available.</summary>
    public Button watchButton { get; }

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override bool CanOpen() => StoreAccess.CanOpenStorePopups();

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        _coins.Texture ??= SpriteReferences.Instance?.coinStackSprite;
        closeButton.AddListener(Close);
        watchButton.AddListener(OnWatchButtonClicked);
        _log = ManagerLookup.Optional<LogManager>();
        _ads = ManagerLookup.Optional<AdMobManager>();
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        closeButton.RemoveListener(Close);
        watchButton.RemoveListener(OnWatchButtonClicked);
    }

    private void OnWatchButtonClicked()
    {
        _log?.Log("WatchRewardedAd");
        if (_ads is { } ads && ads.IsRewardedAdAvailable())
        {
            ads.ShowRewardedAd();
        }
    }
}
