using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Ui;

/// <summary>One reward of a row: its picture and "x" + amount.</summary>
public sealed class RewardItem : Node
{
    private InventoryData? _inventoryData;

    /// <summary>A reward icon with its amount below it.</summary>
    public RewardItem()
        : base(nameof(RewardItem))
    {
        Size = new Vector2(1.1f, 1.3f);
        AddChild(new RoundSprite("Glow") { Shape = SpriteShape.Ellipse, Size = new Vector2(1.1f), Color = new Color(1f, 1f, 1f, 0.35f), LocalPosition = new Vector2(0f, 0.15f) });
        icon = AddChild(new Image("Icon") { Size = new Vector2(0.9f), LocalPosition = new Vector2(0f, 0.15f) });
        amountText = AddChild(new Label("", "Amount") { Size = new Vector2(1.2f, 0.4f), FontSize = 0.34f, LocalPosition = new Vector2(0f, -0.5f) });
    }

    /// <summary>The reward's picture.</summary>
    public Image icon { get; }

    /// <summary>The amount label.</summary>
    public Label amountText { get; }

    /// <summary>Shows an entry of a reward list.</summary>
    public void Init(InventoryData inventoryData)
    {
        ArgumentNullException.ThrowIfNull(inventoryData);
        _inventoryData = inventoryData;
        icon.Texture = SpriteReferences.Instance?.GetSprite(inventoryData.type);
        icon.Active = icon.Texture is not null;
        amountText.Font = SceneFonts.Display(Context);
        amountText.Text = "x" + inventoryData.amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The entry shown.</summary>
    public InventoryData? GetInventoryData() => _inventoryData;
}
