namespace Quillet.Data;

/// <summary>The inventory commits of one completed daily puzzle, submitted by the results screen.</summary>
public sealed class DailyPuzzleCompleteCommits
{
    /// <summary><c>Coin</c> + the number of found extra words; null when none was found.</summary>
    public InventoryCommit? otherWordsCoinCommit;

    /// <summary>The daily puzzle's reward list.</summary>
    public InventoryCommit rewardsCommit;

    /// <summary>The commits of a completed daily puzzle.</summary>
    public DailyPuzzleCompleteCommits(InventoryCommit? otherWordsCoinCommit, InventoryCommit rewardsCommit)
    {
        this.otherWordsCoinCommit = otherWordsCoinCommit;
        this.rewardsCommit = rewardsCommit;
    }
}
