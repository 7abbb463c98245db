/*
 * Checks how a swiped word is judged and what follows from it: board state, wisdom, coins, saves,
 * events and the commits made when a level ends, in progress, repeat and daily mode. Most tests
 * build a record, start a level through Play, swipe words and then compare the model, the record
 * and the last save. Flights do not have to be played out: tests take the landing callbacks from
 * the scene's hooks, or report landings themselves, and so choose the order. Two sets of amounts
 * matter, since the record is credited before the shown data catches up.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Tests.Level;

namespace Quillet.Tests.Scene;

public sealed class WordSelectionTests
{
    private static DataModel RecordAtLevel(int level)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level);
        return record;
    }

    /// <summary>
    /// Without a record the player stands at the level being played. Repeat and daily tests pass
    /// their own, so that the player's progress differs from the level on screen. The level has to
    /// be added before it is started, and the caller disposes the game.
    /// </summary>
    private static (LevelTestGame Game, LevelModel Model) Play(LevelData level, GameMode mode = GameMode.Progress, DataModel? record = null)
    {
        var game = new LevelTestGame(record ?? RecordAtLevel(level.levelNo));
        game.AddLevel(level, mode);
        return (game, game.Start(mode, level.levelNo));
    }

    /// <summary>
    /// Runs the landing callback inside the launch for extra words, so they are saved during the
    /// swipe. Other kinds of flight are swallowed and never land, which leaves the shown amounts
    /// behind the record.
    /// </summary>
    private static void LandExtraWordsAtOnce(LevelTestGame game) =>
        game.Scene.FlightLaunched = (kind, land) =>
        {
            if (kind == "otherWord")
            {
                land();
            }
        };

    [Fact]
    public void BoardWordsMatchIgnoringCaseBeforeExtraWords()
    {
        var (game, model) = Play(LevelFixtures.Crossing(30));
        using var _ = game;
        // Taken after the start, so that only saves caused by the swipe are counted.
        var saves = game.Saver.Saves;

        game.Swipe("ANT");

        var ant = LevelFixtures.Word(model, "ant");
        Assert.True(ant.found);
        Assert.All(ant.letters, c => Assert.Equal(LetterState.Revealed, c.GetState()));
        // The word ant is on both lists. The board takes it first, so the extra word of the same
        // spelling stays unfound and free for no second reward.
        Assert.False(model.otherWords.Single(o => o.word == "ant").found);
        Assert.Equal(1, model.wisdom);
        Assert.Equal(saves + 1, game.Saver.Saves);
        Assert.Equal(1, game.Saver.Last!.progressPlayData!.wisdom);
        Assert.Equal(30, game.Saver.Last.progressPlayData.levelNo);
    }

    [Fact]
    public void AnAlreadyFoundBoardWordChangesAndSavesNothing()
    {
        var (game, model) = Play(LevelFixtures.Crossing(30));
        using var _ = game;
        game.Swipe("cot");
        var saves = game.Saver.Saves;
        var states = model.letters.Select(c => c.GetState()).ToList();

        // Both spellings are tried, because a repeated word must be recognised whatever its case.
        game.Swipe("COT", "cot");

        Assert.Equal(saves, game.Saver.Saves);
        Assert.Equal(1, model.wisdom);
        Assert.Equal(states, model.letters.Select(c => c.GetState()));
    }

    [Fact]
    public void MissesAndRefoundExtraWordsSaveNothing()
    {
        var (game, model) = Play(LevelFixtures.Crossing(30));
        using var _ = game;
        var saves = game.Saver.Saves;

        // None of these is on either list. The word cabs extends the board word cab and ca is only
        // its beginning, so a partial match must not count.
        game.Swipe("tac", "cabs", "ca");

        Assert.Equal(saves, game.Saver.Saves);
        Assert.DoesNotContain(model.words, w => w.found);
        Assert.DoesNotContain(model.otherWords, o => o.found);
        Assert.All(model.letters, c => Assert.Equal(LetterState.Hidden, c.GetState()));
    }

    /// <summary>
    /// The words cot, ant and bee supply the c, a and b of cab, so four words end up found after
    /// three swipes. Wisdom, the funnel events and the wisdom commit all stay at three.
    /// </summary>
    [Fact]
    public void AWordThatCompletesACrossingWordEarnsWisdomOnlyForItself()
    {
        var (game, model) = Play(LevelFixtures.Crossing(1), record: RecordAtLevel(1));
        using var _ = game;

        game.Swipe("cot", "ant", "bee");

        Assert.True(LevelFixtures.Word(model, "cab").found);
        Assert.Equal(3, model.wisdom);
        Assert.Equal(["Funnel_FirstWordFound1", "Funnel_SecondWordFound1", "Funnel_ThirdWordFound1"], game.Events.Where(e => e.Contains("WordFound", StringComparison.Ordinal)));
        Assert.NotNull(game.Scene.LevelCompleteCommits);
        Assert.Equal(3, game.Scene.LevelCompleteCommits!.wisdomCommit.GetInventoryDataList()[0].amount);
    }

    [Fact]
    public void ACrossingWordCountsAsLandedWithTheWordThatCompletedIt()
    {
        var (game, model) = Play(LevelFixtures.Crossing(30));
        using var _ = game;

        game.Swipe("cot", "ant", "bee");
        Assert.True(game.Scene.IsLevelComplete());

        // The test reports the landings itself. No report ever comes for cab, which was never
        // swiped, so the move would wait forever if cab needed one of its own.
        game.Scene.OnWordLettersLanded(LevelFixtures.Word(model, "cot"));
        game.Scene.OnWordLettersLanded(LevelFixtures.Word(model, "ant"));
        Assert.False(game.Scene.HasMovedToResults);

        game.Scene.OnWordLettersLanded(LevelFixtures.Word(model, "bee"));
        Assert.True(game.Scene.HasMovedToResults);
    }

    /// <summary>
    /// The flights end in the opposite order to the swipes: sat lands first, and the results still
    /// have to wait for sea.
    /// </summary>
    [Fact]
    public void TheResultsWaitForTheLastFlightEvenWhenItIsNotTheLastWord()
    {
        var (game, model) = Play(LevelFixtures.Pair(30));
        using var _ = game;

        game.Swipe("sea", "sat");
        game.Scene.OnWordLettersLanded(LevelFixtures.Word(model, "sat"));
        Assert.False(game.Scene.HasMovedToResults);

        game.Scene.OnWordLettersLanded(LevelFixtures.Word(model, "sea"));
        Assert.True(game.Scene.HasMovedToResults);
    }

    [Fact]
    public void PlayingAProgressLevelToTheEndCommitsAndSavesTheRecord()
    {
        var record = RecordAtLevel(30);
        var (game, model) = Play(LevelFixtures.Crossing(30), record: record);
        using var _ = game;
        // A copy is needed because playing changes the record itself; the amounts below are
        // compared with it.
        var before = game.Record.Clone();
        LandExtraWordsAtOnce(game);

        game.Swipe("act", "tab");
        Assert.Equal(2, game.Saver.Last!.progressPlayData!.otherWords!.Count(o => o.found));

        // With cab swiped before its crossings, all four board words are found by their own swipe.
        // That gives 4 wisdom, against 3 when cab is completed by the others; act and tab add 2
        // coins.
        game.Swipe("cab", "cot", "ant", "bee");

        var saved = game.Saver.Last!;
        Assert.Equal(31, saved.GetInventoryValue(InventoryType.Level));
        Assert.Equal(before.GetInventoryValue(InventoryType.Wisdom) + 4, saved.GetInventoryValue(InventoryType.Wisdom));
        Assert.Equal(before.GetInventoryValue(InventoryType.Coin) + 2, saved.GetInventoryValue(InventoryType.Coin));
        // A dropped play state may be either missing or marked with level number -1, and both
        // count as cleared.
        Assert.True(saved.progressPlayData is null || saved.progressPlayData.levelNo == -1);
        Assert.Equal(GameState.Complete, game.Flow.GetState());

        // The shown amounts wait for the results screen and the coin flight.
        Assert.Equal(30, game.Data.GetInventoryValue(InventoryType.Level));
        Assert.Contains("ProgressLevelComplete", game.Events);
        var achieved = Assert.Single(game.Social.Events, e => e.Name == "LevelAchieved");
        Assert.Equal(1d, achieved.ValueToSum);
        Assert.Equal(30, Convert.ToInt32(achieved.Parameters["Level"], System.Globalization.CultureInfo.InvariantCulture));

        var commits = game.Scene.LevelCompleteCommits!;
        // Level 30 does not end a level set, so the only coins come from the extra words.
        Assert.Null(commits.levelSetRewardsCommit);
        Assert.Equal(2, commits.otherWordsCoinCommit!.GetInventoryDataList()[0].amount);
    }

    [Fact]
    public void CoinCellsPayOnlyWhenUncoveredByTheWord()
    {
        var (game, model) = Play(LevelFixtures.Five(45), record: RecordAtLevel(45));
        using var _ = game;
        var coinWord = model.words[3];
        Assert.All(coinWord.letters, c => Assert.True(c.hasCoin));
        // The first cell is uncovered by a hint before the swipe, so its coin must not be paid
        // with the word; the remaining cells still pay.
        coinWord.letters[0].SetState(LetterState.Hint);

        var paid = new List<LetterModel>();
        game.Scene.LetterFlightsLaunched = (word, coins) => paid.AddRange(coins);
        game.Swipe(coinWord.word);

        Assert.Equal(coinWord.letters.Skip(1), paid);
    }

    [Fact]
    public void ALevelWithoutFoundExtraWordsMakesNoCoinCommit()
    {
        var (game, _) = Play(LevelFixtures.Pair(30));
        using var __ = game;

        game.Swipe("sea", "sat");

        Assert.Null(game.Scene.LevelCompleteCommits!.otherWordsCoinCommit);
    }

    /// <summary>
    /// Level 10 pays 50 coins. Level 25 also makes a commit, yet the coin balance stays as it was,
    /// and level 9 makes none. Only board words are swiped, so no extra word coins blur the sums.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    [InlineData(25, true)]
    public void TheLevelSetRewardIsPaidOnTheSetsLastLevel(int levelNo, bool paid)
    {
        var (game, _) = Play(LevelFixtures.Pair(levelNo));
        using var __ = game;
        var coins = game.Record.GetInventoryValue(InventoryType.Coin);

        game.Swipe("sea", "sat");

        var commit = game.Scene.LevelCompleteCommits!.levelSetRewardsCommit;
        Assert.Equal(paid, commit is not null);
        var setCoins = levelNo == 10 ? 50 : 0;
        Assert.Equal(coins + (paid ? setCoins : 0), game.Record.GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void RepeatCreditsNothingAndDropsOnlyItsPlayState()
    {
        // The player is at level 40 with a progress play state open while level 30 is repeated.
        // This shows that ending the repeat clears only the repeat play state.
        var record = RecordAtLevel(40);
        record.progressPlayData = new PlayData { levelNo = 40 };
        var (game, model) = Play(LevelFixtures.Crossing(30), GameMode.Repeat, record);
        using var _ = game;
        // Copied into plain pairs, so later changes to the inventory cannot alter the values being
        // compared.
        var inventory = game.Record.inventory.Select(i => (i.type, i.amount)).ToList();
        LandExtraWordsAtOnce(game);

        game.Swipe("act");
        Assert.Equal(30, game.Saver.Last!.repeatPlayData!.levelNo);
        game.Swipe("cab", "cot", "ant", "bee");

        Assert.Equal(inventory, game.Record.inventory.Select(i => (i.type, i.amount)));
        Assert.True(game.Record.repeatPlayData is null || game.Record.repeatPlayData.levelNo == -1);
        Assert.Equal(40, game.Record.progressPlayData!.levelNo);
        Assert.Null(game.Scene.LevelCompleteCommits);
        // Unlike progress mode, finishing a repeat leaves the flow in Playing and makes no
        // completion commits.
        Assert.Equal(GameState.Playing, game.Flow.GetState());
        Assert.Equal(30, game.NumberOf("RepeatLevelComplete", "RepeatLevel"));
        Assert.DoesNotContain("ProgressLevelComplete", game.Events);
        Assert.DoesNotContain(game.Social.Events, e => e.Name == "LevelAchieved");
    }

    [Fact]
    public void DailyPaysExtraWordCoinsAndItsRewards()
    {
        var record = RecordAtLevel(40);
        var (game, model) = Play(LevelFixtures.Crossing(7), GameMode.Daily, record);
        using var _ = game;
        var coins = game.Record.GetInventoryValue(InventoryType.Coin);
        var hints = game.Record.GetInventoryValue(InventoryType.Hint);
        var wisdom = game.Record.GetInventoryValue(InventoryType.Wisdom);

        // One extra word, tab, is worth one coin on top of the daily rewards; the other four
        // finish the puzzle.
        game.Swipe("tab", "cab", "cot", "ant", "bee");

        var commits = game.Scene.DailyPuzzleCompleteCommits!;
        Assert.Equal(1, commits.otherWordsCoinCommit!.GetInventoryDataList()[0].amount);
        var rewards = commits.rewardsCommit.GetInventoryDataList();
        Assert.Equal(new InventoryData(InventoryType.Wisdom, 30), rewards[^1], InventoryComparer.Instance);
        // Coins and hints are summed from the commit rather than fixed here, because only the
        // wisdom entry, last in the list, has a known amount. The record must grow by exactly
        // these sums.
        var rewardCoins = rewards.Where(r => r.type == InventoryType.Coin).Sum(r => r.amount);
        var rewardHints = rewards.Where(r => r.type == InventoryType.Hint).Sum(r => r.amount);

        var saved = game.Saver.Last!;
        Assert.Equal(coins + 1 + rewardCoins, saved.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(hints + rewardHints, saved.GetInventoryValue(InventoryType.Hint));
        // The rise is the reward of 30 alone: the four words found on the board add no wisdom of
        // their own to the record.
        Assert.Equal(wisdom + 30, saved.GetInventoryValue(InventoryType.Wisdom));
        Assert.Equal(40, saved.GetInventoryValue(InventoryType.Level));
        Assert.True(saved.dailyPuzzleData.isFinished);
        Assert.True(saved.dailyPlayData is null || saved.dailyPlayData.levelNo == -1);
        Assert.Null(game.Scene.LevelCompleteCommits);
        Assert.Equal(GameState.Playing, game.Flow.GetState());
        Assert.Equal(7, game.NumberOf("DailyLevelComplete", "DailyLevel"));
    }

    /// <summary>
    /// The limit is 200: a player with 199 gets one more and reaches it, while at 200 the same word
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData(199, 1)]
    [InlineData(200, 0)]
    public void WordFindEventGivesCandyBelowItsLastGift(int candy, int given)
    {
        var record = RecordAtLevel(30);
        record.SetInventoryValue(InventoryType.Candy, candy);
        record.weeklyEventData.eventType = WeeklyEventType.WordFind;
        var (game, _) = Play(LevelFixtures.Crossing(30), record: record);
        using var __ = game;

        game.Swipe("cab");

        Assert.Equal(candy + given, game.Record.GetInventoryValue(InventoryType.Candy));
        Assert.Equal(candy + given, game.Saver.Last!.GetInventoryValue(InventoryType.Candy));
    }

    /// <summary>
    /// The event is switched on just as in the progress case, so the mode alone keeps the candy at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Repeat)]
    [InlineData(GameMode.Daily)]
    public void NoCandyOutsideProgress(GameMode mode)
    {
        var record = RecordAtLevel(30);
        record.weeklyEventData.eventType = WeeklyEventType.WordFind;
        var (game, _) = Play(LevelFixtures.Crossing(20), mode, record);
        using var __ = game;

        game.Swipe("cab");

        Assert.Equal(0, game.Record.GetInventoryValue(InventoryType.Candy));
    }

    /// <summary>
    /// Levels 1 and 2 report the first three words and the finish, levels 3 and 5 only the finish,
    /// and level 6 nothing. Four words are swiped, so a fourth word must add no event.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Funnel_FirstWordFound1", "Funnel_SecondWordFound1", "Funnel_ThirdWordFound1", "Funnel_ProgressLevelComplete1" })]
    [InlineData(2, new[] { "Funnel_FirstWordFound2", "Funnel_SecondWordFound2", "Funnel_ThirdWordFound2", "Funnel_ProgressLevelComplete2" })]
    [InlineData(3, new[] { "Funnel_ProgressLevelComplete3" })]
    [InlineData(5, new[] { "Funnel_ProgressLevelComplete5" })]
    [InlineData(6, new string[0])]
    public void FunnelEventsOfTheFirstLevels(int levelNo, string[] funnel)
    {
        var (game, _) = Play(LevelFixtures.Crossing(levelNo), record: RecordAtLevel(levelNo));
        using var __ = game;

        game.Swipe("cab", "cot", "ant", "bee");

        // Start and tutorial events are filtered out, since they are not caused by finding words
        // or finishing.
        Assert.Equal(funnel, game.Events.Where(e => e.StartsWith("Funnel_", StringComparison.Ordinal) && !e.Contains("Start", StringComparison.Ordinal) && !e.Contains("Tutorial", StringComparison.Ordinal)));
    }

    [Fact]
    public void DelayedRewardsFlyInUnscaledTimeAndSubmitOnLanding()
    {
        var record = RecordAtLevel(30);
        record.weeklyEventData.eventType = WeeklyEventType.LevelFinish;
        var (game, _) = Play(LevelFixtures.Crossing(30), record: record);
        using var __ = game;
        var flights = new List<(string Kind, Action Land, float At)>();
        var elapsed = 0f;
        game.Scene.FlightLaunched = (kind, land) => flights.Add((kind, land, elapsed));
        // With game time stopped, only flights timed by unscaled time can still be launched.
        game.Host.Clock.TimeScale = 0f;

        game.Swipe("act", "cab", "cot", "ant", "bee");
        for (var i = 0; i < 12; i++)
        {
            // The time is raised before the step, so a flight launched during it is stamped with
            // the step's end. The flower is due about 0.5 seconds after the swipes and the coins
            // about 1 second; the ranges allow for steps of 0.1.
            elapsed += 0.1f;
            game.Host.Advance(0.1f);
        }

        Assert.Equal(["otherWord", "flower", "coins"], flights.Select(f => f.Kind));
        Assert.InRange(flights[1].At, 0.45f, 0.6f);
        Assert.InRange(flights[2].At, 0.95f, 1.1f);
        // The record already holds the flower here, although its flight has not landed. The shown
        // amounts change only when the landing callbacks run.
        Assert.Equal(1, game.Record.GetInventoryValue(InventoryType.Flower));

        var shownCoins = game.Data.GetInventoryValue(InventoryType.Coin);
        // Coins are landed before the flower, against the launch order, so each landing has to
        // submit its own reward.
        flights[2].Land();
        Assert.Equal(shownCoins + 1, game.Data.GetInventoryValue(InventoryType.Coin));
        flights[1].Land();
        Assert.Equal(1, game.Data.GetInventoryValue(InventoryType.Flower));
    }

    [Fact]
    public void AnExtraWordIsSavedWhenItsFlightLands()
    {
        var (game, model) = Play(LevelFixtures.Crossing(30));
        using var _ = game;
        Action? land = null;
        // Keeps the callback of the extra word only; a flight of another kind leaves the stored
        // one in place.
        game.Scene.FlightLaunched = (kind, onLanded) => land = kind == "otherWord" ? onLanded : land;
        var saves = game.Saver.Saves;

        game.Swipe("ACT");

        Assert.True(model.otherWords[0].found);
        // The word is marked found at once, but the save waits for the callback.
        Assert.Equal(saves, game.Saver.Saves);
        land!();
        Assert.Equal(saves + 1, game.Saver.Saves);
        Assert.True(game.Saver.Last!.progressPlayData!.otherWords!.Single(o => o.word == "act").found);
    }

    [Fact]
    public void AnExtraWordLandingAfterTheLevelEndedDoesNotBringBackItsPlayState()
    {
        var (game, model) = Play(LevelFixtures.Crossing(30), GameMode.Repeat, RecordAtLevel(40));
        using var _ = game;
        Action? land = null;
        game.Scene.FlightLaunched = (kind, onLanded) => land = kind == "otherWord" ? onLanded : land;

        // The extra word is still in flight when the level ends and its play state is dropped. Its
        // late landing must not write that state again.
        game.Swipe("act", "cab", "cot", "ant", "bee");
        land!();

        Assert.True(game.Record.repeatPlayData is null || game.Record.repeatPlayData.levelNo == -1);
    }
}
