using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Data;

public sealed partial class DataManager
{
    /// <summary>The saved play state of a mode: the progress slot for any mode but Repeat and Daily. May be null.</summary>
    public PlayData? GetPlayData(GameMode gameMode) => gameMode switch
    {
        GameMode.Daily => Saved.dailyPlayData,
        GameMode.Repeat => Saved.repeatPlayData,
        _ => Saved.progressPlayData,
    };

    /// <summary>Points the slot of the level being played at its model; nothing while no level is being played.</summary>
    public void UpdatePlayData()
    {
        if (CurrentLevelModel() is { } levelModel)
        {
            UpdatePlayData(levelModel.gameMode, levelModel);
        }
    }

    /// <summary>Points the slot of <paramref name="gameMode"/> at the level being played; nothing while no level is being played.</summary>
    public void UpdatePlayData(GameMode gameMode)
    {
        if (CurrentLevelModel() is { } levelModel)
        {
            UpdatePlayData(gameMode, levelModel);
        }
    }

    /// <summary><see cref="UpdatePlayData(GameMode, LevelModel)"/> for the mode the model is played in.</summary>
    public void UpdatePlayData(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        UpdatePlayData(levelModel.gameMode, levelModel);
    }

    /// <summary>
    /// Points the mode's slot at <paramref name="levelModel"/>: copies its version, number, wisdom
    /// and language, and refers to its own cell and extra-word lists, so later saves write their
    /// current contents. Nothing happens for a mode other than Progress, Repeat and Daily.
    /// </summary>
    public void UpdatePlayData(GameMode gameMode, LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        DataModel saved = Saved;
        PlayData slot;
        switch (gameMode)
        {
            case GameMode.Progress:
                slot = saved.progressPlayData ??= new PlayData();
                break;
            case GameMode.Repeat:
                slot = saved.repeatPlayData ??= new PlayData();
                break;
            case GameMode.Daily:
                slot = saved.dailyPlayData ??= new PlayData();
                break;
            default:
                return;
        }

        slot.version = levelModel.version;
        slot.levelNo = levelModel.levelNo;
        slot.wisdom = levelModel.wisdom;
        slot.language = levelModel.language;
        slot.letters = levelModel.letters;
        slot.otherWords = levelModel.otherWords;
    }

    private static LevelModel? CurrentLevelModel()
    {
        LevelModel? levelModel = ManagerLookup.Optional<ILevelFlow>()?.GetLevelModel();
        if (levelModel is null)
        {
            Log.Warning("[DataManager] No level is being played; the play data stays as it was.");
        }

        return levelModel;
    }

    /// <summary>Empties the progress slot.</summary>
    public void ResetProgressPlayData() => Saved.progressPlayData = null;

    /// <summary>Empties the repeat slot.</summary>
    public void ResetRepeatPlayData() => Saved.repeatPlayData = null;

    /// <summary>Empties the daily slot.</summary>
    public void ResetDailyPlayData() => Saved.dailyPlayData = null;

    /// <summary>Empties all three slots.</summary>
    public void ResetPlayData()
    {
        DataModel saved = Saved;
        saved.progressPlayData = null;
        saved.repeatPlayData = null;
        saved.dailyPlayData = null;
    }
}
