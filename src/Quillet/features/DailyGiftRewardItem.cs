using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The revealed daily gift: the reward's picture and "x" with its amount.</summary>
public sealed class DailyGiftRewardItem : Node
{
    /// <summary>A reward display.</summary>
    public DailyGiftRewardItem() : base(nameof(DailyGiftRewardItem))
    {
        AddChild(new Sprite("Glow")
        {
            Size = new Vector2(420),
            Texture = ShellStyle.Picture(Context, "Sprites/UI/Glow"),
            Color = new Color(1f, 0.93f, 0.6f, 0.9f),
        });
        iconImage = AddChild(new Image("iconImage") { Size = new Vector2(230), LocalPosition = new Vector2(0, 30) });
        amountText = AddChild(new Label("", "amountText")
        {
            Size = new Vector2(300, 110),
            LocalPosition = new Vector2(0, -140),
            FontSize = 90,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
        });
    }

    /// <summary>The amount label.</summary>
    public Label amountText { get; }

    /// <summary>The reward's picture.</summary>
    public Image iconImage { get; }

    /// <summary>The type shown.</summary>
    public InventoryType type { get; private set; }

    /// <summary>The amount shown.</summary>
    public int amount { get; private set; }

    /// <summary>Shows a reward.</summary>
    public void Init(InventoryData inventoryData)
    {
        ArgumentNullException.ThrowIfNull(inventoryData);
        type = inventoryData.type;
        amount = inventoryData.amount;
        amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        iconImage.Texture = SpriteReferences.Instance?.GetSprite(type);
        iconImage.Color = iconImage.Texture is null ? Color.Clear : Color.White;
    }
}
