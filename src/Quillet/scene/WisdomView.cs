using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>The player's wisdom: an icon and the shown amount with thousands separators.</summary>
public sealed class WisdomView : Node, IInventoryListener
{
    private DataManager? _data;

    // Found when first needed (the home screen fills the counter before showing it) and kept;
    // absent in a game without a record, where the counter stays at zero.
    private DataManager? Data => _data ??= ManagerLookup.Optional<DataManager>();

    /// <summary>A wisdom display.</summary>
    public WisdomView() : base(nameof(WisdomView))
    {
        var plate = AddChild(new Sprite("Plate")
        {
            Size = new Vector2(300, 100),
            Color = new Color(0.16f, 0.12f, 0.25f, 0.6f),
            CornerRadius = 50,
        });
        plate.AddChild(new Sprite("Icon")
        {
            Size = new Vector2(110, 110),
            LocalPosition = new Vector2(-120, 0),
            Texture = ShellStyle.Picture(Context, "Sprites/Wisdom"),
            Shape = SpriteShape.Ellipse,
            Color = Color.White,
        });
        amountText = plate.AddChild(new Label("0", "amountText")
        {
            Size = new Vector2(190, 90),
            LocalPosition = new Vector2(30, 0),
            FontSize = 58,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
    }

    /// <summary>The number label.</summary>
    public Label amountText { get; }

    /// <summary>The number currently displayed.</summary>
    public int amountSet { get; private set; }

    /// <summary>While set, wisdom changes do not start the counter; whoever holds it animates it.</summary>
    public bool blockInventoryListener { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => Data?.ListenInventoryChange(this);

    /// <inheritdoc />
    protected override void OnDisable() => Data?.UnlistenInventoryChange(this);

    /// <summary>Shows the shown wisdom amount.</summary>
    public void Refresh()
    {
        amountSet = Data?.GetInventoryValue(InventoryType.Wisdom) ?? 0;
        amountText.Text = amountSet.FormatWithComma();
    }

    /// <summary>Counts the label up from the number displayed to the shown wisdom amount; returns the running tween.</summary>
    public Tween AnimateIncrease(float duration)
    {
        int target = Data?.GetInventoryValue(InventoryType.Wisdom) ?? amountSet;
        var tweens = (Context ?? GameContext.Current)?.Tweens
            ?? throw new InvalidOperationException("The wisdom counter animates only inside a game.");
        return tweens.Value(amountSet, target, duration, value =>
        {
            amountSet = (int)value;
            amountText.Text = amountSet.FormatWithComma();
        }).SetTarget(this);
    }

    /// <summary>Stops wisdom changes from starting the counter.</summary>
    public void HoldInventoryListener() => blockInventoryListener = true;

    /// <summary>Lets wisdom changes start the counter again.</summary>
    public void ResumeInventoryListener() => blockInventoryListener = false;

    /// <inheritdoc />
    public void InventoryChanged(InventoryType type, int oldValue, int newValue)
    {
        if (type == InventoryType.Wisdom && !blockInventoryListener)
        {
            AnimateIncrease(0.3f);
        }
    }
}
