namespace Quillet.Data;

/// <summary>The inventory commits of one completed <c>Progress</c> level, submitted by the results screen and the coin flight.</summary>
public sealed class LevelCompleteCommits
{
    /// <summary><c>Level</c> + 1.</summary>
    public InventoryCommit levelCommit;

    /// <summary><c>Wisdom</c> + the wisdom earned in the level.</summary>
    public InventoryCommit wisdomCommit;

    /// <summary><c>Coin</c> + the number of found extra words; null when none was found.</summary>
    public InventoryCommit? otherWordsCoinCommit;

    /// <summary>The level set's reward list; only when the level is the last of its set.</summary>
    public InventoryCommit? levelSetRewardsCommit;

    /// <summary>The commits of a completed level.</summary>
    public LevelCompleteCommits(InventoryCommit levelCommit, InventoryCommit wisdomCommit, InventoryCommit? otherWordsCoinCommit, InventoryCommit? levelSetRewardsCommit)
    {
        this.levelCommit = levelCommit;
        this.wisdomCommit = wisdomCommit;
        this.otherWordsCoinCommit = otherWordsCoinCommit;
        this.levelSetRewardsCommit = levelSetRewardsCommit;
    }
}
