/*
 * Checks what the home screen shows for a player at a given level and where its buttons lead. Home
 * prepares a record, builds the game and the screen and runs one frame; the test then calls
 * ShowIntro, which refreshes the screen from the managers, and clicks. Where only the routing
 * matters, a TestPopup is registered under the name of the popup that would open. The game that
 * Home returns belongs to the test, which disposes it, while the content folder is disposed with
 * the test class.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Tests.Text;

namespace Quillet.Tests.Shell;

public sealed class HomeScreenTests : IDisposable
{
    /// <summary>
    /// Holds texts in English and German but no levels; a test that wants to start a level puts the
    /// file in itself.
    /// </summary>
    private readonly ContentFolder _content = TextFixtures.EnglishAndGerman();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The default arguments give a quiet home screen, with no gift and no event popup over it, so
    /// clicks reach its buttons. Pass giftClaimedNow: false to have the gift offered.
    /// </summary>
    private (TestGame Game, IntroSceneController Intro) Home(int level, string language = "English", bool giftClaimedNow = true)
    {
        var record = new DataModel { language = language };
        record.SetInventoryValue(InventoryType.Level, level);
        record.SetInventoryValue(InventoryType.Wisdom, 12345);
        // The clock of the test game reads 2026-12-30 18:00; a claim then keeps the gift away for a day.
        // The level-finish event of this week is already running, so a show past level 85 opens no event popup.
        record.weeklyEventData = new WeeklyEventData { eventType = WeeklyEventType.LevelFinish, beginTime = Quillet.Text.Utils.ToStoredTime(new DateTime(2026, 12, 30, 9, 0, 0)) };
        // 17:00 is one hour before the game's clock, so the gift is not due again; 0 stands for no
        // claim yet and makes it due.
        record.lastDailyGiftClaimTime = giftClaimedNow ? Quillet.Text.Utils.ToStoredTime(new DateTime(2026, 12, 30, 17, 0, 0)) : 0;
        var game = new TestGame(_content.Root, record).WithShell();
        IntroSceneController intro = HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.Host.Step();
        return (game, intro);
    }

    [Fact]
    public void Showing_the_home_screen_reads_everything_from_the_managers()
    {
        var (game, intro) = Home(60);
        using (game)
        {
            var quests = game.Host.Context.Find<QuestManager>()!;
            // Marked ready by hand, so that the quest button is hidden for want of quests and not
            // because the manager has not started.
            quests.SetReady();
            game.State!.ShowIntro();

            Assert.True(intro.IntroUI!.Active);
            Assert.Equal("Level 60", intro.PlayButtonText!.Text);
            Assert.Equal("12,345", intro.WisdomView!.amountText.Text);
            Assert.False(intro.SpecialOfferButton!.Active);
            Assert.False(intro.QuestButton!.Active); // unlocked, but nothing active or completed
            Assert.True(intro.WeeklyEventButton!.LockedBadge.Active); // opens at 85

            // The level stays 60, so the finished quest is the only reason for the button to
            // appear, and the second ShowIntro is what picks it up.
            game.Data.GetQuestsData()!.quests.Add(new QuestData { id = 1, state = QuestState.Complete });
            game.State.ShowIntro();
            Assert.True(intro.QuestButton.Active);
        }
    }

    [Fact]
    public void The_play_button_starts_the_next_level_and_leaves_the_main_buttons_off_until_Init()
    {
        // Put in place before the game is built. With the level present the start goes through,
        // and the buttons stay off.
        _content.Put("Levels/English/Progress/Level-42", Quillet.Tests.Level.LevelFixtures.Crossing(42));
        var (game, intro) = Home(42);
        using (game)
        {
            game.State!.ShowIntro();
            game.Host.Click(intro.PlayButton!);

            Assert.Contains("ProgressPlayButtonClicked level=42", game.Events);
            Assert.False(intro.PlayButton!.Interactable);
            Assert.False(intro.SettingsButton!.Interactable);
            Assert.False(intro.DailyPuzzleButton!.Button.Interactable);
            Assert.False(intro.WeeklyEventButton!.Button.Interactable);
            // The chapters button is not among those switched off by a level start.
            Assert.True(intro.ChaptersButton!.Interactable);

            // Init is what switches the buttons back on; without it the player would return to a
            // home screen that does not respond.
            intro.Init();
            Assert.True(intro.PlayButton.Interactable);
            Assert.True(intro.WeeklyEventButton.Button.Interactable);
        }
    }

    [Fact]
    public void A_level_start_without_content_leaves_the_home_screen_working()
    {
        // The content folder has no level files at all.
        var (game, intro) = Home(42);
        using (game)
        {
            game.State!.ShowIntro();
            game.Host.Click(intro.PlayButton!);
            game.Host.Step();

            // The click turned the buttons off as for any level. When no level can be loaded, the
            // state must stay Intro and all four must be on again, or the player would be stuck.
            Assert.Equal(GameState.Intro, game.State.GetState());
            Assert.True(intro.IntroUI!.Active);
            Assert.True(intro.PlayButton!.Interactable);
            Assert.True(intro.SettingsButton!.Interactable);
            Assert.True(intro.DailyPuzzleButton!.Button.Interactable);
            Assert.True(intro.WeeklyEventButton!.Button.Interactable);
        }
    }

    [Fact]
    public void Past_the_last_level_of_the_language_the_play_button_opens_the_chapters()
    {
        // 201 is the first level past the end: at 200 there would still be one to play.
        var (game, intro) = Home(201, "German"); // German offers 200 levels
        using (game)
        {
            TestPopup chapters = game.Popups!.Register(new TestPopup("ChaptersUI", hideGame: true));
            game.State!.ShowIntro();
            game.Host.Click(intro.PlayButton!);

            Assert.True(game.Popups.IsPopupVisible(chapters));
            Assert.Contains("ProgressPlayButtonClicked_NoLevels level=201", game.Events);
            // The two events exclude each other: a click that finds no level must not be counted
            // as a level start.
            Assert.DoesNotContain("ProgressPlayButtonClicked level=201", game.Events);
            // No level was started, so the play button must stay usable behind the chapters.
            Assert.True(intro.PlayButton!.Interactable);
        }
    }

    [Fact]
    public void The_daily_gift_is_offered_at_every_show_including_after_the_shop_closes()
    {
        var (game, intro) = Home(42, giftClaimedNow: false);
        using (game)
        {
            // The two differ in hideGame: the gift lies over the home screen and leaves it active,
            // while the shop hides it. Closing the shop therefore shows the home screen again, and
            // with it the offer.
            TestPopup gift = game.Popups!.Register(new TestPopup("DailyGiftUI", hideGame: false));
            TestPopup shop = game.Popups.Register(new TestPopup("ShopUI", hideGame: true));
            game.State!.ShowIntro();
            Assert.True(game.Popups.IsPopupVisible(gift));

            // Closing this popup claims nothing, so the gift is still due when the shop closes.
            game.Popups.AnimateHidePopup(gift, null);
            game.Settle();
            game.Popups.AnimateShowPopup(shop, null);
            game.Settle();
            Assert.False(intro.IntroUI!.Active);

            game.Popups.AnimateHidePopup(shop, null);
            game.Settle();
            Assert.True(intro.IntroUI.Active);
            Assert.True(game.Popups.IsPopupVisible(gift));
        }
    }

    [Fact]
    public void Changing_the_language_refreshes_the_play_button_at_once()
    {
        var (game, intro) = Home(7);
        using (game)
        {
            game.State!.ShowIntro();
            // ShowIntro is not called again: the label has to follow the language change by
            // itself, keeping the level number 7.
            game.Languages!.ChangeLanguage("German");
            Assert.Equal("Level 7 spielen", intro.PlayButtonText!.Text);
        }
    }

    [Fact]
    public void Locked_feature_tiles_flash_their_unlock_level_and_buttons_route_to_their_popups()
    {
        // Level 5 lies below 13, the level at which the daily puzzle opens, so its tile is locked
        // and a click shows that number instead of opening anything.
        var (game, intro) = Home(5);
        using (game)
        {
            TestPopup settings = game.Popups!.Register(new TestPopup("SettingsUI", hideGame: false));
            game.State!.ShowIntro();
            game.Host.Click(intro.DailyPuzzleButton!.Button);
            Assert.True(intro.DailyPuzzleButton.lockedTweenText.Active);
            Assert.Contains("13", intro.DailyPuzzleButton.lockedTweenText.Text, StringComparison.Ordinal);
            game.Settle();
            // The flash is temporary: once it has run, the tile must be back to its usual locked
            // text.
            Assert.False(intro.DailyPuzzleButton.lockedTweenText.Active);
            Assert.True(intro.DailyPuzzleButton.lockedText.Active);

            game.Host.Click(intro.SettingsButton!);
            Assert.True(game.Popups.IsPopupVisible(settings));
        }
    }
}
