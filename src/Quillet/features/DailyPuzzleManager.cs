using Quillet.Data;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The daily puzzle.</summary>
public sealed class DailyPuzzleManager : SingletonManager<DailyPuzzleManager>
{
    /// <inheritdoc />
    public override void Init()
    {
        // Not ready until the daily schedule is built.
    }

    /// <summary>
    /// Draws the reward of one completed daily puzzle: 50 coins, or 15 coins and a hint, or a
    /// hint, each a third of the time, always followed by 30 wisdom.
    /// </summary>
    public List<InventoryData> GetRewards()
    {
        var random = Context?.Random ?? throw new InvalidOperationException("The daily puzzle manager is in no game.");
        var rewards = new List<InventoryData>();
        switch (random.Next(3))
        {
            case 0:
                rewards.Add(new InventoryData(InventoryType.Coin, 50));
                break;
            case 1:
                rewards.Add(new InventoryData(InventoryType.Coin, 15));
                rewards.Add(new InventoryData(InventoryType.Hint, 1));
                break;
            default:
                rewards.Add(new InventoryData(InventoryType.Hint, 1));
                break;
        }

        rewards.Add(new InventoryData(InventoryType.Wisdom, 30));
        return rewards;
    }

    /// <summary>Whether the daily puzzle is open to the player: progress level 13 or more, once the schedule is ready.</summary>
    public bool IsUnlocked() =>
        IsReady() && DataManager.InstanceOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.DAILY_PUZZLE_UNLOCK_LEVEL;

    /// <summary>Whether today's puzzle is still to be finished (false until the schedule is ready).</summary>
    public bool IsDailyPuzzleAvailable() => IsReady() && DataManager.InstanceOrNull is { } data && !data.IsDailyPuzzleFinished();

    /// <summary>Rolls the puzzle over when its window has passed; nothing until the schedule is ready.</summary>
    public void CheckTime()
    {
    }

    /// <summary>Opens the current puzzle; nothing until the schedule is ready.</summary>
    public void StartLevel()
    {
    }
}
