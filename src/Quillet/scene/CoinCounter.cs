using Quillet.Shell;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>
/// The coin counter of the level screen's top bar, where coin flights land; it counts up when they
/// do, and the whole counter is a button that asks for the shop (the screen's owner wires it).
/// </summary>
public sealed class CoinCounter : Node, IInventoryListener
{
    private readonly Label _amount;
    private readonly Image _icon;
    private DataManager? _listening;
    private Tween? _count;

    /// <summary>A counter plate.</summary>
    public CoinCounter()
    {
        Name = nameof(CoinCounter);
        AddChild(new RoundSprite("Plate") { Size = new Vector2(1.3f, 0.52f), CornerRadius = 0.26f, Color = new Color(0.12f, 0.1f, 0.2f, 0.38f), LocalPosition = new Vector2(0.12f, 0f) });
        _icon = AddChild(new Image("Icon") { Size = new Vector2(0.6f), LocalPosition = new Vector2(-0.45f, 0f) });
        _amount = AddChild(new Label("0", "Amount") { Size = new Vector2(0.8f, 0.46f), LocalPosition = new Vector2(0.3f, 0f), FontSize = 0.34f, Color = Color.White, ShrinkToFit = true });
        shopButton = AddChild(new Button("shopButton") { Size = new Vector2(1.6f, 0.6f), LocalPosition = new Vector2(0.02f, 0f), Color = Color.White.WithAlpha(0f) });
    }

    /// <summary>The press area over the whole counter.</summary>
    public Button shopButton { get; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _icon.Texture ??= SpriteReferences.Instance?.coinSprite ?? Context?.Resources.LoadTexture("Sprites/Coin");
        _amount.Font ??= SceneFonts.Display(Context);
        _listening = ManagerLookup.Optional<DataManager>();
        _listening?.ListenInventoryChange(this);
        _amount.Text = (_listening?.GetInventoryValue(InventoryType.Coin) ?? 0).FormatWithComma();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _listening?.UnlistenInventoryChange(this);
        _listening = null;
    }

    /// <inheritdoc />
    public void InventoryChanged(InventoryType type, int oldValue, int newValue)
    {
        if (type != InventoryType.Coin || Context is not { } ctx)
        {
            return;
        }
        _count?.Kill();
        // The count runs every frame; the number is written out only when it changes.
        int shown = int.MinValue;
        _count = ctx.Tweens.Value(oldValue, newValue, 0.5f, v =>
        {
            int now = (int)MathF.Ceiling(v);
            if (now != shown)
            {
                shown = now;
                _amount.Text = now.FormatWithComma();
            }
        }).SetUnscaled();
        if (newValue > oldValue && !AccessibilityOptions.ReducedMotion(ctx))
        {
            var s = ctx.Tweens.Sequence();
            s.Insert(0f, this.ScaleTo(1.1f, 0.06f).SetEase(Ease.OutBack));
            s.Insert(0.06f, this.ScaleTo(1f, 0.12f));
            s.SetUnscaled();
        }
    }
}
