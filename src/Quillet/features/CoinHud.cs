using System.Collections;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The coin display: shows the coin count, pulses and counts when coins arrive, counts down
/// quietly when they are spent, and opens the shop. Its badge calls a player short of coins and
/// boosters to the shop, once per display.
/// </summary>
public sealed class CoinHud : Node, IInventoryListener
{
    private DataManager? _listening;
    private Tween? _count;
    private Sequence? _pulse;
    private bool _isBadgeShownOnce;

    /// <summary>A display with an empty text.</summary>
    public CoinHud() : base(nameof(CoinHud))
    {
        shopButton = AddChild(new Button("shopButton") { Size = new Vector2(330, 110) });
        ShellStyle.SetSlicedPicture(shopButton, "Sprites/UI/Panel", 64, new Color(0.16f, 0.12f, 0.25f, 0.72f), new Color(0.16f, 0.12f, 0.25f, 0.72f), 55);
        shopButton.AddChild(new Image("coinIcon") { Size = new Vector2(90), LocalPosition = new Vector2(-110, 0) });
        coinText = shopButton.AddChild(new Label("", "coinText") { Size = new Vector2(200, 90), LocalPosition = new Vector2(40, 0), FontSize = 60, Color = Color.White, ShrinkToFit = true });
        badge = AddChild(new Sprite("badge") { Size = new Vector2(56), LocalPosition = new Vector2(150, 40), Color = ShellStyle.Rose, CornerRadius = 28, Active = false });
    }

    /// <summary>The whole display; a click opens the shop.</summary>
    public Button shopButton { get; }

    /// <summary>The coin count.</summary>
    public Label coinText { get; }

    /// <summary>The shop badge.</summary>
    public Sprite badge { get; }

    /// <summary>Whether the coin count is counting.</summary>
    public bool IsCounting => _count is { IsActive: true };

    /// <summary>Whether the display is pulsing.</summary>
    public bool IsPulsing => _pulse is { IsActive: true };

    /// <inheritdoc />
    public void InventoryChanged(InventoryType type, int oldValue, int newValue)
    {
        if (type != InventoryType.Coin)
        {
            return;
        }

        _count?.Kill();
        _count = null;
        if (Context is { } ctx)
        {
            if (newValue > oldValue && !AccessibilityOptions.ReducedMotion(ctx))
            {
                _pulse?.Kill();
                _pulse = ctx.Tweens.Sequence();
                _pulse.Append(this.ScaleTo(1.05f, 0.05f).SetEase(Ease.OutBack));
                _pulse.Append(this.ScaleTo(1.025f, 0.1f));
                _pulse.Append(this.ScaleTo(1.05f, 0.1f));
                _pulse.Append(this.ScaleTo(1.025f, 0.1f));
                _pulse.Append(this.ScaleTo(1.05f, 0.1f));
                _pulse.Append(this.ScaleTo(1f, 0.05f));
                _pulse.SetUnscaled().SetTarget(this);
            }

            _count = ctx.Tweens.Value(oldValue, newValue, 0.5f, v => coinText.Text = ((int)v).FormatWithComma()).SetUnscaled().SetTarget(this);
        }
        else
        {
            coinText.Text = newValue.FormatWithComma();
        }

        CheckBadge();
    }

    /// <summary>Shows the badge the first time the player is at level 50 or more with under 100 coins and no booster.</summary>
    public void CheckBadge()
    {
        if (_isBadgeShownOnce || _listening is not { } data)
        {
            return;
        }

        if (data.GetInventoryValue(InventoryType.Level) >= 50 && data.GetInventoryValue(InventoryType.Coin) < 100
            && data.GetInventoryValue(InventoryType.Hint) <= 0 && data.GetInventoryValue(InventoryType.Dart) <= 0
            && data.GetInventoryValue(InventoryType.MultipleHint) <= 0)
        {
            _isBadgeShownOnce = true;
            badge.Active = true;
        }
    }

    /// <summary>Opens the shop, unless the game is between states, a popup is open, or a word is being swiped.</summary>
    public void OnShopButtonClicked() => OpenShop(badge);

    /// <summary>
    /// A coin display (home or level screen) was pressed: shows the shop, unless the game is between
    /// states (None, Init, Complete), a popup is open, or a word is being swiped. The display's
    /// badge, if it has one, is hidden by the shop's show.
    /// </summary>
    public static void OpenShop(Sprite? badge)
    {
        if (HudPress.FreePopups() is not { } popups)
        {
            return;
        }

        ManagerLookup.Optional<LogManager>()?.Log("CoinHudButtonClicked");
        if (popups.GetPopup<ShopUI>() is { } shop)
        {
            shop.coinHudBadge = badge;
            popups.AnimateShowPopup(shop, null);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        coinText.Text = "";
        if (shopButton.Children.OfType<Image>().FirstOrDefault() is { Texture: null } icon)
        {
            icon.Texture = SpriteReferences.Instance?.coinSprite;
        }

        if (Context is not null)
        {
            StartRoutine(WaitForData());
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        shopButton.RemoveListener(OnShopButtonClicked);
        if (_listening is { } data && data.IsReady())
        {
            data.UnlistenInventoryChange(this);
        }

        _listening = null;
    }

    private IEnumerator WaitForData()
    {
        // The record is found once; the display waits for it to load (and, in a main scene opened
        // without the start-up, for it to exist at all).
        DataManager? data = ManagerLookup.Optional<DataManager>();
        while (data is null || !data.IsReady())
        {
            yield return null;
            data ??= ManagerLookup.Optional<DataManager>();
        }

        coinText.Text = data.GetInventoryValue(InventoryType.Coin).FormatWithComma();
        _listening = data;
        data.ListenInventoryChange(this);
        shopButton.RemoveListener(OnShopButtonClicked);
        shopButton.AddListener(OnShopButtonClicked);
        CheckBadge();
    }
}
