/*
 * Checks how tab-separated definition text becomes a searchable book, how the book is cut down to
 * the words a set of levels uses, and what the define command prints. The parsing tests use small
 * inline texts, so each expected string can be read off its source. The last two tests depend on
 * real entries, so changing the shipped word data can break them.
 */
using System.Globalization;
using Quillet.Content.Definitions;
using Quillet.Content.Generation;
using Quillet.Content.Words;
using Quillet.Text;

namespace Quillet.Content.Tests;

public sealed class DefinitionTests
{
    private static readonly CultureInfo Turkish = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>
    /// Fields are word, part of speech, base form and text, with the base form left empty where the
    /// word is its own. Six lines give three usable words: "cat" has two senses on two lines, and
    /// both the line without tabs and the one with an empty text drop out.
    /// </summary>
    private const string Book =
        "cat\tnoun\t\tfeline mammal\n" +
        "cat\tverb\t\tbeat with a whip\n" +
        "races\tnoun\trace\tany competition\n" +
        "dog\tnoun\t\ta domestic canine\n" +
        "broken line without fields\n" +
        "empty\tnoun\t\t\n";

    [Fact]
    public void Trimming_keeps_every_sense_of_the_board_and_extra_words_and_nothing_else()
    {
        DefinitionBook book = DefinitionBook.Parse(Book, CultureInfo.InvariantCulture);
        // "ZZZ" has no entry in the book, so it must leave no line behind.
        var level = new GeneratedLevel(1, "CAT", [new BoardWord("CAT", 0, 0, true)], ["RACES", "ZZZ"]);

        // Passing the same level twice shows that a word used by several levels is written once.
        string trimmed = DefinitionStage.Trim(book, [level, level]);

        Assert.Equal("cat\tnoun\t\tfeline mammal\ncat\tverb\t\tbeat with a whip\nraces\tnoun\trace\tany competition\n", trimmed);
        Assert.Empty(DefinitionBook.Parse(trimmed, CultureInfo.InvariantCulture).Lookup("dog"));
    }

    [Theory]
    [InlineData("CAT", "feline mammal")]
    [InlineData(" Cat ", "feline mammal")]
    [InlineData("RACES", "any competition")]
    [InlineData("DOG", "a domestic canine")]
    [InlineData("EMPTY", null)]
    [InlineData("broken line without fields", null)]
    public void Lookup_ignores_case_and_skips_malformed_lines(string word, string? first)
    {
        // With "\r\n" endings a carriage return must not stick to the last field: it would spoil
        // the exact text comparison and make the blank text of "empty" look like a definition.
        DefinitionBook book = DefinitionBook.Parse(Book.Replace("\n", "\r\n"), CultureInfo.InvariantCulture);

        IReadOnlyList<WordDefinition> senses = book.Lookup(word);

        Assert.Equal(first, senses.Count == 0 ? null : senses[0].Text);
        // The count is of words, not senses, so "cat" adds one.
        Assert.Equal(3, book.Count);
    }

    [Fact]
    public void Turkish_words_are_found_by_their_own_casing()
    {
        // Turkish pairs i with İ and ı with I. "İNCİ" therefore lowers to "inci" and is found,
        // while "INCI" lowers to "ıncı", which has no entry.
        DefinitionBook book = DefinitionBook.Parse("inci\tnoun\t\tpearl\nılık\tadjective\t\tlukewarm\n", Turkish);

        Assert.Equal("pearl", book.Lookup("İNCİ")[0].Text);
        Assert.Equal("lukewarm", book.Lookup("ILIK")[0].Text);
        Assert.Empty(book.Lookup("INCI"));
        Assert.Equal("ılık\tadjective\t\tlukewarm\n", book.Write(["ILIK"]));
    }

    [Fact]
    public void Define_prints_the_first_definition_or_a_dash_and_refuses_unknown_languages()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int ok = ContentCommand.Run(["define", "--language", "English", "CAT", "THE", "XQZV"], output, error);
        // Output goes to a throwaway writer so that this call cannot add to the three lines
        // counted below; the error writer is kept for the language name.
        int unknown = ContentCommand.Run(["define", "--language", "Klingon", "CAT"], new StringWriter(), error);

        // A word without a definition is no failure: "XQZV" gets a dash and the exit code stays 0.
        Assert.Equal(0, ok);
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("CAT\tfeline mammal", lines[0]);
        Assert.Equal("THE\tthe particular one or ones already known", lines[1].TrimEnd('\r'));
        Assert.Equal("XQZV\t-", lines[2].TrimEnd('\r'));
        Assert.Equal(2, unknown);
        Assert.Contains("Klingon", error.ToString());
    }

    [Fact]
    public void Shipped_definitions_use_no_blocked_word_and_leave_slurs_undefined()
    {
        string dataRoot = Path.Combine(AppContext.BaseDirectory, "data");
        foreach (LanguageProfile profile in LanguageProfile.All)
        {
            DefinitionBook book = DefinitionStage.Load(dataRoot, profile);
            // The English list is added for each language, so an English swear word in another
            // language's definitions is caught too. For English itself the set absorbs the second
            // reading.
            var blocked = File.ReadAllLines(Path.Combine(dataRoot, profile.DataFolder, "profanity.txt"))
                .Concat(File.ReadAllLines(Path.Combine(dataRoot, "English", "profanity.txt")))
                .Select(w => w.Trim().ToLowerInvariant()).Where(w => w.Length > 0 && w != "sex").ToHashSet();
            foreach (string word in book.Words)
            {
                foreach (WordDefinition sense in book.Lookup(word))
                {
                    // Splitting compares whole words, so a blocked word inside a longer one does
                    // not count.
                    string[] tokens = sense.Text.ToLowerInvariant().Split([' ', ',', ';', '(', ')', '.', ':', '"', '\''], StringSplitOptions.RemoveEmptyEntries);
                    Assert.False(tokens.Any(blocked.Contains), $"{profile.Name} {word}: {sense.Text}");
                }
            }
        }

        // WordNet files these under ethnic slurs; the words may be spelled, but never explained.
        DefinitionBook english = DefinitionStage.Load(dataRoot, LanguageProfile.English);
        Assert.All(new[] { "wop", "dago", "wog" }, w => Assert.Empty(english.Lookup(w)));
        // Empty lookups would also pass on an empty book; the size proves that the data was
        // loaded.
        Assert.True(english.Count > 10_000);
    }
}
