/*
 * Settles a level as soon as its last board word is found: OnBoardWordFound calls CompleteLevel
 * before the final letters take off, so commits, play data reset and save are done while the board
 * still animates. Progress and daily levels keep their commits in fields that ResetWordSelection
 * clears, so completing the same level twice has no further effect. Committing and submitting are
 * separate steps: the flower and coin commits made here are submitted when their flights land. The
 * results screen later receives the stored commits through ToResults.
 */
using System.Numerics;
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Services;

namespace Quillet.Scene;

/// <summary>Closing a level once its last board word is found, according to its game mode.</summary>
public partial class GameSceneController
{
    private const float FLOWER_FLIGHT_DELAY = 0.5f;
    private const float OTHER_WORDS_COIN_FLIGHT_DELAY = 1f;
    private const float OTHER_WORDS_COIN_SPREAD = 0.25f;

    private void CompleteLevel(LevelModel model)
    {
        switch (model.gameMode)
        {
            case GameMode.Repeat:
                CompleteRepeatLevel(model);
                break;
            case GameMode.Daily:
                CompleteDailyPuzzle(model);
                break;
            // Modes other than Repeat and Daily also end here, which is why GiveLevelFinishFlower
            // tests for Progress again.
            default:
                CompleteProgressLevel(model);
                break;
        }
    }

    private void CompleteProgressLevel(LevelModel model)
    {
        // The commits double as the "already completed" mark; without this test a second call
        // would count and reward the level again.
        if (_levelCompleteCommits is null)
        {
            Services.Data.CountStatistic(StatisticKind.LevelFinished);
            _levelCompleteCommits = CommitLevelComplete(model);
            PublishLevelCompleted(model);
            After(FLOWER_FLIGHT_DELAY, () => GiveLevelFinishFlower(model));

            // The start point is read now, not when the coins leave a second later; it stays at
            // zero if the hook has no button to read.
            var coinStart = Vector3.Zero;
            GetOtherWordsButtonPosition(ref coinStart);
            After(OTHER_WORDS_COIN_FLIGHT_DELAY, () => FlyOtherWordsCoins(coinStart));
        }
    }

    private LevelCompleteCommits CommitLevelComplete(LevelModel model)
    {
        var data = Services.Data;
        // Counted from the model before the play data is reset below.
        var foundOtherWords = WordResolution.CountFoundOtherWords(model);

        var levelCommit = data.CommitToInventory(new InventoryData(InventoryType.Level, 1));
        // Includes the point for the final word, since OnBoardWordFound raises model.wisdom before
        // it completes the level.
        var wisdomCommit = data.CommitToInventory(new InventoryData(InventoryType.Wisdom, model.wisdom));
        // One coin per extra word, so 3 found words commit 3 coins. With none the commit is null
        // and FlyOtherWordsCoins has nothing to fly.
        var otherWordsCoinCommit = foundOtherWords > 0
            ? data.CommitToInventory(new InventoryData(InventoryType.Coin, foundOtherWords))
            : null;

        // Set rewards are due on the last level of a set: if endLevelNo is 20, level 19 gives null
        // and level 20 commits them.
        var levelSet = Services.Chapters.GetLevelSet(model.gameMode, model.levelNo);
        var levelSetRewardsCommit = model.levelNo == levelSet.endLevelNo
            ? data.CommitToInventory(levelSet.rewards)
            : null;

        // Must precede the save, so that the rewards and the cleared play state are stored
        // together. SavePlayState skips complete levels, so an extra word landing later does not
        // write the state back.
        data.ResetProgressPlayData();
        data.Save();
        Services.Flow.CompleteLevel();

        return new LevelCompleteCommits(levelCommit, wisdomCommit, otherWordsCoinCommit, levelSetRewardsCommit);
    }

    /// <summary>
    /// Runs after the delay and checks mode, event and flower count at that moment. The flower is
    /// committed after the level's own save, hence the second save here.
    /// </summary>
    private void GiveLevelFinishFlower(LevelModel model)
    {
        var data = Services.Data;
        if (model.gameMode != GameMode.Progress
            || !Services.WeeklyEvents.IsActive(WeeklyEventType.LevelFinish)
            || data.GetInventoryValue(InventoryType.Flower) >= GameConfig.LEVEL_FINISH_EVENT_GIFT3)
        {
            return;
        }

        var commit = data.CommitToInventory(new InventoryData(InventoryType.Flower, 1));
        data.Save();
        Action onLanded = () => data.SubmitToInventory(commit);
        FlightLaunched?.Invoke("flower", onLanded);
        FlyFlower(onLanded);
    }

    private void FlyOtherWordsCoins(Vector3 from)
    {
        // A second has passed since completion. If ResetWordSelection has taken a new level
        // meanwhile, the commits are null and no coins fly.
        if (!IsLevelComplete() || _levelCompleteCommits?.otherWordsCoinCommit is not { } commit)
        {
            return;
        }

        var entries = commit.GetInventoryDataList();
        if (entries.Count == 0 || entries[0].amount <= 0)
        {
            return;
        }

        // Submits the whole coin commit on the first landing, then reports wisdom and level totals
        // to the quests, read from the inventory at that time.
        Action onFirstLanded = () =>
        {
            var data = Services.Data;
            data.SubmitToInventory(commit);
            var quests = Services.Quests;
            quests.SetProgress(QuestType.ReachXWisdom, data.GetInventoryValue(InventoryType.Wisdom));
            quests.SetProgress(QuestType.ReachXLevel, data.GetInventoryValue(InventoryType.Level));
        };
        FlightLaunched?.Invoke("coins", onFirstLanded);
        FlyOtherWordsCoinReward(entries[0], from, OTHER_WORDS_COIN_SPREAD, onFirstLanded);
    }

    /// <summary>
    /// A replayed level is counted and its play data cleared, but nothing is committed, so it has
    /// no rewards to show.
    /// </summary>
    private void CompleteRepeatLevel(LevelModel model)
    {
        var data = Services.Data;
        data.CountStatistic(StatisticKind.LevelFinished);
        data.ResetRepeatPlayData();
        data.Save();
        PublishLevelCompleted(model);
    }

    private void CompleteDailyPuzzle(LevelModel model)
    {
        if (_dailyPuzzleCompleteCommits is null)
        {
            Services.Data.CountStatistic(StatisticKind.LevelFinished);
            Services.Data.CountStatistic(StatisticKind.DailyPuzzleFinished);
            _dailyPuzzleCompleteCommits = CommitDailyPuzzle(model);
            PublishLevelCompleted(model);
        }
    }

    private DailyPuzzleCompleteCommits CommitDailyPuzzle(LevelModel model)
    {
        var data = Services.Data;
        // Has to be read before ResetDailyPlayData, as in CommitLevelComplete.
        var foundOtherWords = WordResolution.CountFoundOtherWords(model);
        var otherWordsCoinCommit = foundOtherWords > 0
            ? data.CommitToInventory(new InventoryData(InventoryType.Coin, foundOtherWords))
            : null;
        var rewardsCommit = data.CommitToInventory(Services.DailyPuzzleRewards.GetRewards());
        data.SetDailyPuzzleFinished(true);
        data.ResetDailyPlayData();
        data.Save();
        return new DailyPuzzleCompleteCommits(otherWordsCoinCommit, rewardsCommit);
    }

    /// <summary>Tells the features that the level is committed, in the order they subscribed.</summary>
    private void PublishLevelCompleted(LevelModel model) => Services.Signals.Fire(new LevelCompletedSignal(model));

    // Presentation hooks of the completion.

    /// <summary>Gives the current world position of the extra-words button.</summary>
    partial void GetOtherWordsButtonPosition(ref Vector3 position);

    /// <summary>Flies a flower from 2 units above the world origin to its counter; runs onLanded on arrival.</summary>
    partial void FlyFlower(Action onLanded);

    /// <summary>Flies the extra-word coins from a point to the coin counter; runs onFirstLanded when the first coin lands.</summary>
    partial void FlyOtherWordsCoinReward(InventoryData reward, Vector3 from, float spread, Action onFirstLanded);
}
