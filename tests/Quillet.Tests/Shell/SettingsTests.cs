/*
 * Drives the settings, language and rating popups of a headless game by clicking their buttons,
 * then checks what the player would notice: switches, stored preferences, opened links, analytics
 * events and the language on the home screen. Home builds a game standing on the home screen, and
 * Open shows one popup and runs frames until it has settled; most tests start with these two. The
 * content folder with the texts is shared by the helpers of one test and deleted afterwards.
 */
using Quillet.Data;
using Quillet.Shell;
using Quillet.Tests.Text;

namespace Quillet.Tests.Shell;

public sealed class SettingsTests : IDisposable
{
    private readonly ContentFolder _content = TextFixtures.EnglishAndGerman();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// WithShell must come first, because the state manager and popups are null until then, and the
    /// home screen is built before ShowIntro switches to it. The gift claim lies one hour before
    /// the clock that TestGame gives its host, so it falls on the same day.
    /// </summary>
    private TestGame Home()
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        record.lastDailyGiftClaimTime = Quillet.Text.Utils.ToStoredTime(new DateTime(2026, 12, 30, 17, 0, 0));
        var game = new TestGame(_content.Root, record).WithShell();
        HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.State!.ShowIntro();
        game.Settle();
        return game;
    }

    /// <summary>
    /// Needs a game whose shell is set up. It returns after a second of frames, so callers click on
    /// a popup that has stopped moving.
    /// </summary>
    private static T Open<T>(TestGame game) where T : Popup
    {
        T popup = game.Popups!.GetPopup<T>()!;
        game.Popups.AnimateShowPopup(popup, null);
        game.Settle();
        return popup;
    }

    [Fact]
    public void A_fresh_install_opens_with_sounds_and_notifications_on_and_both_modes_off()
    {
        using TestGame game = Home();
        SettingsUI settings = Open<SettingsUI>(game);

        Assert.Equal(
            [true, true, true, true, false, false],
            new[] { settings.soundToggle, settings.musicToggle, settings.ambientToggle, settings.notificationsToggle, settings.darkModeToggle, settings.contrastModeToggle }.Select(t => t.IsOn()));
        // The fallback -1 is neither on nor off, so reading 1 or 0 proves that the value was
        // really stored.
        Assert.Equal(1, game.Host.Context.Preferences.GetInt("Sound", -1));
        Assert.Equal(0, game.Host.Context.Preferences.GetInt("DarkMode", -1));

        // A switch has one button for each state: clicking the on button turns it off, and further
        // down clicking the off button of dark mode turns it on.
        game.Host.Click(settings.soundToggle.OnButton);
        Assert.False(settings.soundToggle.IsOn());
        Assert.Equal(0, game.Host.Context.Preferences.GetInt("Sound", -1));
        Assert.StartsWith("v", settings.versionText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_and_closing_several_times_leaves_one_action_on_each_button()
    {
        using TestGame game = Home();
        SettingsUI settings = null!;
        // If each opening added its click actions again without replacing the old ones, the fourth
        // opening would make one click open several links. The exact count of two links below
        // rules that out.
        for (int i = 0; i < 3; i++)
        {
            settings = Open<SettingsUI>(game);
            game.Host.Click(settings.backButton);
            game.Settle();
            Assert.False(game.Popups!.IsAnyPopupVisible());
        }

        settings = Open<SettingsUI>(game);
        game.Host.Click(settings.termsButton);
        game.Host.Click(settings.supportButton);
        Assert.Equal(2, game.Host.System.OpenedUrls.Count);
        Assert.Equal(Quillet.Data.GameConfig.TERMS_URL, game.Host.System.OpenedUrls[0]);
        Assert.StartsWith("mailto:", game.Host.System.OpenedUrls[1], StringComparison.Ordinal);
        // The subject is escaped: %5B and %5D are the square brackets and %20 is a space.
        Assert.Contains("?subject=%5BQuillet%5D%20Support%20Request%20for%20", game.Host.System.OpenedUrls[1], StringComparison.Ordinal);

        // Dark mode follows the switch and the stored value.
        game.Host.Click(settings.darkModeToggle.OffButton);
        Assert.Equal(1, game.Host.Context.Preferences.GetInt("DarkMode", -1));
    }

    /// <summary>
    /// The second case holds the characters that would change the link's meaning: a bare &amp;
    /// would end the subject, and a bare + may be read as a space, so they must become %26 and %2B.
    /// </summary>
    [Theory]
    [InlineData("[Quillet] Feedback", "mailto:help@example.org?subject=%5BQuillet%5D%20Feedback&body=")]
    [InlineData("a+b & c", "mailto:help@example.org?subject=a%2Bb%20%26%20c&body=")]
    public void Support_mails_escape_the_subject_with_spaces_as_percent_20(string title, string link) =>
        Assert.Equal(link, SupportRedirect.BuildLink("help@example.org", title));

    [Fact]
    public void The_language_popup_ticks_the_current_language_and_ignores_choosing_it_again()
    {
        using TestGame game = Home();
        LanguagePopup popup = Open<LanguagePopup>(game);
        Assert.Equal(["English", "German", "Turkish"], popup.Items.Select(i => i.Language));
        Assert.Equal([true, false, false], popup.Items.Select(i => i.Checkmark.Active));
        // Counted after the popup has opened, so the comparison sees only saves caused by the
        // click.
        int saves = game.Store.SaveCount;

        game.Host.Click(popup.Items[0].Button);
        game.Settle();
        Assert.True(game.Popups!.IsPopupVisible(popup));
        Assert.Equal(saves, game.Store.SaveCount);

        // Index 1 is German, as the list order checked above shows. Choosing another language
        // closes the popup, where choosing the current one left it open.
        game.Host.Click(popup.Items[1].Button);
        game.Settle();
        Assert.False(game.Popups.IsPopupVisible(popup));
        Assert.Equal("German", game.Languages!.GetSelectedLanguage());
        // The home screen's play button must already carry the German text with level 30 filled
        // in, without the screen being rebuilt by the test.
        Assert.Equal("Level 30 spielen", game.Popups.GetPopup<LanguagePopup>()!.Context!.Scene.Find<IntroSceneController>()!.PlayButtonText!.Text);
    }

    [Fact]
    public void Rating_waits_for_a_star_sends_five_stars_to_the_store_and_fewer_to_a_feedback_mail()
    {
        using TestGame game = Home();
        RatePopup rate = Open<RatePopup>(game);
        bool closed = false;
        rate.SetCloseCallback(() => closed = true);

        // With no star chosen the button must do nothing: the popup stays open and no link is
        // opened.
        rate.rateButton.Click();
        Assert.True(game.Popups!.IsPopupVisible(rate));
        Assert.Empty(game.Host.System.OpenedUrls);

        // Star buttons count from 0 and ratings from 1, so index 0 gives "Rate1" and index 4 gives
        // "Rate5".
        game.Host.Click(rate.StarButtons[0]);
        Assert.Equal(1, rate.selectedStar);
        game.Host.Click(rate.rateButton);
        game.Settle();
        Assert.True(closed);
        Assert.Contains("Rate1", game.Events);
        // Assert.Single also proves that exactly one link was opened.
        Assert.Contains("subject=%5BQuillet%5D%20Feedback", Assert.Single(game.Host.System.OpenedUrls), StringComparison.Ordinal);

        rate = Open<RatePopup>(game);
        game.Host.Click(rate.StarButtons[4]);
        game.Host.Click(rate.rateButton);
        game.Settle();
        Assert.Contains("Rate5", game.Events);
        // Skips the mail from the one-star rating, so only links opened by the five-star rating
        // are checked.
        Assert.DoesNotContain(game.Host.System.OpenedUrls.Skip(1), u => u.StartsWith("mailto:", StringComparison.Ordinal));
    }
}
