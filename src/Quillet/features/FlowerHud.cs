using Quillet.Data;

namespace Quillet.Features;

/// <summary>The counter of the level-finish event: flowers for finished levels.</summary>
public sealed class FlowerHud : EventHud
{
    /// <summary>A flower counter.</summary>
    public FlowerHud()
        : base(nameof(FlowerHud))
    {
    }

    /// <inheritdoc />
    public override InventoryType Currency => InventoryType.Flower;

    /// <inheritdoc />
    public override string PopupName => nameof(LevelFinishEventPopup);

    /// <inheritdoc />
    public override string ClickEventName => "FlowerHudButtonClicked";
}
