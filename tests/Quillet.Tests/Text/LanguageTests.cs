/*
 * Runs a whole test game to check how the selected language is settled at start, how a change is
 * carried out, and what both do to the record and the texts. Each test fills a ContentFolder,
 * hands TestGame a DataModel and sometimes a device language, and calls WithText; after that the
 * selection is settled and can be read from game.Languages, game.Data and game.Localization.
 * RecordWithSavedLevels tags its levels with a language, so a test can tell which ones were
 * dropped. The game is declared after the folder and is therefore disposed before it.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Tests.Shell;
using Quillet.Text;

namespace Quillet.Tests.Text;

public sealed class LanguageTests
{
    /// <summary>
    /// Progress and daily levels take levelLanguage while the repeat level is English whatever is
    /// passed, so one record can hold levels that survive a settled language next to levels that do
    /// not.
    /// </summary>
    private static DataModel RecordWithSavedLevels(string language, string levelLanguage)
    {
        var record = new DataModel { language = language };
        record.progressPlayData = new PlayData { levelNo = 30, language = levelLanguage };
        record.dailyPlayData = new PlayData { levelNo = 4, language = levelLanguage };
        record.repeatPlayData = new PlayData { levelNo = 12, language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        return record;
    }

    [Theory]
    [InlineData("Swahili", "English")] // not offered → English
    [InlineData("German", "German")]
    public void First_start_takes_the_device_language_when_offered(string device, string expected)
    {
        using var content = TextFixtures.EnglishAndGerman();
        using var game = new TestGame(content.Root, RecordWithSavedLevels("", "German"), device).WithText();

        Assert.Equal(expected, game.Languages!.GetSelectedLanguage());
        Assert.Equal(expected, game.Data.GetLanguage());
        // Saved levels of another language are dropped; the record is written by the next save, not here.
        Assert.Equal(expected == "German", game.Data.GetPlayData(GameMode.Progress) is not null);
        // The two saved levels act as opposites: settling on German keeps the German progress
        // level and drops the English repeat level, and settling on English does the reverse.
        Assert.Equal(expected == "English", game.Data.GetPlayData(GameMode.Repeat) is not null);
        Assert.True(game.Languages.IsReady());
        Assert.True(game.Localization!.IsReady());
    }

    [Fact]
    public void A_stored_language_is_used_as_it_is_and_touches_nothing_else()
    {
        using var content = TextFixtures.EnglishAndGerman();
        // Stored language, saved levels and device all disagree here: German, English and Turkish.
        // The progress level surviving shows that an offered stored language skips both the device
        // check and the dropping of levels.
        using var game = new TestGame(content.Root, RecordWithSavedLevels("German", "English"), "Turkish").WithText();

        Assert.Equal("German", game.Languages!.GetSelectedLanguage());
        Assert.NotNull(game.Data.GetPlayData(GameMode.Progress));
        Assert.Equal("Level 9 spielen", game.Localization!.GetLocalizedText("home.playbutton", new TranslationReplacementTuple("level", "9")));
    }

    [Theory]
    [InlineData("German", "German")]
    [InlineData("Swahili", "English")]
    public void A_stored_language_no_longer_offered_is_settled_as_on_a_first_start(string device, string expected)
    {
        using var content = TextFixtures.EnglishAndGerman();
        // The levels are tagged Klingon as well, so they match neither possible outcome and must
        // go in both cases.
        using var game = new TestGame(content.Root, RecordWithSavedLevels("Klingon", "Klingon"), device).WithText();

        Assert.Equal(expected, game.Languages!.GetSelectedLanguage());
        Assert.Equal(expected, game.Data.GetLanguage());
        Assert.Null(game.Data.GetPlayData(GameMode.Progress));
    }

    [Fact]
    public void Changing_the_language_drops_saved_levels_remembers_the_level_saves_and_refreshes_texts()
    {
        using var content = TextFixtures.EnglishAndGerman();
        using var game = new TestGame(content.Root, RecordWithSavedLevels("English", "English")).WithText();
        var signals = new List<ISignal>();
        game.Bus.Subscribe<LanguageChangedSignal>(signals.Add);
        game.Bus.Subscribe<LocalizationCollectionReloadedSignal>(signals.Add);
        var label = game.Host.Context.Scene.AddChild(new LocalizedText("home.playbutton"));
        // The label gets a frame before its text is read. It was given no replacement, so
        // [[level]] stays visible in the expected text.
        game.Host.Step();
        Assert.Equal("Level [[level]]", label.Text);
        // Taken after start-up, so that only saves caused by the change are counted; the change
        // must add exactly one.
        int savesBefore = game.Store.SaveCount;

        game.Languages!.ChangeLanguage("German");

        Assert.Equal("German", game.Data.GetLanguage());
        Assert.Null(game.Data.GetPlayData(GameMode.Progress));
        Assert.Null(game.Data.GetPlayData(GameMode.Daily));
        // The record holds 30 both as its Level inventory value and as the number of the progress
        // level.
        Assert.Equal(30, game.Data.GetLanguageChangedLevel());
        Assert.Equal(savesBefore + 1, game.Store.SaveCount);
        // The reload fires from inside the change signal, so it reaches this listener first.
        Assert.Equal(new ISignal[] { new LocalizationCollectionReloadedSignal(), new LanguageChangedSignal("English", "German") }, signals);
        Assert.Equal("Level [[level]] spielen", label.Text);

        // Changing back does not restore what the first change dropped; the progress level stays
        // null.
        game.Languages.ChangeLanguage("English");
        Assert.Null(game.Data.GetPlayData(GameMode.Progress));
        Assert.Equal("Level [[level]]", label.Text);
    }

    [Fact]
    public void A_language_without_translations_shows_English_and_missing_keys_show_themselves()
    {
        using var content = TextFixtures.EnglishAndGerman();
        // Turkish is in the fixture's language list but has no translation record. It is therefore
        // accepted as the selected language and sets the culture, while its texts come from
        // English.
        using var game = new TestGame(content.Root, new DataModel { language = "Turkish" }).WithText();

        Assert.Equal("Settings", game.Localization!.GetLocalizedText("home.settings"));
        Assert.Equal("no.such.key", game.Localization.GetLocalizedText("no.such.key"));
        Assert.Equal("tr-TR", game.Languages!.GetSelectedCulture().Name);
        // Words on the game's thread now upper-case and match the Turkish way; numbers stay invariant.
        Assert.Equal("İKİ", "iki".ToUpper(System.Globalization.CultureInfo.CurrentCulture));
        Assert.True(string.Equals("KIZ", "kız", StringComparison.CurrentCultureIgnoreCase));
        Assert.Equal("1.5", 1.5.ToString(System.Globalization.CultureInfo.CurrentCulture));
        Assert.Equal(100, game.Languages.GetSelectedLanguageInfo()!.MaxLevel);
        Assert.Equal(["English", "German", "Turkish"], game.Languages.GetAvailableLanguages());
    }

    [Fact]
    public void Without_any_content_the_game_still_starts_in_English_showing_keys()
    {
        // The folder is empty, so there is no language list that could offer the device's German.
        // The start must still finish, and the log must mention the missing LanguageCollection.
        using var content = new ContentFolder();
        using var game = new TestGame(content.Root, new DataModel(), "German").WithText();

        Assert.Equal("English", game.Languages!.GetSelectedLanguage());
        Assert.Equal("home.settings", game.Localization!.GetLocalizedText("home.settings"));
        Assert.Contains(game.Host.LogCapture.Entries, e => e.Message.Contains("LanguageCollection", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        using var content = TextFixtures.EnglishAndGerman();
        using var game = new TestGame(content.Root, new DataModel { language = "English" }).WithText();
        var label = game.Host.Context.Scene.AddChild(new LocalizedText("home.settings"));
        game.Host.Step();
        label.Destroy();

        game.Languages!.ChangeLanguage("German");

        Assert.Equal("Settings", label.Text);
    }
}
