using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Features;

/// <summary>One bought item in the payment-successful popup: its icon and amount.</summary>
public sealed class PaymentSuccessfulItem : Node
{
    /// <summary>An empty item.</summary>
    public PaymentSuccessfulItem() : base(nameof(PaymentSuccessfulItem))
    {
        Size = new Vector2(200, 220);
        iconImage = AddChild(new Image("iconImage") { Size = new Vector2(120), LocalPosition = new Vector2(0, 30) });
        amountText = AddChild(ShopStyle.Text("amountText", new Vector2(0, -70), 44, 200));
    }

    /// <summary>The item's icon; flights start here.</summary>
    public Image iconImage { get; }

    /// <summary>"x" and the amount, or the adverts-removed line.</summary>
    public Label amountText { get; }

    /// <summary>The type shown.</summary>
    public InventoryType type { get; private set; }

    /// <summary>The amount shown.</summary>
    public int amount { get; private set; }

    /// <summary>Shows an inventory item.</summary>
    public void Init(InventoryData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        type = item.type;
        amount = item.amount;
        amountText.Text = "x" + item.amount.ToString(CultureInfo.InvariantCulture);
        iconImage.Texture = SpriteReferences.Instance?.GetSprite(item.type);
    }

    /// <summary>Shows a line of text with a picture (the removal of adverts).</summary>
    public void Init(string text, Texture? picture)
    {
        type = InventoryType.Coin;
        amount = 0;
        amountText.Size = new Vector2(600, amountText.Size.Y);
        amountText.Text = text;
        iconImage.Texture = picture;
    }
}
