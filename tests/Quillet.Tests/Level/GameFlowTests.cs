/*
 * Checks the path of a level from content to play: where its text is looked up, when a saved play
 * state is resumed, which levels carry coins, when the welcome gift is paid, what is logged at the
 * start and which state changes are allowed. A typical test prepares a record, builds a
 * LevelTestGame on it, adds level content and then starts the level. Content must be added before
 * the start, or the flow stays where it was. Results are read from the model, the record, the last
 * save, the log lines and the analytics events.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Tests.Level;

public sealed class GameFlowTests
{
    /// <summary>
    /// The language matters because it is part of the content path and is compared with the
    /// language of a saved play state.
    /// </summary>
    private static DataModel RecordAtLevel(int level)
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, level);
        record.language = "English";
        return record;
    }

    /// <summary>
    /// Leaves two marks a fresh model lacks, a revealed first letter and a wisdom of 4, so a test
    /// can tell a resumed level from a new one.
    /// </summary>
    private static PlayData SavedState(LevelModel model)
    {
        model.letters[0].SetState(LetterState.Revealed);
        model.wisdom = 4;
        return new PlayData { levelNo = model.levelNo, language = model.language, version = model.version, letters = model.letters, otherWords = model.otherWords, wisdom = model.wisdom };
    }

    /// <summary>
    /// Repeat plays the Progress content again and so shares its path; Daily has a folder of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Progress, "Levels/English/Progress/Level-7")]
    [InlineData(GameMode.Repeat, "Levels/English/Progress/Level-7")]
    [InlineData(GameMode.Daily, "Levels/English/Daily/Level-7")]
    public void LevelPathFollowsTheMode(GameMode mode, string path)
    {
        Assert.Equal(path, LevelLoadHelper.GetResourcePath("English", mode, 7));
    }

    /// <summary>
    /// The stored levels say 99, but the loaded ones must carry the requested 7. Versions 3 and 5
    /// show which of the two contents was read.
    /// </summary>
    [Fact]
    public void LoadedLevelTakesTheRequestedNumberAndMissingContentIsNull()
    {
        using var game = new LevelTestGame();
        game.AddLevel(LevelFixtures.Pair(levelNo: 99, version: 3), GameMode.Progress, levelNo: 7);
        game.AddLevel(LevelFixtures.Crossing(levelNo: 99, version: 5), GameMode.Daily, levelNo: 7);

        var repeat = LevelLoadHelper.LoadLevelData("English", GameMode.Repeat, 7);
        var daily = LevelLoadHelper.LoadLevelData("English", GameMode.Daily, 7);

        Assert.Equal((7, 3), (repeat?.levelNo, repeat?.version));
        Assert.Equal((7, 5), (daily?.levelNo, daily?.version));
        Assert.Null(LevelLoadHelper.LoadLevelData("English", GameMode.Progress, 8));
        Assert.Null(LevelLoadHelper.LoadLevelData("German", GameMode.Progress, 7));
        // With its dots resolved, this path would lead to the existing English level 7. Getting
        // null shows that such a language name is refused, not followed.
        Assert.Null(LevelLoadHelper.LoadLevelData("../Levels/English", GameMode.Progress, 7));
    }

    [Fact]
    public void StartWithoutContentChangesNothing()
    {
        using var game = new LevelTestGame(RecordAtLevel(30));
        game.Flow.ShowIntro();

        // Only level 30 is in the record and no content was added, so the start has to stop before
        // the state, the model or the analytics change.
        game.Flow.StartLevel(GameMode.Progress, 31);

        Assert.Equal(GameState.Intro, game.Flow.GetState());
        Assert.Null(game.Flow.GetLevelModel());
        Assert.True(game.Intro.Active);
        Assert.Contains("No more levels!", game.LogLines(LogLevel.Debug));
        Assert.DoesNotContain("ProgressLevelStart", game.Events);
    }

    /// <summary>
    /// The level being started is number 30, English, version 1. The first row matches it and the
    /// others differ in one value, so a warning points to a single check. Warnings name the saved
    /// value first, then the current one.
    /// </summary>
    public static TheoryData<string, int, string, int, string?> Mismatches => new()
    {
        // saved level, saved language, saved version, warning (null: resumed)
        { "fits", 30, "English", 1, null },
        { "level", 29, "English", 1, "LevelNo mismatch! 29 30" },
        { "language", 30, "German", 1, "Language mismatch for level: 30 | German English" },
        { "version", 30, "English", 2, "Version mismatch for level: 30 | 2 1" },
    };

    /// <summary>
    /// The first argument only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mismatches))]
    public void SavedPlayStateIsResumedOnlyWhenItFits(string _, int savedLevel, string savedLanguage, int savedVersion, string? warning)
    {
        var record = RecordAtLevel(30);
        var saved = SavedState(LevelFixtures.Model(LevelFixtures.Crossing(30)));
        saved.levelNo = savedLevel;
        saved.language = savedLanguage;
        saved.version = savedVersion;
        record.progressPlayData = saved;
        using var game = new LevelTestGame(record);
        game.AddLevel(LevelFixtures.Crossing(30, version: 1));

        var model = game.Start(GameMode.Progress, 30);

        if (warning is null)
        {
            Assert.Equal(4, model.wisdom);
            Assert.Equal(LetterState.Revealed, model.letters[0].GetState());
            Assert.Empty(game.LogLines(LogLevel.Warning));
        }
        else
        {
            Assert.Equal([warning], game.LogLines(LogLevel.Warning));
            Assert.Equal(0, model.wisdom);
            Assert.All(model.letters, c => Assert.Equal(LetterState.Hidden, c.GetState()));
            // A state that does not fit is ignored but not erased: starting the level leaves the
            // same object in the record.
            Assert.Same(saved, game.Record.progressPlayData);
        }
    }

    /// <summary>
    /// An empty PlayData counts as no saved state, just like null. It gives the debug line and not
    /// a mismatch warning, although it was not saved for level 30.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingPlayStateIsLoggedAndTheLevelStartsFresh(bool emptiedSlot)
    {
        var record = RecordAtLevel(30);
        record.progressPlayData = emptiedSlot ? new PlayData() : null;
        using var game = new LevelTestGame(record);
        game.AddLevel(LevelFixtures.Crossing(30));

        var model = game.Start(GameMode.Progress, 30);

        Assert.Contains("No play data", game.LogLines(LogLevel.Debug));
        Assert.Empty(game.LogLines(LogLevel.Warning));
        Assert.Equal((30, GameMode.Progress, "English"), (model.levelNo, model.gameMode, model.language));
        Assert.Same(model, game.Scene.LevelModel);
    }

    /// <summary>
    /// Coins are missing when the level equals the one stored at the language change: 42 and 42
    /// give none, while level 45 has them again. With 0 stored, level 42 has its coins.
    /// </summary>
    [Theory]
    [InlineData(42, 42, false)]
    [InlineData(42, 45, true)]
    [InlineData(0, 42, true)]
    public void TheLevelCurrentAtALanguageChangeHasNoCoins(int languageChangedLevel, int level, bool coins)
    {
        var record = RecordAtLevel(level);
        record.languageChangedLevel = languageChangedLevel;
        using var game = new LevelTestGame(record);
        game.AddLevel(LevelFixtures.Five(level));

        var model = game.Start(GameMode.Progress, level);

        Assert.Equal(coins, model.letters.Any(c => c.hasCoin));
    }

    /// <summary>
    /// The case above shows that this same level 45 has coins in Progress, so the mode alone takes
    /// them away here.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Repeat)]
    [InlineData(GameMode.Daily)]
    public void OnlyProgressLevelsHaveCoins(GameMode mode)
    {
        using var game = new LevelTestGame(RecordAtLevel(60));
        game.AddLevel(LevelFixtures.Five(45), mode);

        Assert.DoesNotContain(game.Start(mode, 45).letters, c => c.hasCoin);
    }

    /// <summary>
    /// Follows the gift through its stages: starting level 12 saves 420 coins and the claimed flag,
    /// the popup holds the commit, and claiming it brings the data manager's balance up to the
    /// record.
    /// </summary>
    [Fact]
    public void WelcomeGiftIsPaidOnceAtLevelTwelve()
    {
        using var game = new LevelTestGame(RecordAtLevel(12));
        game.AddLevel(LevelFixtures.Pair(12));
        var coins = game.Record.GetInventoryValue(InventoryType.Coin);

        game.Start(GameMode.Progress, 12);

        Assert.Equal(coins + 420, game.Record.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(coins + 420, game.Saver.Last!.GetInventoryValue(InventoryType.Coin));
        // The data manager still gives the old balance, because the commit waits in the popup
        // until the player claims it.
        Assert.Equal(coins, game.Data.GetInventoryValue(InventoryType.Coin));
        Assert.True(game.Record.welcomeGiftClaimed);
        var popup = game.WelcomeGift!;
        Assert.True(game.Popups.IsPopupVisible(popup));
        Assert.Equal([new InventoryData(InventoryType.Coin, 420)], popup.GetGiftCommit()!.GetInventoryDataList(), InventoryComparer.Instance);
        Assert.Single(game.Events, "WelcomeGiftShown");

        popup.claimButton.Click();
        // Gives the coin animation and the closing of the popup time to finish before the balance
        // is read.
        game.Host.StepSeconds(1f);
        Assert.Equal(coins + 420, game.Data.GetInventoryValue(InventoryType.Coin));
        Assert.False(game.Popups.IsPopupVisible(popup));
        Assert.Single(game.Events, "WelcomeGiftClaimed");

        // Starting level 12 a second time must neither pay nor show the popup again, as the
        // claimed flag is already in the record.
        game.Flow.BackToIntro();
        game.Start(GameMode.Progress, 12);

        Assert.Equal(coins + 420, game.Record.GetInventoryValue(InventoryType.Coin));
        Assert.Single(game.Events, "WelcomeGiftShown");
    }

    /// <summary>
    /// Two rows use level 12 in the wrong mode and the third uses the right mode one level later. A
    /// player who is past 12 is therefore not paid afterwards.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Repeat, 12)]
    [InlineData(GameMode.Daily, 12)]
    [InlineData(GameMode.Progress, 13)]
    public void NoWelcomeGiftElsewhere(GameMode mode, int levelNo)
    {
        using var game = new LevelTestGame(RecordAtLevel(20));
        game.AddLevel(LevelFixtures.Pair(levelNo), mode);
        var coins = game.Record.GetInventoryValue(InventoryType.Coin);

        game.Start(mode, levelNo);

        Assert.Equal(coins, game.Record.GetInventoryValue(InventoryType.Coin));
        Assert.False(game.Record.welcomeGiftClaimed);
    }

    /// <summary>
    /// The first Progress levels add a funnel event with the level number in its name. Levels 5 and
    /// 6 mark the edge: 5 still has it, 6 does not. Repeat and Daily send none, even at level 3.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Progress, 3, new[] { "ProgressLevelStart", "Funnel_ProgressLevelStart3" })]
    [InlineData(GameMode.Progress, 5, new[] { "ProgressLevelStart", "Funnel_ProgressLevelStart5" })]
    [InlineData(GameMode.Progress, 6, new[] { "ProgressLevelStart" })]
    [InlineData(GameMode.Repeat, 3, new[] { "RepeatLevelStart" })]
    [InlineData(GameMode.Daily, 3, new[] { "DailyLevelStart" })]
    public void LevelStartEvents(GameMode mode, int levelNo, string[] events)
    {
        using var game = new LevelTestGame(RecordAtLevel(levelNo));
        game.AddLevel(LevelFixtures.Pair(levelNo), mode);

        game.Start(mode, levelNo);

        Assert.Equal(events, game.Events);
        // Repeat and Daily events carry the level number as a parameter, so it is checked apart
        // from the event names.
        if (mode == GameMode.Repeat)
        {
            Assert.Equal(levelNo, game.NumberOf("RepeatLevelStart", "RepeatLevel"));
        }
        else if (mode == GameMode.Daily)
        {
            Assert.Equal(levelNo, game.NumberOf("DailyLevelStart", "DailyLevel"));
        }
    }

    /// <summary>
    /// Pausing works from Playing and resuming from PausedPlay. The same calls made in another
    /// state must leave it unchanged and not throw, so callers need not check the state first.
    /// </summary>
    [Fact]
    public void StatesMoveOnlyAlongTheTransitionTable()
    {
        var record = RecordAtLevel(30);

        // Today's daily puzzle is already assigned, so showing home rolls nothing over (which would save).
        record.dailyPuzzleData.beginTime = Quillet.Text.Utils.ToStoredTime(new DateTime(2026, 1, 5, 12, 0, 0));
        using var game = new LevelTestGame(record);
        game.AddLevel(LevelFixtures.Pair(30));
        var flow = game.Flow;

        Assert.Equal(GameState.Intro, flow.GetState());
        flow.PausePlay();
        flow.ResumePlay();
        Assert.Equal(GameState.Intro, flow.GetState());

        game.Start(GameMode.Progress, 30);
        flow.ResumePlay();
        Assert.Equal(GameState.Playing, flow.GetState());
        flow.PausePlay();
        Assert.Equal(GameState.PausedPlay, flow.GetState());
        flow.PausePlay();
        Assert.Equal(GameState.PausedPlay, flow.GetState());
        flow.ResumePlay();
        Assert.Equal(GameState.Playing, flow.GetState());

        // Results cannot be paused, or a later resume would lead back into a level that has ended.
        flow.SetResultsState();
        flow.PausePlay();
        Assert.Equal(GameState.Results, flow.GetState());

        // Counted right before going home, so the check covers saves made by BackToIntro and not
        // those from starting the level.
        var saves = game.Saver.Saves;
        flow.BackToIntro();
        Assert.Equal(GameState.Intro, flow.GetState());
        Assert.True(game.Intro.Active);
        Assert.False(game.Scene.Active);
        Assert.Equal(saves, game.Saver.Saves);
    }
}
