/*
 * Checks shop wording against the translation files that ship with the game, not test strings.
 * Each case copies those files into a temporary content folder, starts a game in one language, and
 * compares the bonus label, the payout descriptions and the discount text.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Platform.Store;
using Quillet.Tests.Shell;
using Quillet.Tests.Text;
using Quillet.Text;

namespace Quillet.Tests.Features;

/// <summary>The shop's texts in the shipped translations.</summary>
public sealed class ShopTextTests
{
    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds content/Translations with the
    /// English file, and throws once the root is passed. English serves as the marker, so another
    /// missing language shows up later, when it is copied.
    /// </summary>
    private static string ShippedTranslations()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "Translations");
            if (File.Exists(Path.Combine(candidate, "Translation-English.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content/Translations above the test folder");
    }

    /// <summary>
    /// The language list and files are put in place before the game is built on that folder. The
    /// caller owns both the game and the folder.
    /// </summary>
    private static TestGame Game(ContentFolder content, string language)
    {
        content.Put("LanguageCollection", TextFixtures.Languages(("English", 500), ("Turkish", 500), ("German", 500)));
        Directory.CreateDirectory(Path.Combine(content.Root, "Translations"));
        foreach (string name in new[] { "English", "Turkish", "German" })
        {
            File.Copy(Path.Combine(ShippedTranslations(), "Translation-" + name + ".json"), Path.Combine(content.Root, "Translations", "Translation-" + name + ".json"));
        }

        return new TestGame(content.Root, new DataModel { language = language }).WithText();
    }

    /// <summary>
    /// The percent sign moves with the language (20%, %20, 20 %), and English and German also need
    /// a singular for one dart beside the plural for three hints.
    /// </summary>
    [Theory]
    [InlineData("English", "20% Bonus!", "500 coins, 3 hints, 1 dart", "60% off")]
    [InlineData("Turkish", "%20 Bonus!", "500 altın, 3 ipucu, 1 dart", "%60 indirim")]
    [InlineData("German", "20 % Bonus!", "500 Münzen, 3 Tipps, 1 Pfeil", "60 % Rabatt")]
    public void Bonus_payouts_and_discount_read_as_each_language_writes_them(string language, string bonus, string payouts, string discount)
    {
        using var content = new ContentFolder();
        // Declared after the folder so that it is disposed first. The calls below don't take the
        // game as an argument: they find the language through static state.
        using var game = Game(content, language);

        var item = new ShopItem("x");
        item.Show(ShopTestGame.Coins("x", 1200, "20"));
        Assert.Equal(bonus, item.bonusText.Text);

        StorePayout[] pack = [new() { subtype = "Coin", quantity = 500 }, new() { subtype = "Hint", quantity = 3 }, new() { subtype = "Dart", quantity = 1 }];
        Assert.Equal(payouts, string.Join(", ", pack.Select(StorePayoutText.Describe)));
        Assert.Equal(discount, LocalizationManager.Translate("popup.specialoffer.discount", new TranslationReplacementTuple("discount", "60")));
    }
}
