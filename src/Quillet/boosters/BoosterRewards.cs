using Quillet.Data;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Boosters;

/// <summary>What every booster use does after its effect: the hint-use event's gem and the save of the play state.</summary>
public static class BoosterRewards
{
    /// <summary>
    /// During the hint-use event, below its last gift: commits one gem and flies it from the
    /// booster to the gem counter, the landing submitting it.
    /// </summary>
    public static void CheckGemEvent(Node from, bool fromLeft)
    {
        ArgumentNullException.ThrowIfNull(from);
        var data = DataManager.Instance;
        if (!ManagerLookup.Require<IWeeklyEvents>().IsActive(WeeklyEventType.HintUse)
            || data.GetInventoryValue(InventoryType.Gem) >= GameConfig.HINT_USE_EVENT_GIFT3)
        {
            return;
        }

        var commit = data.CommitToInventory(new InventoryData(InventoryType.Gem, 1));
        if (GameContext.Current?.Find<TweenManager>() is { } flights)
        {
            flights.CreateGemTween(from.WorldPosition, fromLeft, () => data.SubmitToInventory(commit));
        }
        else
        {
            data.SubmitToInventory(commit);
        }
    }

    /// <summary>Writes the level's play state (revealed and hinted cells) and saves the record.</summary>
    public static void SavePlayState()
    {
        var data = DataManager.Instance;
        if (ManagerLookup.Require<ILevelFlow>().GetLevelModel() is { } model)
        {
            data.UpdatePlayData(model);
        }

        data.Save();
    }
}
