/*
 * Checks how PopupManager shows, stacks and hides popups, and what that does to the screen beneath
 * and to the game state. Screens sets up a game in a chosen state with two test popups: Settings
 * leaves the screen in place, while Shop takes it away. Tests call the manager and look twice,
 * once straight after the call for what changes immediately, and again after Settle for what waits
 * for the animation. TestPopup records its calls and can be told to refuse opening or closing
 * through Opens and Closes.
 */
using Quillet.Tests.Shell;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Shell;

namespace Quillet.Tests.Ui;

public sealed class PopupManagerTests
{
    /// <summary>
    /// Owns the game and disposes it; its other properties are shortcuts into that game, so they
    /// are valid only as long as it lives.
    /// </summary>
    private sealed class Screens : IDisposable
    {
        public Screens(GameState state, int level = 30)
        {
            var record = new Quillet.Data.DataModel();
            record.SetInventoryValue(InventoryType.Level, level);

            // Today's gift is already claimed, so the home screen opens no gift popup of its own.
            record.lastDailyGiftClaimTime = Quillet.Text.Utils.ToStoredTime(new DateTime(2026, 12, 30, 17, 0, 0));
            Game = new TestGame(record: record).WithShell();
            // The home screen is built and shown before the wanted state is entered, so tests that
            // start in a level or in the results also have a home screen behind them.
            Intro = HomeScreenBuilder.Build(Game.Host.Context.Scene);
            Game.State!.ShowIntro();
            Game.Enter(state);
            // Popups are registered before any test asks the manager to show them, and the final
            // step gives them a frame in the scene.
            Settings = Game.Popups!.Register(new TestPopup("SettingsUI", hideGame: false));
            Shop = Game.Popups.Register(new TestPopup("ShopUI", hideGame: true));
            Game.Host.Step();
        }

        public TestGame Game { get; }

        public IntroSceneController Intro { get; }

        public InteractionSwitch Home => Intro.IntroUI!;

        public GameSceneController Level => Game.Level!;

        public TestPopup Settings { get; }

        public TestPopup Shop { get; }

        public PopupManager Popups => Game.Popups!;

        public GameStateManager State => Game.State!;

        /// <summary>Whether the screen of the state is there: home, level or results.</summary>
        public bool ScreenShown(GameState state) => state switch
        {
            GameState.Intro => Home.Active,
            GameState.Playing or GameState.PausedPlay => Level.GameContainer!.Active,
            GameState.Results => Level.ResultsUI!.Active,
            _ => true,
        };

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_popup_that_keeps_the_screen_only_makes_it_non_interactive_until_it_has_hidden()
    {
        using var s = new Screens(GameState.Intro);
        bool shown = false;
        s.Popups.AnimateShowPopup(s.Settings, () => shown = true);

        // No frame has run yet: the home screen is locked at once, and the popup already counts as
        // visible but takes no input until its animation ends. Neither can be tapped in between.
        Assert.False(s.Home.Interactable);
        Assert.False(s.Settings.Interaction.Interactable);
        Assert.True(s.Popups.IsPopupVisible(s.Settings));
        Assert.False(shown);
        s.Game.Settle();
        Assert.True(shown);
        Assert.True(s.Settings.Interaction.Interactable);
        Assert.True(s.Home.Active);

        bool hidden = false;
        s.Popups.AnimateHidePopup(s.Settings, () => hidden = true);
        // Hiding is just as uneven: the popup stops counting as visible at once, but the home
        // screen stays locked until it has really gone.
        Assert.False(s.Popups.IsAnyPopupVisible());
        Assert.False(s.Home.Interactable);
        s.Game.Settle();
        Assert.True(hidden);
        Assert.True(s.Home.Interactable);
        Assert.False(s.Settings.Active);
        Assert.Equal(["BeginShow", "Shown", "BeginHide", "Hidden"], s.Settings.Calls);
    }

    [Fact]
    public void A_popup_closes_itself_through_the_manager_that_showed_it_and_not_before_it_was_shown()
    {
        using var s = new Screens(GameState.Intro);
        s.Popups.AnimateShowPopup(s.Settings, null);
        s.Game.Settle();

        // Never shown: its close must not hide it, run its hide, or hand the screens back under the open settings.
        s.Shop.PressClose();
        s.Game.Settle();
        Assert.Empty(s.Shop.Calls);
        Assert.Same(s.Settings, s.Popups.GetActivePopup());
        Assert.False(s.Home.Interactable);

        s.Settings.PressClose();
        s.Game.Settle();
        // The popup knows which manager showed it, and its close goes through that manager. Shop
        // had none when its close was pressed, so nothing happened.
        Assert.Same(s.Popups, s.Settings.ShownBy);
        Assert.False(s.Popups.IsAnyPopupVisible());
        Assert.True(s.Home.Interactable);
        Assert.Equal(["BeginShow", "Shown", "BeginHide", "Hidden"], s.Settings.Calls);
    }

    [Fact]
    public void Only_the_top_popup_of_a_stack_is_drawn_and_the_one_beneath_comes_back_when_it_closes()
    {
        using var s = new Screens(GameState.Intro);
        s.Popups.AnimateShowPopup(s.Settings, null);
        s.Game.Settle();
        s.Popups.AnimateShowPopup(s.Shop, null);
        s.Game.Settle();

        // A covered popup is still open and still counts as visible; only its panel and backdrop
        // are drawn with zero alpha.
        Assert.Equal(0f, s.Settings.Panel.WorldAlpha);
        Assert.Equal(0f, s.Settings.Backdrop.WorldAlpha);
        Assert.Equal(1f, s.Shop.Panel.WorldAlpha);
        Assert.True(s.Popups.IsPopupVisible(s.Settings));

        s.Popups.AnimateHidePopup(s.Shop, null);
        s.Game.Settle();
        Assert.Equal(1f, s.Settings.Panel.WorldAlpha);
        Assert.Equal(1f, s.Settings.Backdrop.WorldAlpha);
    }

    /// <summary>
    /// Only Playing changes its state under an open popup, to PausedPlay. Complete has no screen of
    /// its own in ScreenShown, which returns true for it, so its row expects nothing to go away.
    /// </summary>
    public static TheoryData<GameState, GameState, bool> TakeAwayCases => new()
    {
        // state, state while the popup is open, whether the screen goes away
        { GameState.Intro, GameState.Intro, true },
        { GameState.Playing, GameState.PausedPlay, true },
        { GameState.Results, GameState.Results, true },
        { GameState.Complete, GameState.Complete, false },
    };

    [Theory]
    [MemberData(nameof(TakeAwayCases))]
    public void A_popup_that_hides_the_game_takes_it_away_and_gives_it_back(GameState state, GameState whileOpen, bool goesAway)
    {
        using var s = new Screens(state);
        Assert.True(s.ScreenShown(state));

        s.Popups.AnimateShowPopup(s.Shop, null);
        s.Game.Settle();
        Assert.Equal(whileOpen, s.State.GetState());
        Assert.Equal(!goesAway, s.ScreenShown(state));

        s.Popups.AnimateHidePopup(s.Shop, null);
        Assert.True(s.ScreenShown(state)); // given back at the start of the hide
        Assert.Equal(state, s.State.GetState());
        s.Game.Settle();
        Assert.True(s.ScreenShown(state));
    }

    [Fact]
    public void The_game_comes_back_only_when_the_last_open_popup_closes()
    {
        using var s = new Screens(GameState.Playing);
        // The second popup is requested before the first has finished opening, so the stack is
        // built in the middle of an animation.
        s.Popups.AnimateShowPopup(s.Shop, null);
        s.Popups.AnimateShowPopup(s.Settings, null);
        s.Game.Settle();
        Assert.Equal(GameState.PausedPlay, s.State.GetState());

        // Shop lies beneath Settings, so this closes a popup that is not on top. It was the one
        // that took the game away, yet the level must stay paused and hidden while Settings is
        // open.
        s.Popups.AnimateHidePopup(s.Shop, null);
        s.Game.Settle();
        Assert.Equal(GameState.PausedPlay, s.State.GetState());
        Assert.False(s.Level.GameContainer!.Active);

        // The settings popup keeps the game, but as the last one open it must not leave the level hidden and paused.
        s.Popups.AnimateHidePopup(s.Settings, null);
        // Checked without Settle, because the game is given back when the hide starts and not when
        // it ends.
        Assert.Equal(GameState.Playing, s.State.GetState());
        Assert.True(s.Level.GameContainer.Active);
    }

    [Fact]
    public void Refusing_popups_change_nothing_and_never_call_back()
    {
        using var s = new Screens(GameState.Intro);
        s.Shop.Opens = false;
        // One flag serves all the callbacks in this test, so a call from any refused request would
        // show up.
        bool called = false;
        s.Popups.AnimateShowPopup(s.Shop, () => called = true);
        s.Game.Settle();
        Assert.False(called);
        Assert.False(s.Shop.Active);
        Assert.True(s.Home.Interactable);
        Assert.True(s.Home.Active);

        s.Popups.AnimateShowPopup(s.Settings, null);
        s.Game.Settle();
        s.Settings.Closes = false;
        s.Popups.AnimateHidePopup(s.Settings, () => called = true);
        // Hiding all is refused as well: the popup that will not close stays active and the
        // completion is never run.
        s.Popups.HideAllPopups(() => called = true);
        s.Game.Settle();
        Assert.False(called);
        Assert.Same(s.Settings, s.Popups.GetActivePopup());
    }

    [Fact]
    public void A_new_request_during_an_animation_replaces_the_pending_completion()
    {
        using var s = new Screens(GameState.Intro);
        bool showDone = false;
        bool hideDone = false;
        s.Popups.AnimateShowPopup(s.Settings, () => showDone = true);
        // Two frames leave the show unfinished, so the hide arrives while its completion is still
        // pending. That completion is dropped and not run late.
        s.Game.Host.Step(2);
        s.Popups.AnimateHidePopup(s.Settings, () => hideDone = true);
        s.Game.Settle();

        Assert.False(showDone);
        Assert.True(hideDone);
        Assert.False(s.Settings.Active);
    }

    [Fact]
    public void HideAllPopups_calls_back_once_after_the_last_has_hidden_and_never_with_none_open()
    {
        using var s = new Screens(GameState.Intro);
        // A counter and not a flag, so that a callback run once per popup would be noticed as 2.
        int done = 0;
        s.Popups.HideAllPopups(() => done++);
        s.Game.Settle();
        Assert.Equal(0, done);

        s.Popups.AnimateShowPopup(s.Settings, null);
        s.Popups.AnimateShowPopup(s.Shop, null);
        s.Game.Settle();
        s.Popups.HideAllPopups(() => done++);
        // Both popups stop counting as visible at once, while the callback waits for the
        // animations; hence the count of 0 before Settle and 1 after it.
        Assert.False(s.Popups.IsAnyPopupVisible());
        Assert.Equal(0, done);
        s.Game.Settle();
        Assert.Equal(1, done);
        Assert.False(s.Settings.Active);
        Assert.False(s.Shop.Active);
    }
}
