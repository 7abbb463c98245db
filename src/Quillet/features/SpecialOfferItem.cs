using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Features;

/// <summary>One payout of a special offer: one of four pictures and the amount.</summary>
public sealed class SpecialOfferItem : Node
{
    /// <summary>An empty item.</summary>
    public SpecialOfferItem() : base(nameof(SpecialOfferItem))
    {
        Size = new Vector2(180, 200);
        coinImage = Picture("coinImage");
        hintImage = Picture("hintImage");
        multipleHintImage = Picture("multipleHintImage");
        dartImage = Picture("dartImage");
        amountText = AddChild(ShopStyle.Text("amountText", new Vector2(0, -70), 42, 180));
    }

    /// <summary>Shown for coins.</summary>
    public Image coinImage { get; }

    /// <summary>Shown for hints.</summary>
    public Image hintImage { get; }

    /// <summary>Shown for multiple hints.</summary>
    public Image multipleHintImage { get; }

    /// <summary>Shown for darts.</summary>
    public Image dartImage { get; }

    /// <summary>"x" and the amount.</summary>
    public Label amountText { get; }

    /// <summary>Shows a payout: its picture by type (none for other types) and "x" with the amount.</summary>
    public void Init(InventoryType? type, int amount)
    {
        SpriteReferences? sprites = SpriteReferences.Instance;
        coinImage.Texture ??= sprites?.coinStackSprite ?? sprites?.coinSprite;
        hintImage.Texture ??= sprites?.shopHint ?? sprites?.hintSprite;
        multipleHintImage.Texture ??= sprites?.shopMulti ?? sprites?.multipleHintSprite;
        dartImage.Texture ??= sprites?.shopDart ?? sprites?.dartSprite;
        coinImage.Active = type == InventoryType.Coin;
        hintImage.Active = type == InventoryType.Hint;
        multipleHintImage.Active = type == InventoryType.MultipleHint;
        dartImage.Active = type == InventoryType.Dart;
        amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    private Image Picture(string name) => AddChild(new Image(name) { Size = new Vector2(120), LocalPosition = new Vector2(0, 25) });
}
