/*
 * Plays the booster tutorials in full scene games, from start through completion in TutorialTests
 * and through leaving and returning in TutorialLeftUnfinishedTests. A test builds a record whose
 * Level value picks the tutorial, starts a level, then acts as the player by swiping, dragging or
 * clicking. Results are read from the TutorialManager singleton, the BoosterTutorialUI view, the
 * last saved record and the recorded analytics events. The view and the singleton belong to the
 * running game, so they are looked up after the game has been created.
 */
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Level;
using Quillet.Platform.Fakes;
using Quillet.Platform;
using Quillet.Tests.Scene;

namespace Quillet.Tests.Boosters;

public sealed class TutorialTests
{
    /// <summary>
    /// Stocks three of each booster so that a tutorial has something to spend. The edit callback
    /// runs after these defaults and before the game is built, so it can override them and still
    /// affect what the game starts with.
    /// </summary>
    private static SceneTestGame Game(int playerLevel, Action<DataModel>? edit = null)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, playerLevel);
        record.SetInventoryValue(InventoryType.Hint, 3);
        record.SetInventoryValue(InventoryType.MultipleHint, 3);
        record.SetInventoryValue(InventoryType.Dart, 3);
        edit?.Invoke(record);
        var game = new SceneTestGame(record);
        // The level being played need not equal the player level, as when player level 20 replays
        // level 5, so the whole range 1 to 50 is registered.
        for (int levelNo = 1; levelNo <= 50; levelNo++)
        {
            game.AddLevel(SceneFixtures.Pair(levelNo));
        }

        return game;
    }

    /// <summary>
    /// Matching "Tutorial" anywhere in the name keeps both the plain events and their "Funnel_"
    /// twins, in the order they were recorded.
    /// </summary>
    private static List<string> Events(SceneTestGame game) =>
        [.. ((RecordingAnalyticsService)game.Host.Context.Get<PlatformServices>().Analytics).Events.Select(e => e.Name).Where(n => n.Contains("Tutorial", StringComparison.Ordinal))];

    private static BoosterTutorialUI View(SceneTestGame game) => game.Host.Context.Find<BoosterTutorialUI>()!;

    /// <summary>
    /// The row with player level 20 and level number 5 separates the two inputs: Dart starts
    /// because of the player level, although level 5 is on the board and the mode is Repeat. Player
    /// level 30 has no tutorial, hence the null.
    /// </summary>
    [Theory]
    [InlineData(1, GameMode.Progress, 1, TutorialType.Swipe)]
    [InlineData(2, GameMode.Progress, 2, TutorialType.Hint)]
    [InlineData(20, GameMode.Repeat, 5, TutorialType.Dart)]
    [InlineData(48, GameMode.Progress, 48, TutorialType.MultipleHint)]
    [InlineData(30, GameMode.Progress, 30, null)]
    public void The_player_level_decides_which_tutorial_starts_in_any_mode(int playerLevel, GameMode mode, int levelNo, TutorialType? expected)
    {
        using var game = Game(playerLevel);
        game.Start(levelNo, mode);
        var tutorials = TutorialManager.Instance;

        Assert.Equal(expected is not null, tutorials.IsTutorialActive());
        Assert.Equal(expected is not null, View(game).Active);
        // A null expectation has no type to build event names from, so the analytics check runs
        // just for rows that start a tutorial.
        if (expected is { } type)
        {
            Assert.Equal(["TutorialStart" + type, "Funnel_TutorialStart" + type], Events(game));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(20)]
    public void The_text_plate_keeps_clear_of_the_wheel(int level)
    {
        using var game = Game(level);
        game.Start(level);
        var view = View(game);
        var plate = view.infoContainer.Find<Quillet.Engine.UI.Sprite>()!;
        var disc = game.Screen.SwipeArea.background;

        // WorldPosition is treated as the centre, so half the height is taken off to reach the
        // lower edge and added to reach the upper one. A plate centred at 2 with height 1, for
        // example, has its bottom at 1.5. The small tolerance in the assertion absorbs float
        // rounding.
        float plateBottom = plate.WorldPosition.Y - plate.Size.Y / 2f;
        float discTop = disc.WorldPosition.Y + disc.Size.Y / 2f;
        Assert.True(plateBottom - discTop >= BoosterTutorialUI.WheelGap - 1e-4f, $"plate bottom {plateBottom:F3}, disc top {discTop:F3}");
    }

    [Fact]
    public void Once_every_flag_is_set_no_tutorial_starts_again()
    {
        // These are the player levels that start Swipe, Hint, Dart and MultipleHint when the flags
        // are clear, so silence here comes from the flags and not from the level.
        foreach (int level in new[] { 1, 2, 20, 48 })
        {
            using var game = Game(level, r => r.tutorialData = new TutorialData { swipe = true, hint = true, dart = true, multipleHint = true });
            game.Start(level);
            Assert.False(TutorialManager.Instance.IsTutorialActive());
            Assert.Empty(Events(game));
        }
    }

    [Fact]
    public void The_swipe_tutorial_demonstrates_the_first_word_until_the_player_finds_one()
    {
        using var game = Game(1);
        var model = game.Start(1);
        var view = View(game);
        // Read while the tutorial is already running, so the value includes the lift. That is why
        // the final check expects this number minus LiftSorting.
        int areaSorting = game.Screen.SwipeArea.SortingOrder;

        Assert.True(view.isSwipeTutorialActive);
        Assert.NotNull(view.tutorialHand);
        var first = game.Buttons(model.words[0].word)[0];
        Assert.Equal(first.WorldPosition, view.tutorialHand!.WorldPosition);

        // Touching the wheel stops the hand; a release that spells nothing brings it back.
        var buttons = game.Buttons(model.words[0].word);
        game.DragHold(buttons.Take(2).ToList());
        Assert.Null(view.tutorialHand);
        Assert.Null(view.swipeHandSequence);
        game.Host.Release();
        Assert.NotNull(view.tutorialHand);
        Assert.Equal(first.WorldPosition, view.tutorialHand!.WorldPosition);
        // Being back on the first letter does not prove the demonstration restarted; having moved
        // away after 1.5 seconds does.
        game.Host.StepSeconds(1.5f);
        Assert.NotEqual(first.WorldPosition, view.tutorialHand!.WorldPosition);

        // Any board word ends it, and the flag is saved.
        game.SwipeWord(model.words[^1].word);
        Assert.False(TutorialManager.Instance.IsTutorialActive());
        Assert.False(view.Active);
        Assert.False(view.isSwipeTutorialActive);
        Assert.Null(view.tutorialHand);
        Assert.Equal(areaSorting - BoosterTutorialUI.LiftSorting, game.Screen.SwipeArea.SortingOrder);
        Assert.True(game.Saver.Last!.tutorialData.swipe);
        // Exactly one start pair and one complete pair: the hand stopping and coming back in
        // between must not record another start.
        Assert.Equal(["TutorialStartSwipe", "Funnel_TutorialStartSwipe", "TutorialCompleteSwipe", "Funnel_TutorialCompleteSwipe"], Events(game));
    }

    [Fact]
    public void The_hint_tutorial_locks_the_wheel_until_the_hint_button_is_pressed_then_hints_as_usual()
    {
        using var game = Game(2);
        var model = game.Start(2);
        var view = View(game);
        var hint = (BoosterButton)game.Screen.Controller.HintButton!;
        // The view keeps a reference to the button's normal parent, which the button must be
        // handed back to once the tutorial ends.
        var home = view.middleRightButtonRoot;

        // While the tutorial runs the button sits under a separate root, and its effective sorting
        // order has to beat the dimming layer or it would be drawn beneath it.
        Assert.Equal(view.tutorialMiddleRightButtonRoot, hint.Parent);
        Assert.True(hint.EffectiveSortingOrder > view.Dim.EffectiveSortingOrder);
        // A correct word is swiped on purpose: it stays unfound because the wheel is locked, and
        // the same swipe succeeds at the end of the test once the lock is gone.
        game.SwipeWord(model.words[0].word);
        Assert.False(model.words[0].found);

        game.Host.Click(hint.button!);
        Assert.False(TutorialManager.Instance.IsTutorialActive());
        Assert.False(view.Active);
        Assert.Same(home, hint.Parent);
        Assert.Null(view.tutorialHand);
        Assert.True(game.Saver.Last!.tutorialData.hint);
        // The record began with 3 hints and the press spends one, leaving 2, so the tutorial press
        // is charged like an ordinary hint.
        Assert.Equal(2, game.Data.GetInventoryValue(InventoryType.Hint));

        game.SwipeWord(model.words[0].word);
        Assert.True(model.words[0].found);
    }
}

public sealed class TutorialLeftUnfinishedTests
{
    /// <summary>
    /// Matching the beginning of the name leaves out the "Funnel_" twins, so one tutorial start
    /// yields one entry and visits can be counted directly.
    /// </summary>
    private static List<string> Starts(SceneTestGame game) =>
        [.. ((RecordingAnalyticsService)game.Host.Context.Get<PlatformServices>().Analytics).Events.Select(e => e.Name).Where(n => n.StartsWith("TutorialStart", StringComparison.Ordinal))];

    /// <summary>
    /// Here the level played equals the player level, so a single registered level is enough.
    /// </summary>
    private static SceneTestGame Game(int playerLevel)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, playerLevel);
        record.SetInventoryValue(InventoryType.Hint, 3);
        record.SetInventoryValue(InventoryType.Dart, 3);
        var game = new SceneTestGame(record);
        game.AddLevel(SceneFixtures.Pair(playerLevel));
        return game;
    }

    [Theory]
    [InlineData(1, TutorialType.Swipe)]
    [InlineData(2, TutorialType.Hint)]
    [InlineData(20, TutorialType.Dart)]
    public void A_tutorial_left_for_home_is_undone_unrecorded_and_starts_again_on_the_next_visit(int level, TutorialType type)
    {
        using var game = Game(level);
        game.Start(level);
        var view = game.Host.Context.Find<BoosterTutorialUI>()!;
        // For Swipe these two choices fall through to the dart button and the right-hand root, but
        // neither value is used in that case; the checks on them sit behind tests for the other
        // types.
        var booster = type == TutorialType.Hint ? game.Screen.Controller.HintButton : game.Screen.Controller.DartButton;
        var boosterHome = type == TutorialType.Dart ? view.middleLeftButtonRoot : view.middleRightButtonRoot;
        // Captured during the first visit, with the lift applied, to be compared with the second
        // visit.
        int areaSorting = game.Screen.SwipeArea.SortingOrder;

        game.Flow.BackToIntro();
        // A second of game time passes before the checks, so that leaving the level can run its
        // course.
        game.Host.StepSeconds(1f);
        Assert.False(TutorialManager.Instance.IsTutorialActive());
        Assert.False(view.Active);
        Assert.False(view.isSwipeTutorialActive);
        Assert.Null(view.tutorialHand);
        // Leaving must not count as finishing; with the type still incomplete, the next visit is
        // able to start it again.
        Assert.False(TutorialManager.Instance.IsTutorialComplete(type));
        if (type != TutorialType.Swipe)
        {
            Assert.Same(boosterHome, booster!.Parent);
        }

        // The same game object is reused, so anything the first visit failed to undo would show up
        // in this second start.
        var model = game.Start(level);
        Assert.True(TutorialManager.Instance.IsTutorialActive());
        Assert.True(view.Active);
        Assert.Equal(["TutorialStart" + type, "TutorialStart" + type], Starts(game));
        if (type == TutorialType.Swipe)
        {
            // Lifted once, not twice.
            Assert.Equal(areaSorting, game.Screen.SwipeArea.SortingOrder);
            game.SwipeWord(model.words[0].word);
            Assert.True(game.Saver.Last!.tutorialData.swipe);
            Assert.Equal(areaSorting - BoosterTutorialUI.LiftSorting, game.Screen.SwipeArea.SortingOrder);
        }
        else
        {
            // The wheel waits for the booster, and the booster button went home in between.
            game.SwipeWord(model.words[0].word);
            // The booster is clicked only after this check, so the unfound word shows that the
            // wheel is locked again on the second visit.
            Assert.False(model.words[0].found);
            var button = (BoosterButton)booster!;
            Assert.Equal(type == TutorialType.Hint ? view.tutorialMiddleRightButtonRoot : view.tutorialMiddleLeftButtonRoot, button.Parent);
            game.Host.Click(button.button!);
            // The first click on the resumed tutorial must send the button back to its normal
            // parent, as it would have on an uninterrupted visit.
            Assert.Same(boosterHome, button.Parent);
        }
    }

    [Fact]
    public void The_loose_line_stays_above_the_disc_after_the_swipe_tutorial_is_left_resumed_and_finished()
    {
        using var game = Game(1);
        game.Start(1);
        game.Flow.BackToIntro();
        game.Host.StepSeconds(1f);
        var model = game.Start(1);
        // Finishing the tutorial on the second visit lowers the swipe area again, so start, leave,
        // restart and finish have all touched the sorting orders before the line is measured.
        game.SwipeWord(model.words[0].word);
        game.Host.StepSeconds(2f);

        var second = model.words[1].word;
        // Two letters are held without releasing, because the active line is measured in the
        // middle of a drag; the release comes after the assertion.
        game.DragHold(game.Buttons(second).Take(2).ToList());
        var loose = game.Wheel.GetActiveLine()!;
        Assert.True(loose.LineRendererTop.EffectiveSortingOrder > game.Screen.SwipeArea.background.EffectiveSortingOrder);
        game.Host.Release();
    }

    [Fact]
    public void In_the_swipe_tutorial_letters_draw_over_the_lines_and_the_word_shows_clear_of_the_text()
    {
        using var game = Game(1);
        var model = game.Start(1);
        var view = game.Host.Context.Find<BoosterTutorialUI>()!;
        var buttons = game.Buttons(model.words[0].word);
        game.DragHold(buttons.Take(2).ToList());
        game.Host.StepSeconds(0.5f);

        var wheel = game.Wheel;
        // Together the assertions that follow fix the drawing order from back to front as dimming
        // layer, active line, letters.
        int letters = buttons[0].Text.EffectiveSortingOrder;
        Assert.All(wheel.Lines, line => Assert.True(line.LineRendererTop.EffectiveSortingOrder < letters));
        Assert.True(wheel.GetActiveLine()!.LineRendererTop.EffectiveSortingOrder < letters);
        Assert.True(wheel.GetActiveLine()!.LineRendererTop.EffectiveSortingOrder > view.Dim.EffectiveSortingOrder);

        var pill = wheel.selectionTextBackground;
        var plate = view.infoContainer.Find<Quillet.Engine.UI.Sprite>()!;
        // The pill's height is multiplied by its world scale before halving. A pill of height 1
        // shown at scale 0.5, for example, reaches 0.25 above its centre, not 0.5.
        float pillTop = pill.WorldPosition.Y + pill.Size.Y * pill.WorldScale.Y / 2f;
        float plateBottom = plate.WorldPosition.Y - plate.Size.Y / 2f;
        Assert.True(plateBottom >= pillTop, $"plate bottom {plateBottom:F3} under pill top {pillTop:F3}");
        game.Host.Release();
    }
}
