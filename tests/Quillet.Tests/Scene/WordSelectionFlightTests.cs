/*
 * Checks when a finished level moves on to its results while letter flights run in real steps of
 * the host clock. A completed level and the move to the results are separate moments: the first
 * comes with the last swipe, the second only after the letters have landed. The last test leaves
 * in mid-flight and resumes from the saved play state.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Tests.Level;

namespace Quillet.Tests.Scene;

/// <summary>Word judgement on the built level screen, where letters really fly to the board.</summary>
public sealed class WordSelectionFlightTests
{
    /// <summary>
    /// The record's level is set to the level being played, as progress mode is started on it. The
    /// caller disposes the returned game.
    /// </summary>
    private static (LevelTestGame Game, LevelModel Model) Play(LevelData level)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level.levelNo);
        var game = new LevelTestGame(record, fullScreen: true);
        game.AddLevel(level);
        return (game, game.Start(GameMode.Progress, level.levelNo));
    }

    [Fact]
    public void AWordFoundThroughCrossingsStillLeadsToTheResults()
    {
        var (game, _) = Play(LevelFixtures.Crossing(31));
        using var __ = game;

        game.Swipe("cot", "ant", "bee");
        Assert.True(game.Scene.IsLevelComplete());
        Assert.False(game.Scene.HasMovedToResults);

        // The swipes alone complete the level, cab being filled by the other three words, but the
        // move needs the flights to end first.
        game.Host.StepSeconds(1.5f);
        Assert.True(game.Scene.HasMovedToResults);
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 600));
    }

    [Fact]
    public void TheResultsWaitForTheLastLetterToLand()
    {
        var (game, _) = Play(LevelFixtures.Pair(31));
        using var __ = game;

        game.Swipe("sea", "sat");
        // The last landing is bracketed: letters are still in the air after 0.5 seconds, and all
        // are down by 1 second.
        game.Host.StepSeconds(0.5f);
        Assert.False(game.Scene.HasMovedToResults);

        game.Host.StepSeconds(0.5f);
        Assert.True(game.Scene.HasMovedToResults);
    }

    [Fact]
    public void LeavingWhileLettersFlyKeepsTheWordInThePlayState()
    {
        var (game, model) = Play(LevelFixtures.Crossing(31));
        using var __ = game;

        game.Swipe("cab");
        game.Flow.BackToIntro();
        game.Host.StepSeconds(2f);

        Assert.Equal(GameState.Intro, game.Flow.GetState());
        var saved = game.Saver.Last!.progressPlayData!;
        // The saved cells are already Revealed although their letters had not landed, so the state
        // does not depend on the animation finishing.
        Assert.All(LevelFixtures.Word(model, "cab").letters, cell =>
            Assert.Equal(LetterState.Revealed, saved.letters!.Single(c => c.position == cell.position).GetState()));

        var resumed = game.Start(GameMode.Progress, 31);
        Assert.True(LevelFixtures.Word(resumed, "cab").found);
        Assert.Equal(1, resumed.wisdom);
    }
}
