/*
 * Plays the first two levels from an empty record through a bot that works the screen, including
 * the results screen, the move to the next level and the hint tutorial. It ends by checking what
 * the saver received last, so it covers the path from swipe to saved progress.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Tests.Scene;

public sealed class NewPlayerEndToEndTests
{
    [Fact]
    public void ANewPlayerPlaysLevelsOneAndTwoByDraggingAcrossTheWheel()
    {
        using var game = new SceneTestGame();
        game.AddLevel(SceneFixtures.Pair(1));
        game.AddLevel(SceneFixtures.Seven(2));
        Assert.Equal(1, game.Data.GetInventoryValue(InventoryType.Level));
        var bot = new LevelBot(game.Host, game.Screen, game.Flow);

        // LastFailure is passed as the assertion message, so a failed run reports where the bot
        // stopped.
        Assert.True(bot.PlayLevel(1), bot.LastFailure);
        Assert.True(game.Screen.Results.Active);
        Assert.True(bot.PressNext(), bot.LastFailure);
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Playing, 600));
        Assert.Equal(2, game.Flow.GetLevelModel()!.levelNo);
        Assert.False(game.Screen.Results.Active);

        // Level 2 opens with the hint tutorial: the wheel waits until the hint button is pressed.
        Assert.True(Quillet.Boosters.TutorialManager.Instance.IsTutorialActive());
        game.Host.Click(((Quillet.Boosters.BoosterButton)game.Screen.Controller.HintButton!).button!);
        Assert.False(Quillet.Boosters.TutorialManager.Instance.IsTutorialActive());

        var model = game.Flow.GetLevelModel()!;
        // The words are swiped one by one because the tutorial had to be closed first.
        foreach (var word in model.words)
        {
            Assert.True(bot.Swipe(word.word));
        }
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 600));

        var saved = game.Saver.Last!;
        // The player starts at level 1 and finishes two levels, which gives 3.
        Assert.Equal(3, saved.GetInventoryValue(InventoryType.Level));
        Assert.Equal(4, saved.GetInventoryValue(InventoryType.Wisdom)); // two board words in each level
        Assert.True(saved.progressPlayData is null || saved.progressPlayData.levelNo == -1, "the finished level left a play state to resume");
        Assert.Equal(3, game.Data.GetInventoryValue(InventoryType.Level));
    }
}
