using Quillet.Data;

namespace Quillet.Features;

/// <summary>The counter of the hint-use event: gems for used boosters.</summary>
public sealed class GemHud : EventHud
{
    /// <summary>A gem counter.</summary>
    public GemHud()
        : base(nameof(GemHud))
    {
    }

    /// <inheritdoc />
    public override InventoryType Currency => InventoryType.Gem;

    /// <inheritdoc />
    public override string PopupName => nameof(HintUseEventPopup);

    /// <inheritdoc />
    public override string ClickEventName => "GemHudButtonClicked";
}
