using Quillet.Shell;
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>Which gift box picture the results screen shows.</summary>
internal static class GiftBoxIndex
{
    /// <summary>The box of the level set holding the player's current level: its background id modulo the boxes.</summary>
    public static int ForLevelSet(DataManager? data, int boxCount)
    {
        if (boxCount <= 0)
        {
            return -1;
        }
        int level = data?.GetInventoryValue(InventoryType.Level) ?? 1;
        var set = ManagerLookup.Optional<ChapterManager>()?.GetLevelSet(GameMode.Progress, level) ?? new LevelSetData();
        return ((set.backgroundId % boxCount) + boxCount) % boxCount;
    }

    /// <summary>A box for the daily puzzle that is never the level set's one and changes each puzzle.</summary>
    public static int ForDailyPuzzle(DataManager? data, int puzzleLevel, int boxCount)
    {
        if (boxCount <= 1)
        {
            return boxCount - 1;
        }
        int setIndex = ForLevelSet(data, boxCount);
        int pick = ((puzzleLevel % (boxCount - 1)) + boxCount - 1) % (boxCount - 1);
        return pick >= setIndex ? pick + 1 : pick;
    }
}
