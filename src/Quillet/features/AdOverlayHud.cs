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

    private const float CardWidth = 900;
    private const float CardHeight = 1000;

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
            Color = new Color(0.05f, 0.04f, 0.09f, 0.9f),
            RaycastTarget = true,
            Active = false,
        });
        // The advert is a card like the game's own: title band, the game's logo, the line, the countdown.
        Sprite card = fullScreen.AddChild(new Sprite("card") { Size = new Vector2(CardWidth, CardHeight) });
        ShellStyle.SetSlicedPicture(card, "Sprites/UI/Popup", new Vector4(96, 96, 96, 180), Color.White, ShellStyle.Cream, 56);
        card.AddChild(new LocalizedText("ads.house.title", "titleText")
        {
            Size = new Vector2(CardWidth - 200, 96),
            LocalPosition = new Vector2(0, (CardHeight / 2) - 96),
            FontSize = 70,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
        if (ShellStyle.Picture(Context, "Sprites/UI/Logo") is { } logo)
        {
            card.AddChild(new Sprite("logo") { Texture = logo, Size = new Vector2(640, 240), LocalPosition = new Vector2(0, 170) });
        }

        card.AddChild(new LocalizedText("ads.house.card", "cardText")
        {
            Size = new Vector2(760, 220),
            LocalPosition = new Vector2(0, -90),
            FontSize = 62,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        countdownText = card.AddChild(new Label("", "countdownText") { Size = new Vector2(760, 90), LocalPosition = new Vector2(0, -300), FontSize = 48, Color = ShellStyle.Ink.WithAlpha(0.8f) });
        closeButton = ShellStyle.IconButton(card, "closeButton", "Sprites/UI/Close", 120, ShellStyle.Rose);
        closeButton.LocalPosition = new Vector2((CardWidth / 2) - 40, (CardHeight / 2) - 40);
        closeButton.AddListener(OnCloseClicked);
    }

    /// <summary>The banner strip.</summary>
    public Sprite bannerStrip { get; }

    /// <summary>The full-screen backdrop with the advert's card on it.</summary>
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
