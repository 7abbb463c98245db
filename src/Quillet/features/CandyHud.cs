using Quillet.Data;

namespace Quillet.Features;

/// <summary>The counter of the word-find event: candies for board words.</summary>
public sealed class CandyHud : EventHud
{
    /// <summary>A candy counter.</summary>
    public CandyHud()
        : base(nameof(CandyHud))
    {
    }

    /// <inheritdoc />
    public override InventoryType Currency => InventoryType.Candy;

    /// <inheritdoc />
    public override string PopupName => nameof(WordFindEventPopup);

    /// <inheritdoc />
    public override string ClickEventName => "CandyHudButtonClicked";
}
