using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Features;

/// <summary>One booster line of a pack entry: its icon and amount.</summary>
public sealed class ShopSubItem : Node
{
    /// <summary>An empty line.</summary>
    public ShopSubItem() : base(nameof(ShopSubItem))
    {
        Size = new Vector2(130, 150);
        iconImage = AddChild(new Image("iconImage") { Size = new Vector2(80), LocalPosition = new Vector2(0, 20) });
        amountText = AddChild(ShopStyle.Text("amountText", new Vector2(0, -45), 36, 130));
    }

    /// <summary>The booster's shop icon (none for types without one).</summary>
    public Image iconImage { get; }

    /// <summary>"x" and the amount.</summary>
    public Label amountText { get; }

    /// <summary>The type shown.</summary>
    public InventoryType Type { get; private set; }

    /// <summary>Shows a booster and its amount.</summary>
    public void Init(InventoryType type, int amount)
    {
        Type = type;
        SpriteReferences? sprites = SpriteReferences.Instance;
        iconImage.Texture = type switch
        {
            InventoryType.Dart => sprites?.shopDart,
            InventoryType.MultipleHint => sprites?.shopMulti,
            InventoryType.Hint => sprites?.shopHint,
            _ => null,
        };
        iconImage.Active = type is InventoryType.Dart or InventoryType.MultipleHint or InventoryType.Hint;
        amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
