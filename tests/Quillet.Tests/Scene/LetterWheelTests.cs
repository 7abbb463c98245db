/*
 * Drives the letter wheel of a headless game with simulated presses, drags, typed keys and time
 * steps, and checks the selected word, the lines between letters, the lock during a shuffle and
 * the button layout. PlayingWheel starts a fixture level and then initialises the wheel again with
 * a callback that collects the words it hands out, so a test can compare that list with what it
 * swiped. The tests own the game they get back and dispose it.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Tests.Scene;

public sealed class LetterWheelTests
{
    /// <summary>
    /// The level has to be running first, because the letters come from the longest word of its
    /// model. LevelNo is set between Clear and Init so that Init already sees it, and one host step
    /// passes before a test touches the buttons.
    /// </summary>
    private static (SceneTestGame Game, List<string> Words) PlayingWheel(LevelData level)
    {
        var game = new SceneTestGame();
        game.AddLevel(level);
        game.Start(level.levelNo);
        var words = new List<string>();
        var wheel = game.Wheel;
        string letters = game.Flow.GetLevelModel()!.GetLongestWord();
        wheel.Clear();
        wheel.LevelNo = level.levelNo;
        wheel.Init(letters, new LevelSetData(), words.Add);
        game.Host.Step();
        return (game, words);
    }

    /// <summary>
    /// Both short swipes do form a selection, but their release hands out nothing. "AES" is not a
    /// word of the level and is still handed out: the wheel filters by length, not by spelling.
    /// </summary>
    [Theory]
    [InlineData("S", null)]
    [InlineData("SE", null)]
    [InlineData("SEA", "SEA")]
    [InlineData("AES", "AES")]
    public void ReleaseHandsOnlyWordsOfThreeOrMoreLetters(string swiped, string? expected)
    {
        var (game, words) = PlayingWheel(SceneFixtures.Pair(30));
        using var _ = game;
        game.DragHold(game.Buttons(swiped));
        Assert.True(game.Wheel.IsSelectionActive());
        Assert.Equal(swiped, game.Wheel.GetSelectedWord());
        game.Host.Release();

        Assert.False(game.Wheel.IsSelectionActive());
        Assert.Equal(expected is null ? [] : new[] { expected }, words);
        if (expected is null)
        {
            Assert.Equal("Hide", game.Wheel.selectionTextAnimator.CurrentClip);
        }
        Assert.Empty(game.Wheel.Lines);
        Assert.All(game.Wheel.GetHandlers(), h => Assert.False(h.IsSelected()));
    }

    [Fact]
    public void DraggingBackStepsBackButEarlierLettersAreIgnored()
    {
        var (game, _) = PlayingWheel(SceneFixtures.Seven(40));
        using var __ = game;
        var p = game.Buttons("PLAN");
        game.DragHold(p);
        Assert.Equal("PLAN", game.Wheel.GetSelectedWord());
        // Lines join neighbouring letters, so four letters have three lines and the step back to
        // "PLA" leaves two.
        Assert.Equal(3, game.Wheel.Lines.Count);

        game.Host.DragThrough(p[2]); // back onto A: N comes off
        Assert.Equal("PLA", game.Wheel.GetSelectedWord());
        Assert.Equal(2, game.Wheel.Lines.Count);
        Assert.False(p[3].IsSelected());

        game.Host.DragThrough(p[0]); // P is selected but not second-to-last: nothing changes
        Assert.Equal("PLA", game.Wheel.GetSelectedWord());
        game.Host.DragThrough(p[3]); // N again
        Assert.Equal("PLAN", game.Wheel.GetSelectedWord());
    }

    [Fact]
    public void LooseLineFollowsThePointerUntilEveryLetterIsTaken()
    {
        var (game, _) = PlayingWheel(SceneFixtures.Pair(30));
        using var __ = game;
        var all = game.Buttons("SEAT");
        // The fixture's wheel has four letters, so three taken ones leave T free and the loose
        // line still has somewhere to go.
        game.DragHold(all.Take(3).ToList());
        var loose = game.Wheel.GetActiveLine()!;
        Assert.True(loose.Active);
        game.Host.PointerMove(new System.Numerics.Vector2(0.3f, -4.6f));
        Assert.Equal(0.3f, loose.To.X, 3);

        game.Host.DragThrough(all[3]);
        game.Host.Step();
        Assert.False(loose.Active);

        game.Host.DragThrough(all[2]); // step back: the line comes back
        game.Host.Step();
        Assert.True(loose.Active);
    }

    [Fact]
    public void PressesAreRefusedWhileTheShuffleRunsAndAcceptedAfter()
    {
        var (game, words) = PlayingWheel(SceneFixtures.Pair(30));
        using var _ = game;
        game.Wheel.ShuffleHandles(true);
        Assert.True(game.Wheel.ActionsLocked);
        // The press must start no selection while ActionsLocked is set; the release ends it before
        // the second half of the test.
        game.Host.PressOn(game.Wheel.GetHandlers()[0]);
        Assert.False(game.Wheel.IsSelectionActive());
        game.Host.Release();

        game.Host.StepSeconds(0.4f);
        Assert.False(game.Wheel.ActionsLocked);
        // SwipeWord looks the buttons up by letter at this moment, so it does not matter where the
        // shuffle has put them.
        game.SwipeWord("SEA");
        Assert.Equal(["SEA"], words);
    }

    [Fact]
    public void SameLevelOpensWithTheSameArrangement()
    {
        var (game, _) = PlayingWheel(SceneFixtures.Seven(40));
        using var __ = game;
        // ToList takes the positions now; a lazy query would read the rebuilt wheel after Clear
        // and compare it with itself.
        var first = game.Wheel.GetHandlers().Select(h => h.WorldPosition).ToList();
        game.Wheel.Clear();
        game.Wheel.LevelNo = 40;
        game.Wheel.Init("planets", new LevelSetData(), _ => { });
        Assert.Equal(first, game.Wheel.GetHandlers().Select(h => h.WorldPosition));
    }

    /// <summary>
    /// More letters mean smaller buttons on a wider circle: seven sit at 1.05 + 0.132 = 1.182 from
    /// the wheel's origin, three at 1.05.
    /// </summary>
    [Theory]
    [InlineData(3, 5f, 1.05f)]
    [InlineData(7, 3.68f, 1.05f + 0.132f)]
    public void WheelSizesFollowTheLetterCount(int letters, float buttonScale, float distance)
    {
        var level = letters == 3 ? SceneFixtures.Three(30) : SceneFixtures.Seven(40);
        var (game, _) = PlayingWheel(level);
        using var __ = game;
        var handlers = game.Wheel.GetHandlers();
        Assert.Equal(letters, handlers.Count);
        Assert.All(handlers, h =>
        {
            Assert.Equal(buttonScale, h.LocalScale.X, 3);
            Assert.Equal(distance, h.LocalPosition.Length(), 3);
        });
    }

    [Fact]
    public void TypingSpellsTheWordThroughTheSameSelection()
    {
        var (game, words) = PlayingWheel(SceneFixtures.Seven(40));
        using var _ = game;
        game.Host.Type("pla");
        Assert.Equal("PLA", game.Wheel.GetSelectedWord());
        // An unknown letter leaves "PLA" as it is, so Backspace takes off the A and "ane"
        // continues from "PL" to "PLANE", which Enter hands out like a release.
        game.Host.Type("x"); // not on the wheel
        game.Host.PressKey(Quillet.Engine.Input.Key.Backspace);
        Assert.Equal("PL", game.Wheel.GetSelectedWord());
        game.Host.Type("ane");
        game.Host.PressKey(Quillet.Engine.Input.Key.Enter);
        Assert.Equal(["PLANE"], words);
        Assert.False(game.Wheel.IsSelectionActive());
    }
}
