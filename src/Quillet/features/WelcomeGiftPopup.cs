using Quillet.Data;
using Quillet.Engine;

namespace Quillet.Features;

/// <summary>The once-in-a-lifetime gift of coins at progress level 12; shows and collects a commit made by the level start.</summary>
public sealed class WelcomeGiftPopup : Node
{
    private InventoryCommit? _giftCommit;

    /// <summary>A popup node.</summary>
    public WelcomeGiftPopup()
        : base(nameof(WelcomeGiftPopup))
    {
    }

    /// <summary>Keeps the commit to be shown and collected.</summary>
    public void Init(InventoryCommit giftCommit) => _giftCommit = giftCommit;

    /// <summary>The commit waiting to be collected, if any.</summary>
    public InventoryCommit? GetGiftCommit() => _giftCommit;

    /// <summary>Shows the popup.</summary>
    public void Show() => Active = true;
}
