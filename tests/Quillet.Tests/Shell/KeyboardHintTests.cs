/*
 * Checks when the keyboard tip of a level is visible and when it is remembered as seen, by driving
 * a headless level with typed keys, clicks, swipes and frames. Each test takes a started game and
 * its hint from Playing and disposes the game itself. The tests read the hint's visible state and,
 * where it matters, the integer stored under its seen key: 1 once the tip is spent, 0 while
 * nothing has spent it.
 */
using Quillet.Boosters;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Tests.Scene;

namespace Quillet.Tests.Shell;

public sealed class KeyboardHintTests
{
    private static (SceneTestGame Game, KeyboardHint Hint) Playing(int levelNo)
    {
        var game = new SceneTestGame();
        game.AddLevel(SceneFixtures.Seven(levelNo), levelNo);
        game.Start(levelNo);
        // Past any booster tutorial the level opens with.
        game.Host.Context.Find<BoosterTutorialUI>()?.Dim.SetActive(false);
        // The hint is handed over only after a frame has run with the tutorial's dim switched off.
        game.Host.Step();
        return (game, game.Screen.Controller.Find<KeyboardHint>()!);
    }

    [Theory]
    [InlineData("typing a letter", 0)]
    [InlineData("Enter", 1)]
    [InlineData("the close button", 2)]
    public void TheTipShowsFromLevelThreeAndGoesForGoodOnceTheKeyboardIsUsedOrItIsClosed(string how, int way)
    {
        var (game, hint) = Playing(40);
        using (game)
        {
            Assert.True(hint.IsShown, "not shown at level 40");
            switch (way)
            {
                // The number picks the action; the text beside it in the test data only labels a
                // failure.
                case 0: game.Host.Type("a"); break;
                case 1: game.Host.PressKey(Engine.Input.Key.Enter); break;
                default: game.Host.Click(hint.CloseButton); break;
            }
            game.Host.Step();
            Assert.False(hint.IsShown, how);
            // The fallback is 0, so a 1 can only come from a stored value.
            Assert.Equal(1, game.Host.Context.Preferences.GetInt(KeyboardHint.SeenKey, 0));
        }
    }

    [Fact]
    public void TheTipStepsAsideWhileAWordIsSpelledAndComesBackAfter()
    {
        var (game, hint) = Playing(40);
        using (game)
        {
            Assert.True(hint.IsShown);
            game.DragHold(game.Buttons("PLA"));
            game.Host.Step();
            Assert.False(hint.IsShown, "the tip covers the spelled word's pill");
            game.Host.Release();
            game.Host.StepSeconds(1);
            Assert.True(hint.IsShown, "a swipe is not the keyboard: the tip comes back");
            Assert.Equal(0, game.Host.Context.Preferences.GetInt(KeyboardHint.SeenKey, 0));
        }
    }

    [Fact]
    public void TheSwipeTutorialLevelsDoNotShowIt()
    {
        var (game, hint) = Playing(2);
        using (game)
        {
            // A whole second of frames, so a tip that appears late is caught too.
            game.Host.StepSeconds(1);
            Assert.False(hint.IsShown);
        }
    }

    [Fact]
    public void FinishingTheLevelItWasShownOnRemembersIt()
    {
        var (game, hint) = Playing(40);
        using (game)
        {
            Assert.True(hint.IsShown);
            game.SwipeWord("PLANETS");
            game.SwipeWord("ANT");
            // PausedPlay still counts as being in the level, so the wait ends only when the flow
            // has left both states.
            Assert.True(game.Host.StepUntil(() => game.Flow.GetState() is not (GameState.Playing or GameState.PausedPlay)));
            game.Host.Step();
            Assert.Equal(1, game.Host.Context.Preferences.GetInt(KeyboardHint.SeenKey, 0));
        }
    }
}
