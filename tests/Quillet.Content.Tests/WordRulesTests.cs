/*
 * Covers the rules that decide which words may appear and how much a series of levels may repeat
 * itself. The block list, lexicon, history and stem rules are tried at their limits with small
 * hand-made input. The last tests then run long stretches of the real curve, including a generated
 * series passed through the validator's own series check, so generator and validator have to agree
 * on the rules.
 */
using Quillet.Content.Generation;
using Quillet.Content.Validation;
using Quillet.Content.Words;

namespace Quillet.Content.Tests;

public sealed class WordRulesTests
{
    /// <summary>
    /// All rows run against one list of five entries; only the endings and final vowels of the
    /// language differ. In Italian "morto" also covers "morti" and "morta", where the last vowel
    /// changes, but neither the bare "mort" nor the longer "mortale".
    /// </summary>
    public static TheoryData<string, string, bool> ListCases => new()
    {
        { "English", "buggered", true },
        { "English", "buggers", true },
        { "English", "bug", false },
        { "English", "scumbag", true },
        { "English", "homes", false }, // "homo" + a changed vowel is no inflection in English
        { "English", "raping", false }, // nor is dropping the final e
        { "Italian", "morti", true },
        { "Italian", "morta", true },
        { "Italian", "mort", false },
        { "Italian", "mortale", false },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void Hand_lists_cover_inflections_and_prefix_entries_but_not_look_alikes(string language, string word, bool listed)
    {
        LanguageProfile profile = language == "English" ? LanguageProfile.English : LanguageProfile.Italian;
        // A trailing star makes a prefix entry, so "scum*" covers "scumbag"; the other entries
        // match themselves and their inflections.
        var list = new WordBlockList(["bugger", "scum*", "homo", "rape", "morto"], profile.Endings, profile.FinalVowels);

        Assert.Equal(listed, list.Contains(word));
    }

    [Fact]
    public void Never_words_are_refused_everywhere_and_off_board_words_stay_extra_words()
    {
        Lexicon lexicon = Fixtures.Lexicon(blocked: ["tops"], offBoard: ["pot"]);
        List<GeneratedLevel> levels = new LevelGenerator(lexicon).Generate(6, SmallShape, 1);

        Assert.False(lexicon.IsExtraWord("tops"));
        Assert.True(lexicon.IsExtraWord("pot"));
        Assert.DoesNotContain(levels.SelectMany(l => l.Board.Select(b => b.Word).Concat(l.OtherWords)), w => w == "TOPS");
        Assert.DoesNotContain(levels.SelectMany(l => l.Board), b => b.Word == "POT");
        // Only levels whose wheel can spell "pot" are held to this: there the word must turn up
        // among the extra words, having been kept off the board.
        Assert.All(levels.Where(l => Lexicon.IsSpellable("pot", l.MainWord.ToLowerInvariant())), l => Assert.Contains("POT", l.OtherWords));
    }

    [Fact]
    public void English_heard_in_another_language_is_not_one_of_its_words_unless_it_is_as_frequent_there()
    {
        // All four words share one tier, so only the ranks can decide, a lower rank meaning a more
        // frequent word. "time" (3000 against 50) is refused, "man" (40 against 60) is more
        // frequent in Dutch, "boot" has no English rank, and "hotel" (900 against 700) is close
        // enough to stay.
        var tiers = new Dictionary<string, int> { ["time"] = 50, ["man"] = 50, ["boot"] = 50, ["hotel"] = 50 };
        var dutch = new Dictionary<string, int> { ["man"] = 40, ["time"] = 3000, ["boot"] = 100, ["hotel"] = 900 };
        var english = new Dictionary<string, int> { ["time"] = 50, ["man"] = 60, ["hotel"] = 700 };
        var lexicon = new Lexicon(LanguageProfile.Dutch, tiers, dutch, [], [], [], [], english);

        Assert.False(lexicon.IsExtraWord("time"));
        Assert.True(lexicon.IsBoardWord("man"));
        Assert.True(lexicon.IsBoardWord("boot"));
        Assert.True(lexicon.IsBoardWord("hotel"));
    }

    [Fact]
    public void Series_history_draws_the_lines_of_the_variety_rules()
    {
        var history = new SeriesHistory();
        history.Add(1, "stare", ["stare", "tear", "rate", "star"]);

        // Two shared of six distinct words is 1/3; two of four is exactly one half.
        Assert.Null(history.NearRepeatOf(["tears", "tear", "rate", "sea"]));
        // Exactly one half already counts as a repeat, and the answer is the number of the earlier
        // level.
        Assert.Equal(1, history.NearRepeatOf(["tear", "rate"]));
        // "rates" has the letters of "stare" and "tare" is part of them. A wheel covers others for
        // 300 levels: from level 1 it still counts at 301 and no longer at 302. "treat" needs a
        // second t, so it is free even at level 2.
        Assert.Equal(1, history.WheelCoveredBy("rates", 301));
        Assert.Equal(1, history.WheelCoveredBy("tare", 100));
        Assert.Null(history.WheelCoveredBy("tare", 302));
        Assert.Null(history.WheelCoveredBy("treat", 2));
        // Level 30 is 29 after the word's last use and too soon; at 31, 30 levels on, it may
        // return.
        Assert.True(history.UsedRecently("tear", 30));
        Assert.False(history.UsedRecently("tear", 31));
    }

    [Fact]
    public void Three_forms_of_one_stem_are_one_too_many()
    {
        Lexicon english = Fixtures.English();

        // "stars", "star" and "starred" share the stem "star", one more than the two allowed;
        // "tar" does not add to them.
        Assert.Equal("star", BoardRules.OverusedStem(["stars", "star", "starred", "tar"], english.Stem));
        Assert.Null(BoardRules.OverusedStem(["stars", "star", "tars", "rats"], english.Stem));
    }

    [Fact]
    public void Generated_series_break_no_rule_the_validator_checks()
    {
        Lexicon english = Fixtures.English();
        List<GeneratedLevel> levels = new LevelGenerator(english).Generate(450, DifficultyCurve.Progress, 1);
        var check = new SeriesCheck(english, progress: true);

        // One check object sees the levels in ascending order because it judges each against those
        // before it. ToList runs the lazy query here, so the hits read below cover all 450 levels.
        List<string> problems = levels.SelectMany(l => check.Check(l.LevelNo, ContentBuilder.ToLevelData(l)).Select(p => l.LevelNo + ": " + p)).ToList();

        Assert.Empty(problems);
        Assert.Empty(check.Hits);
    }

    [Fact]
    public void The_curve_keeps_long_wheels_and_never_lowers_its_word_target_after_level_1000()
    {
        // The range covers levels 1000 to 5000, so skipping or taking 1000 shapes splits it at
        // level 2000, before which no eight-letter wheel may appear.
        List<LevelShape> shapes = Enumerable.Range(1000, 4001).Select(DifficultyCurve.Progress).ToList();

        Assert.True(shapes.Count(s => s.Letters >= 7) >= shapes.Count * SeriesCheck.MinLongWheelShare);
        Assert.Contains(shapes.Skip(1000), s => s.Letters == 8);
        Assert.DoesNotContain(shapes.Take(1000), s => s.Letters == 8);
        Assert.All(shapes, s => Assert.Equal(DifficultyCurve.MaxShortWordsLater, s.MaxShortWords));
        foreach (int letters in new[] { 6, 7 })
        {
            List<int> targets = shapes.Where(s => s.Letters == letters).Select(s => s.TargetWords).ToList();
            // Targets are compared within one wheel size. Being equal to their sorted copy means
            // they never fall, and the next line demands that they rise at least once.
            Assert.Equal(targets.Order(), targets);
            Assert.True(targets[^1] > targets[0]);
        }
    }

    private static LevelShape SmallShape(int levelNo) => levelNo switch
    {
        <= 2 => new LevelShape(3, 2, 3, 4),
        <= 4 => new LevelShape(4, 3, 4, 5),
        _ => new LevelShape(5, 4, 6, 6),
    };
}
