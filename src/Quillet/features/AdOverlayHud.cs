using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform;
using Quillet.Platform.Ads;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Draws the house adverts of the desktop ad network above every screen and popup: the banner
/// strip at the bottom, and the full-screen card with its close delay (interstitial) or reward
/// countdown (rewarded). It also moves the network's time on, once per frame in unscaled time.
/// </summary>
public sealed class AdOverlayHud : Node
{
    /// <summary>Draw order of the advert layer, above the popups.</summary>
    public const int LayerSortingOrder = 30000;

    /// <summary>Height of the banner strip in canvas units (the canvas is 1920 high).</summary>
    public const float BannerHeight = 96;

    private readonly Canvas _canvas;

    /// <summary>The overlay, with nothing shown.</summary>
    public AdOverlayHud() : base(nameof(AdOverlayHud))
    {
        _canvas = AddChild(new Canvas("Adverts") { SortingOrder = LayerSortingOrder });
        bannerStrip = _canvas.AddChild(new Sprite("bannerStrip")
        {
            // A slim strip along the bottom edge: the level screen's lowest buttons stay above it.
            Size = new Vector2(1080, BannerHeight),
            LocalPosition = new Vector2(0, -960 + (BannerHeight / 2)),
            Color = Color.FromHex("#2E2A40"),
            RaycastTarget = true,
            Active = false,
        });
        bannerStrip.AddChild(new LocalizedText("ads.house.banner", "bannerText") { Size = new Vector2(1000, BannerHeight - 16), FontSize = 40, Color = Color.White, ShrinkToFit = true });
        fullScreen = _canvas.AddChild(new Sprite("fullScreen")
        {
            Size = new Vector2(6000, 6000),
            Color = new Color(0.05f, 0.04f, 0.09f, 0.96f),
            RaycastTarget = true,
            Active = false,
        });
        fullScreen.AddChild(new LocalizedText("ads.house.card", "cardText")
        {
            Size = new Vector2(900, 400),
            LocalPosition = new Vector2(0, 200),
            FontSize = 80,
            Color = Color.White,
            Wrap = true,
            ShrinkToFit = true,
        });
        countdownText = fullScreen.AddChild(new Label("", "countdownText") { Size = new Vector2(900, 100), LocalPosition = new Vector2(0, -200), FontSize = 56, Color = Color.White });
        closeButton = ShellStyle.IconButton(fullScreen, "closeButton", "Sprites/UI/Close", 120, ShellStyle.Rose);
        closeButton.LocalPosition = new Vector2(430, 860);
        closeButton.AddListener(OnCloseClicked);
    }

    /// <summary>The banner strip.</summary>
    public Sprite bannerStrip { get; }

    /// <summary>The full-screen card and its backdrop.</summary>
    public Sprite fullScreen { get; }

    /// <summary>Seconds before the close button, or before the reward.</summary>
    public Label countdownText { get; }

    /// <summary>Closes the card.</summary>
    public Button closeButton { get; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Context?.Find<PlatformServices>()?.Ads is not HouseAdNetwork network)
        {
            bannerStrip.Active = false;
            fullScreen.Active = false;
            return;
        }

        network.Advance(Context.Clock.UnscaledDeltaTime);
        bannerStrip.Active = network.VisibleBanner is not null;
        HouseAd? showing = network.Showing;
        fullScreen.Active = showing is not null;
        if (showing is null)
        {
            return;
        }

        closeButton.Active = network.CanClose;
        int seconds = (int)Math.Ceiling(network.SecondsLeft);
        countdownText.Text = seconds <= 0
            ? ""
            : LocalizationManager.Translate(showing.Kind == AdKind.Rewarded ? "ads.house.rewardin" : "ads.house.closein",
                new TranslationReplacementTuple("seconds", seconds.ToString(CultureInfo.InvariantCulture)));
    }

    private void OnCloseClicked()
    {
        if (Context?.Find<PlatformServices>()?.Ads is HouseAdNetwork network)
        {
            network.CloseShowing();
        }
    }
}
