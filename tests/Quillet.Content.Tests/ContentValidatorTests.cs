/*
 * Runs the content validator over a temporary content folder that starts out sound and is then
 * broken in a known way. A test creates a ContentFixture, changes its files on disk, validates and
 * matches the text of the reported problems. Two tables drive the theories: Broken pairs a change
 * with a fragment of the message it must cause, while SeriesBroken lists messages that must all
 * come out of one and the same pair of levels. Changes must be written before Validate is called,
 * and cases share no folder, so their order does not matter.
 */
using Quillet.Content.Catalogues;
using Quillet.Content.Validation;
using Quillet.Content.Words;
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Content.Tests;

public sealed class ContentValidatorTests
{
    /// <summary>
    /// Supplies the test lexicon for English and null for another language, so the German and
    /// French cases run without a dictionary. Tests that need other word lists or a source folder
    /// build their own validator.
    /// </summary>
    private static List<ContentProblem> Validate(ContentFixture fixture) =>
        new ContentValidator(fixture.Root, language => language == "English" ? Fixtures.Lexicon() : null).Validate();

    /// <summary>
    /// The baseline for the other tests: if the untouched fixture already had a problem, a broken
    /// case could pass its count check without its own change being noticed.
    /// </summary>
    [Fact]
    public void The_sound_fixture_has_no_problems()
    {
        using var fixture = new ContentFixture();
        Assert.Empty(Validate(fixture));
    }

    [Fact]
    public void Keys_written_in_the_game_code_without_a_text_are_warnings()
    {
        using var fixture = new ContentFixture();
        string sources = Path.Combine(fixture.Root, "src");
        Directory.CreateDirectory(sources);
        // Three literals, one result: home.playbutton has an English text, popup.brandnew.title
        // has none, and Levels/English must not be taken for a key.
        File.WriteAllText(Path.Combine(sources, "Screen.cs"),
            "class Screen { string a = \"home.playbutton\"; string b = \"popup.brandnew.title\"; string c = \"Levels/English\"; }");

        var validator = new ContentValidator(fixture.Root, _ => Fixtures.Lexicon()) { SourceRoot = sources };

        // A key without a text must stay out of the returned problems and show up in Warnings
        // alone, so it does not count as broken content.
        Assert.Empty(validator.Validate());
        ContentProblem warning = Assert.Single(validator.Warnings);
        Assert.Contains("popup.brandnew.title", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_translation_missing_English_keys_fails_once_per_key()
    {
        using var fixture = new ContentFixture();
        // One key is properly filled, one is present but empty, and the rest are absent. The
        // filled text keeps [[level]], so it breaks no rule about places either.
        var german = new TranslationCollection
        {
            Language = "German",
            Translations = [new TranslationTuple { Key = "home.playbutton", Value = "Level [[level]]" }, new TranslationTuple { Key = "shop.title", Value = "" }],
        };
        // The language list still offers only English, so this also shows that a translation file
        // is checked without being listed there.
        fixture.Write("Translations/Translation-German", german);

        List<ContentProblem> problems = Validate(fixture);

        // An absent key and an empty value must give the same message.
        Assert.Contains(problems, p => p.ToString() == "Translations/Translation-German.json: key popup.settings.sound has no German text");
        Assert.Contains(problems, p => p.ToString() == "Translations/Translation-German.json: key shop.title has no German text");
        Assert.DoesNotContain(problems, p => p.ToString().Contains("key home.playbutton", StringComparison.Ordinal));
        // Ties the problems to the German file, so the added translation must not upset the
        // levels, the catalogues or the English texts.
        Assert.All(problems, p => Assert.Equal("Translations/Translation-German.json", p.File));
    }

    /// <summary>
    /// Each row holds a name for failure output, the change, and a fragment of the expected
    /// message. Some rows lean on coordinates: TOPS down from (1, 2) needs four cells and ends at y
    /// = -1, OPT there puts O on the T of STOP, and POT from (4, 2) follows straight on from STOP,
    /// which ends at (3, 2). The "chapters short" row calls ComputeCache so that the stored numbers
    /// agree with the new count and the coverage rule is what fails; the "stale stored numbers" row
    /// leaves that call out on purpose.
    /// </summary>
    public static TheoryData<string, Action<ContentFixture>, string> Broken => new()
    {
        { "gap in numbering", f => f.WriteLevel("Progress", 4, ContentFixture.TeamLevel(4)), "Level-3 is missing" },
        { "badly named file", f => f.WriteLevel("Progress", 2, ContentFixture.TeamLevel(2), "Level-02.json"), "is not named Level-<number>.json" },
        { "unreadable level", f => File.WriteAllText(Path.Combine(f.Root, "Levels/English/Progress/Level-2.json"), "{\"words\": 3"), "Levels/English/Progress/Level-2.json: The level record" },
        { "wrong levelNo", f => f.EditLevel(2, l => l.levelNo = 7), "levelNo is 7" },
        { "word off the wheel", f => f.EditLevel(1, l => l.otherWords.Add("NET")), "NET cannot be spelled from the wheel STOP" },
        { "word not in dictionary", f => f.EditLevel(1, l => l.otherWords.Add("SPTO")), "SPTO is not in the English dictionary" },
        { "word listed twice", f => f.EditLevel(1, l => l.otherWords.Add("top")), "top is listed twice" },
        { "wheel word not first", f => f.EditLevel(1, l => l.words.Reverse()), "is not the first board word" },
        { "crossing on different letters", f => f.EditLevel(1, l => l.words[1] = ContentFixture.Word("OPT", 1, 2, false)), "crosses at (1, 2)" },
        { "same-way overlap", f => f.EditLevel(1, l => l.words.Add(ContentFixture.Word("TOP", 1, 2, true))), "TOP overlaps a word running the same way at (1, 2)" },
        { "letters touching", f => f.EditLevel(1, l => l.words[2] = ContentFixture.Word("POT", 2, 1, true)), "touch without forming a word" },
        { "end to end", f => f.EditLevel(1, l => l.words.Add(ContentFixture.Word("POT", 4, 2, true))), "(3, 2) and (4, 2) touch" },
        { "disconnected", f => f.EditLevel(1, l => l.words[2] = ContentFixture.Word("POT", 5, 0, true)), "the board falls apart" },
        { "below zero", f => f.EditLevel(1, l => l.words[1] = ContentFixture.Word("TOPS", 1, 2, false)), "leaves the grid at (1, -1)" },
        { "repeated main word", f => f.EditLevel(2, l => { l.words = ContentFixture.StopLevel(2).words; l.otherWords = ContentFixture.StopLevel(2).otherWords; }), "main word STOP already made level 1" },
        { "coin level with three words", CoinLevelWithThreeWords, "coin level 9 has 3 board words" },
        { "language count", f => f.Edit<LanguageCollection>("LanguageCollection", c => c.Infos[0].MaxLevel = 5), "says 5 progress and 1 daily levels but has 2 and 1" },
        { "no English", f => f.Edit<LanguageCollection>("LanguageCollection", c => c.Infos[0].Language = "German"), "English, the fallback language, is not offered" },
        { "chapters short", f => f.Edit<ChapterCollection>(ChapterCollection.ResourcePath, c => { c.chapters[0].levelSets[0].levelCount = 1; c.ComputeCache(); }), "cover levels 1-1, the content has 2" },
        { "stale stored numbers", f => f.Edit<ChapterCollection>(ChapterCollection.ResourcePath, c => c.chapters[0].levelSets[0].endLevelNo = 9), "stores levels 1-9, its place gives 1-2" },
        { "quest id twice", f => f.Edit<QuestDefinitionCollection>("QuestDefinitions", q => q.definitions[1].id = q.definitions[0].id), "is used twice" },
        { "quest goal 0", f => f.Edit<QuestDefinitionCollection>("QuestDefinitions", q => q.definitions[0].goal = 0), "has goal 0" },
        { "missing dependency", f => f.Edit<QuestDefinitionCollection>("QuestDefinitions", q => q.definitions[0].dependencies = [9999]), "depends on quest 9999, which does not exist" },
        { "dependency cycle", f => f.Edit<QuestDefinitionCollection>("QuestDefinitions", q => q.definitions[0].dependencies = [q.definitions[1].id]), "depends on itself" },
        { "quest type uncovered", f => f.Edit<QuestDefinitionCollection>("QuestDefinitions", q => q.definitions.RemoveAll(d => d.type == QuestType.UseXDarts)), "no quest counts UseXDarts" },
        { "offer without discount", f => f.Edit<StoreCatalogue>(StoreCatalogue.ResourcePath, s => s.products.First(p => p.id == "special_pack1").payouts[0].data = "0"), "special_pack1: its first payout's data must carry the discount" },
        { "offer missing", f => f.Edit<StoreCatalogue>(StoreCatalogue.ResourcePath, s => s.products.RemoveAll(p => p.id == "special_pack2")), "the special offer special_pack2 is missing" },
        { "coin data not a number", f => f.Edit<StoreCatalogue>(StoreCatalogue.ResourcePath, s => s.products[0].payouts[0].data = "Best,20"), "does not begin with a whole number" },
        { "unknown payout", f => f.Edit<StoreCatalogue>(StoreCatalogue.ResourcePath, s => s.products[0].payouts[0].subtype = "Gold"), "pays 'Gold', which is no inventory type" },
        { "translation missing", f => f.Edit<TranslationCollection>("Translations/Translation-English", t => t.Translations.RemoveAll(x => x.Key == "results.title.daily")), "key results.title.daily has no English text" },
        { "translation lacks place", f => f.Edit<TranslationCollection>("Translations/Translation-English", t => t.Translations.First(x => x.Key == "home.playbutton").Value = "Play"), "key home.playbutton lacks the place [[level]]" },
        { "quest text lacks target", f => f.Edit<TranslationCollection>("Translations/Translation-English", t => t.Translations.First(x => x.Key == "quest.usexdarts.description").Value = "Use darts"), "lacks the place [[target]]" },
        { "translation drops a place", f => f.Write("Translations/Translation-German", new TranslationCollection { Language = "German", Translations = [new TranslationTuple { Key = "results.play.button", Value = "Weiter" }] }), "Translations/Translation-German.json: key results.play.button lacks the place [[level]]" },
        { "formal French", f => f.Write("Translations/Translation-French", new TranslationCollection { Language = "French", Translations = [new TranslationTuple { Key = "popup.rate.title", Value = "Vous aimez Quillet ?" }] }), "Translation-French.json: key popup.rate.title says \"Vous\", out of this language's register" },
        { "translation of another language", f => f.Write("Translations/Translation-German", new TranslationCollection { Language = "French" }), "Translation-German.json: says it is French" },
        { "catalogue missing", f => File.Delete(Path.Combine(f.Root, "QuestDefinitions.json")), "QuestDefinitions.json: is missing" },
    };

    /// <summary>
    /// The rows do not change the content themselves: the test below builds the same two levels and
    /// word lists for each of them, and a row only picks which message to look for. The expected
    /// text is the end of a message, file name included.
    /// </summary>
    public static TheoryData<string, string> SeriesBroken => new()
    {
        { "never word as an extra word", "Level-1.json: TOPS is a blocked word" },
        { "off-board word on the board", "Level-1.json: POT may not be a board word" },
        { "near-repeat", "Level-2.json: shares half its board words or more with level 1" },
        { "wheel spelled from a recent wheel", "Level-2.json: its wheel POTS can be spelled from the wheel of level 1" },
        { "board word back too soon", "Level-2.json: TOP was on a board fewer than 30 levels ago" },
    };

    [Theory]
    [MemberData(nameof(SeriesBroken))]
    public void Word_and_variety_rules_are_enforced_on_the_levels_read(string name, string expected)
    {
        using var fixture = new ContentFixture();
        // Level 2 becomes POTS with TOP and POT: the wheel of level 1 in another order, two of its words.
        fixture.EditLevel(2, l =>
        {
            // The layout itself is sound, so only word and variety rules are at stake: POTS fills
            // (0, 2) to (3, 2), TOP goes down from its T at (2, 2), and POT runs across from TOP's
            // P at (2, 0). Two of the three board words, TOP and POT, are also on level 1, which
            // is over half.
            l.words = [ContentFixture.Word("POTS", 0, 2, true), ContentFixture.Word("TOP", 2, 2, false), ContentFixture.Word("POT", 2, 0, true)];
            l.otherWords = ["OPT", "STOP", "SPOT", "POST"];
        });
        // TOPS is an extra word of level 1 and POT is on its board, so both lists hit that level.
        // The lists are in lower case while the levels use capitals, so the match must ignore
        // case.
        Lexicon lexicon = Fixtures.Lexicon(blocked: ["tops"], offBoard: ["pot"]);

        // Builds its own validator because the shared helper always uses the default lexicon.
        List<ContentProblem> problems = new ContentValidator(fixture.Root, _ => lexicon).Validate();

        // The one broken pair sets off several rules at once, so the row's message only has to be
        // among the problems. On failure the whole list is printed.
        Assert.True(problems.Any(p => p.ToString().EndsWith(expected, StringComparison.Ordinal)), name + ": " + string.Join("; ", problems));
    }

    /// <summary>
    /// Applies one change to a fresh fixture and validates once. The using declaration deletes the
    /// folder even when an assertion throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_kind_of_broken_content_is_reported_with_its_file(string name, Action<ContentFixture> breakIt, string expected)
    {
        using var fixture = new ContentFixture();
        breakIt(fixture);
        List<ContentProblem> problems = Validate(fixture);
        // Checked first so that a change that goes unnoticed fails with the name of its row rather
        // than with a bare missing fragment.
        Assert.True(problems.Count > 0, name + ": no problem reported");
        // One change may break several rules, as moving a word can, so further problems beside the
        // expected one are allowed.
        Assert.Contains(problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The fixture already has levels 1 and 2, so 3 to 8 are filled in to reach level 9 without a
    /// gap in the numbering. The language list and chapters still speak of two levels, so other
    /// problems are reported beside the one this case looks for.
    /// </summary>
    private static void CoinLevelWithThreeWords(ContentFixture fixture)
    {
        // Levels 3 to 9 with distinct wheels; level 9 has three board words.
        string[] mains = ["STAR", "EAST", "STARE", "LEAST", "TEA", "ART", "NOW"];
        for (int n = 3; n <= 9; n++)
        {
            // Level 3 takes index 0 and level 9 takes index 6, so the array must hold exactly one
            // main word for each level of the loop.
            string main = mains[n - 3];
            fixture.WriteLevel("Progress", n, new LevelData
            {
                levelNo = n,
                version = 1,
                words = n == 9
                    ? [ContentFixture.Word("NOW", 0, 2, true), ContentFixture.Word("OWN", 1, 2, false), ContentFixture.Word("WON", 0, 0, true)]
                    : [ContentFixture.Word(main, 0, 0, true)],
            });
        }
    }
}
