using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The reward revealed by the opened gift box: its icon and "x" with the amount.</summary>
public sealed class DailyGiftRewardItem : Node
{
    /// <summary>An empty reward item.</summary>
    public DailyGiftRewardItem() : base(nameof(DailyGiftRewardItem))
    {
        iconImage = AddChild(new Sprite("iconImage") { Size = new Vector2(220), LocalPosition = new Vector2(0, 40) });
        amountText = AddChild(new Label("", "amountText")
        {
            Size = new Vector2(300, 100),
            LocalPosition = new Vector2(0, -120),
            FontSize = 80,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
        });
    }

    /// <summary>The amount, as "x45".</summary>
    public Label amountText { get; }

    /// <summary>The reward type's icon.</summary>
    public Sprite iconImage { get; }

    /// <summary>The shown reward's type.</summary>
    public InventoryType type { get; private set; }

    /// <summary>The shown reward's amount.</summary>
    public int amount { get; private set; }

    /// <summary>Shows a reward.</summary>
    public void Init(InventoryData inventoryData)
    {
        ArgumentNullException.ThrowIfNull(inventoryData);
        type = inventoryData.type;
        amount = inventoryData.amount;
        amountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        iconImage.Texture = SpriteReferences.Instance?.GetSprite(type);
    }
}
