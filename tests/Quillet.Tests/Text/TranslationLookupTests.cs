/*
 * Tests LocalizationManager's lookup on hand-built collections, without starting a game. Lookup
 * receives the current collection, the English one, a key and optional replacements, and falls
 * from the first to the second and then to the key itself. The two static collections are shared
 * between tests and only read.
 */
using Quillet.Text;

namespace Quillet.Tests.Text;

public sealed class TranslationLookupTests
{
    private static TranslationCollection Collection(string language, params (string Key, string Value)[] texts) => new()
    {
        Language = language,
        Translations = [.. texts.Select(t => new TranslationTuple { Key = t.Key, Value = t.Value })],
    };

    /// <summary>
    /// The doubled backslash in goal puts two characters into the text, a backslash and an n, which
    /// Lookup must turn into a real line break.
    /// </summary>
    private static readonly TranslationCollection English = Collection(
        "English",
        ("home.playbutton", "Level [[level]]"),
        ("goal", "Level [[level]]\\nFind [[target]] words"),
        ("only.english", "Only in English"),
        ("empty.in.german", "English text"),
        ("twice", "first"),
        ("twice", "second"));

    private static readonly TranslationCollection German = Collection(
        "German",
        ("home.playbutton", "Stufe [[level]]"),
        ("empty.in.german", ""));

    [Fact]
    public void Replacements_fill_every_place_and_backslash_n_becomes_a_line_break()
    {
        string text = LocalizationManager.Lookup(English, English, "goal", [new("level", "7"), new("target", "10")]);
        Assert.Equal("Level 7\nFind 10 words", text);
    }

    [Fact]
    public void Replacement_values_with_backslash_n_and_repeated_labels_are_handled()
    {
        // The replacement value carries the two-character form too, so text that is filled in must
        // be converted as well as the template: each [[word]] becomes a, a line break, b.
        TranslationCollection c = Collection("English", ("k", "[[word]] and [[word]]"));
        Assert.Equal("a\nb and a\nb", LocalizationManager.Lookup(c, c, "k", [new("word", "a\\nb")]));
    }

    public static TheoryData<string, string> FallbackCases => new()
    {
        { "home.playbutton", "Stufe [[level]]" }, // own text
        { "empty.in.german", "English text" },    // empty in German → English
        { "only.english", "Only in English" },    // missing in German → English
        { "no.such.key", "no.such.key" },         // missing everywhere → the key itself
        { "twice", "second" },                    // a key listed twice keeps its last text
    };

    /// <summary>
    /// Null stands for no replacements, so [[level]] stays in the expected text.
    /// </summary>
    [Theory]
    [MemberData(nameof(FallbackCases))]
    public void Lookup_falls_back_to_English_then_to_the_key(string key, string expected) =>
        Assert.Equal(expected, LocalizationManager.Lookup(German, English, key, null));

    [Fact]
    public void An_unused_label_or_no_current_collection_leaves_the_text_alone()
    {
        // With no current collection the text comes from English; it has no [[level]], so the
        // replacement changes nothing.
        Assert.Equal("Only in English", LocalizationManager.Lookup(null, English, "only.english", [new("level", "3")]));
        Assert.Equal("Only in English", LocalizationManager.DecorateReplacements("Only in English", [new("level", "3")]));
    }
}
