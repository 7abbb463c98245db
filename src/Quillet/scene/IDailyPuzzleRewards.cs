namespace Quillet.Scene;

/// <summary>What finishing today's daily puzzle pays.</summary>
public interface IDailyPuzzleRewards
{
    /// <summary>The rewards of the daily puzzle.</summary>
    List<InventoryData> GetRewards();
}
