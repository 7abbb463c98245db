/*
 * Runs the level generator with a lexicon, a level count, a function from level number to shape,
 * and a seed, then checks the boards and extra words that come back. The small fixture lexicon
 * serves the rule checks, a five-word Turkish one the casing and allow-list checks, and the
 * shipped English list the difficulty curve. Levels hold upper-case words while the lexicon is
 * asked in lower case, so the tests convert between the two.
 */
using Quillet.Content.Generation;
using Quillet.Content.Validation;
using Quillet.Content.Words;
using Quillet.Data;

namespace Quillet.Content.Tests;

public sealed class LevelGeneratorTests
{
    /// <summary>
    /// Shapes grow in three steps and stop at what the fixture list can fill, since its longest
    /// words have five letters. The same function is read back below for the size and word-count
    /// limits.
    /// </summary>
    private static LevelShape SmallShape(int levelNo) => levelNo switch
    {
        <= 2 => new LevelShape(3, 2, 3, 4),
        <= 4 => new LevelShape(4, 3, 4, 5),
        _ => new LevelShape(5, 4, 6, 6),
    };

    [Fact]
    public void Generated_levels_keep_the_board_and_wheel_rules()
    {
        Lexicon lexicon = Fixtures.Lexicon();
        List<GeneratedLevel> levels = new LevelGenerator(lexicon).Generate(6, SmallShape, 7);

        Assert.Equal(6, levels.Count);
        var wheels = new HashSet<string>();
        foreach (GeneratedLevel level in levels)
        {
            var data = ContentBuilder.ToLevelData(level);
            Assert.Empty(BoardLayout.Check(data.words));
            Assert.Equal(level.MainWord, level.Board[0].Word);
            Assert.All(level.Board, b => Assert.True(b.Word.Length <= level.MainWord.Length));
            string wheel = level.MainWord.ToLowerInvariant();
            // Add returns false when the signature is already in the set, so a repeated wheel
            // fails here with its main word in the message.
            Assert.True(wheels.Add(Lexicon.Signature(wheel)), "wheel used twice: " + level.MainWord);
            foreach (string word in level.Board.Select(b => b.Word).Concat(level.OtherWords))
            {
                Assert.True(Lexicon.IsSpellable(word.ToLowerInvariant(), wheel), word + " from " + level.MainWord);
            }

            // Extra words: every other valid word of the wheel, nothing on the board twice.
            var expectedOthers = lexicon.WordsSpellableFrom(wheel).Select(w => w.ToUpperInvariant())
                .Except(level.Board.Select(b => b.Word)).Order();
            // Sorting both sides leaves order out of the comparison. Because Except yields
            // distinct words, equality also rules out a duplicate among the extra words, besides a
            // missing or a stray one.
            Assert.Equal(expectedOthers, level.OtherWords.Order());
            Assert.True(level.Board.Count >= SmallShape(level.LevelNo).MinWords);
            Assert.True(level.Width <= SmallShape(level.LevelNo).MaxSize && level.Height <= SmallShape(level.LevelNo).MaxSize);
        }

        // "tsar" is a valid answer but not a board word (tier 60).
        Assert.DoesNotContain(levels.SelectMany(l => l.Board), b => b.Word == "TSAR");
    }

    [Fact]
    public void The_same_seed_gives_byte_identical_levels_and_another_seed_may_differ()
    {
        // Each run builds its own lexicon and generator, so no state can carry over and only the
        // seed ties the runs together. Comparing the written records covers the whole level, not
        // just its words.
        string Run(int seed) => string.Join("\n", new LevelGenerator(Fixtures.Lexicon()).Generate(6, SmallShape, seed)
            .Select(l => RecordText.Write(ContentBuilder.ToLevelData(l))));

        Assert.Equal(Run(3), Run(3));
    }

    [Fact]
    public void Blocked_words_and_their_inflections_never_reach_board_or_extra_words()
    {
        // "rats" is not on this list; it must be refused as an inflection of "rat".
        Lexicon lexicon = Fixtures.Lexicon(blocked: ["rat", "tar"]);
        List<GeneratedLevel> levels = new LevelGenerator(lexicon).Generate(5, SmallShape, 1);

        Assert.DoesNotContain(levels.SelectMany(l => l.Board.Select(b => b.Word).Concat(l.OtherWords)), w => w is "RAT" or "TAR" or "RATS");
        Assert.True(lexicon.IsBlocked("rats"));
        Assert.False(lexicon.IsBlocked("rate")); // "rat" + "e" is no inflection
        // "art" has the same letters as both blocked words, yet it stays: blocking goes by
        // spelling.
        Assert.False(lexicon.IsBlocked("art"));
    }

    [Fact]
    public void Running_out_of_main_words_is_an_error()
    {
        // Forty levels need more main words than the fixture list can supply, and the generator
        // must throw instead of returning a shorter list.
        Assert.Throws<InvalidOperationException>(() => new LevelGenerator(Fixtures.Lexicon()).Generate(40, SmallShape, 1));
    }

    [Fact]
    public void Turkish_words_keep_dotted_and_dotless_i_apart_and_allowed_words_beat_the_block_list()
    {
        // "ile", "eli" and "lik" have the dotted i, "ılık" and "kılı" only the dotless one. "eli"
        // stands on both the profanity and the allowed list below.
        var tiers = new Dictionary<string, int> { ["ile"] = 10, ["eli"] = 10, ["ılık"] = 10, ["kılı"] = 10, ["lik"] = 10 };
        var ranks = tiers.Keys.Select((w, i) => (w, i)).ToDictionary(p => p.w, p => p.i + 1);
        var lexicon = new Lexicon(LanguageProfile.Turkish, tiers, ranks, profanity: ["eli"], never: [], offBoard: [], allowed: ["eli"]);

        GeneratedLevel level = new LevelGenerator(lexicon).Generate(1, _ => new LevelShape(3, 2, 2, 3), 1).Single();

        // ELİ can be on the board only if the allowed list wins over the profanity list. Sorting
        // makes the order of placement irrelevant.
        Assert.Equal(["İLE", "ELİ"], level.Board.Select(b => b.Word).Order().Reverse());
        Assert.DoesNotContain(level.OtherWords, w => w.Contains('I', StringComparison.Ordinal));
        Assert.False(Lexicon.IsSpellable("lik", "ılık"));
    }

    [Fact]
    public void English_curve_starts_small_and_keeps_board_words_common()
    {
        Lexicon english = Fixtures.English();
        List<GeneratedLevel> levels = new LevelGenerator(english).Generate(120, DifficultyCurve.Progress, 1);

        Assert.Equal(3, levels[0].MainWord.Length);
        Assert.InRange(levels[0].Board.Count, 2, 3);
        Assert.All(levels.Take(3), l => Assert.True(l.Width <= 5 && l.Height <= 5));
        Assert.InRange(levels[9].MainWord.Length, 4, 5);
        // Skipping 59 levels starts at level 60, so levels 60 to 120 must all have six-letter main
        // words.
        Assert.All(levels.Skip(59), l => Assert.Equal(6, l.MainWord.Length));
        Assert.All(levels.Where(l => DifficultyCurve.IsCoinLevel(l.LevelNo)), l => Assert.True(l.Board.Count >= 4, "coin level " + l.LevelNo));
        var board = levels.SelectMany(l => l.Board).Select(b => b.Word.ToLowerInvariant()).ToList();
        // Words are counted once per appearance, so of 400 placed words at most 20 may be
        // uncommon.
        Assert.True(board.Count(english.IsCommon) >= board.Count * 0.95);
        Assert.DoesNotContain(board, w => !english.IsBoardWord(w));
    }
}
