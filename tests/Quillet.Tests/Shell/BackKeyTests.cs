/*
 * Drives the back key and the keyboard focus through a whole test game with its shell. Home builds
 * the home screen, enters the wanted state and steps one frame; the tests then press keys and call
 * Settle so that popup animations finish before anything is checked. The back key goes to the
 * newest popup if there is one, and otherwise its effect depends on the game state. Keyboard focus
 * follows the same idea, since an open popup limits which buttons can be reached.
 */
using Quillet.Boosters;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Tests.Shell;

public sealed class BackKeyTests
{
    /// <summary>
    /// The intro is shown first in every case, even for Playing or Results, so a home screen exists
    /// for the back key to return to. The caller disposes the returned game.
    /// </summary>
    private static (TestGame Game, IntroSceneController Intro) Home(GameState state)
    {
        var record = new Quillet.Data.DataModel();
        record.SetInventoryValue(InventoryType.Level, 5);
        var game = new TestGame(record: record).WithShell();
        IntroSceneController intro = HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.State!.ShowIntro();
        game.Enter(state);
        game.Host.Step();
        return (game, intro);
    }

    [Fact]
    public void The_back_key_closes_only_the_most_recent_popup_and_a_refusing_one_stays()
    {
        var (game, _) = Home(GameState.Intro);
        using (game)
        {
            var first = game.Popups!.Register(new TestPopup("SettingsUI", false));
            var second = game.Popups.Register(new TestPopup("WordFindEventPopup", false));
            game.Popups.AnimateShowPopup(first, null);
            game.Popups.AnimateShowPopup(second, null);
            game.Settle();

            second.Closes = false; // its back button is not interactable
            game.Host.Back();
            game.Settle();
            // The list is in opening order. A popup that refuses to close also blocks the key from
            // reaching the one beneath it, so both stay.
            Assert.Equal([first, second], game.Popups.visiblePopups);

            second.Closes = true;
            game.Host.Back();
            game.Settle();
            Assert.Equal([first], game.Popups.visiblePopups);
            Assert.False(second.Active);
            Assert.True(first.Active);
        }
    }

    /// <summary>
    /// Columns: state before, dart mode, state after, and whether the quit question appears. In
    /// Playing, dart mode alone decides between leaving for the home screen and doing nothing.
    /// </summary>
    public static TheoryData<GameState, bool, GameState, bool> NoPopupCases => new()
    {
        { GameState.Intro, false, GameState.Intro, true },      // asks before quitting
        { GameState.Playing, false, GameState.Intro, false },   // back to the home screen
        { GameState.Playing, true, GameState.Playing, false },  // aiming a dart: nothing
        { GameState.Results, false, GameState.Results, false },
        { GameState.Complete, false, GameState.Complete, false },
    };

    [Theory]
    [MemberData(nameof(NoPopupCases))]
    public void The_back_key_with_no_popup_depends_on_the_game_state(GameState state, bool dartMode, GameState after, bool asksToQuit)
    {
        var (game, _) = Home(state);
        using (game)
        {
            if (dartMode)
            {
                game.Host.Context.Find<DartManager>()!.ActivateDartMode();
            }

            game.Host.Back();
            game.Settle();

            Assert.Equal(after, game.State!.GetState());
            Assert.Equal(asksToQuit, game.Popups!.IsPopupVisible(game.Popups.QuitConfirmationUI!));
            // Even where the key asks to quit, the request itself waits for the player's answer.
            Assert.False(game.Host.System.QuitRequested);
        }
    }

    [Fact]
    public void Quit_confirmation_closes_on_no_and_back_and_quits_on_yes_with_one_action_per_button()
    {
        var (game, _) = Home(GameState.Intro);
        using (game)
        {
            QuitConfirmationUI quit = game.Popups!.QuitConfirmationUI!;
            // Runs No, back button, No, so the popup is opened and closed three times by both
            // routes before the listeners are counted.
            for (int i = 0; i < 3; i++)
            {
                game.Host.Back();
                game.Settle();
                Assert.True(game.Popups.IsPopupVisible(quit));
                game.Host.Click(i % 2 == 0 ? quit.NoButton : quit.backButton);
                game.Settle();
                Assert.False(game.Popups.IsAnyPopupVisible());
            }

            Assert.Equal(0, quit.YesButton.ListenerCount);
            game.Host.Back();
            game.Settle();
            // One listener after a fourth opening, and none while closed, shows that each closing
            // removes what the opening added. Otherwise a single press would run the quit action
            // several times.
            Assert.Equal(1, quit.YesButton.ListenerCount);
            game.Host.Click(quit.YesButton);
            Assert.True(game.Host.System.QuitRequested);
        }
    }

    [Fact]
    public void Keyboard_focus_moves_among_pressable_buttons_and_Enter_presses_the_focused_one()
    {
        var (game, _) = Home(GameState.Intro);
        using (game)
        {
            game.Host.Back();
            game.Settle();
            var navigator = game.Host.Context.Scene.Find<KeyboardNavigator>()!;
            QuitConfirmationUI quit = game.Popups!.QuitConfirmationUI!;

            // Only the open popup's buttons take focus, in reading order: the close button, then No, then Yes.
            var seen = new List<string>();
            // Four presses over three buttons, so the last one shows the focus wrapping round to
            // the first.
            for (int i = 0; i < 4; i++)
            {
                game.Host.PressKey(Engine.Input.Key.Tab);
                seen.Add(navigator.Focused!.Name);
            }

            Assert.Equal(["BackButton", "NoButton", "YesButton", "BackButton"], seen);
            game.Host.PressKey(Engine.Input.Key.Right);
            game.Host.PressKey(Engine.Input.Key.Enter);
            game.Settle();
            // The popup has closed without a quit request, so Enter pressed a button other than
            // Yes.
            Assert.False(game.Popups.IsPopupVisible(quit));
            Assert.False(game.Host.System.QuitRequested);
        }
    }

    [Fact]
    public void During_play_the_keyboard_is_left_to_the_letter_wheel()
    {
        var (game, _) = Home(GameState.Playing);
        using (game)
        {
            var navigator = game.Host.Context.Scene.Find<KeyboardNavigator>()!;
            // Puts a button in the scene, so the null focus below comes from the play state and
            // not from a lack of anything to focus.
            game.Host.Context.Scene.AddChild(new Engine.UI.Button("LevelButton") { Size = new(1, 1) });
            game.Host.PressKey(Engine.Input.Key.Tab);
            Assert.Null(navigator.Focused);

            // An open popup gives Tab its function back, even though a level was being played.
            game.Popups!.AnimateShowPopup(game.Popups.GetPopup<SettingsUI>()!, null);
            game.Settle();
            game.Host.PressKey(Engine.Input.Key.Tab);
            Assert.NotNull(navigator.Focused);
        }
    }
}
