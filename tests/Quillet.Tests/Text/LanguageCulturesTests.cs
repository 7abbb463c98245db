/*
 * Checks that upper-casing, case-insensitive matching and the choice of culture go by a language's
 * name, and that a name LanguageCultures does not know ends up with en-US.
 */
using Quillet.Text;

namespace Quillet.Tests.Text;

public sealed class LanguageCulturesTests
{
    [Theory]
    [InlineData("Turkish", "ılık istanbul", "ILIK İSTANBUL")]
    [InlineData("English", "ılık istanbul", "ILIK ISTANBUL")]
    public void Upper_casing_follows_the_language(string language, string text, string expected) =>
        Assert.Equal(expected, LanguageCultures.ToUpper(text, language));

    [Theory]
    [InlineData("Turkish", "KIZ", "kız", true)]
    [InlineData("Turkish", "İKİ", "iki", true)]
    [InlineData("Turkish", "KIZ", "kiz", false)]
    [InlineData("English", "WORD", "word", true)]
    public void Case_insensitive_comparison_follows_the_language(string language, string a, string b, bool equal) =>
        Assert.Equal(equal, LanguageCultures.EqualsIgnoreCase(a, b, language));

    [Fact]
    public void Unknown_names_use_the_English_culture() =>
        Assert.Equal("en-US", LanguageCultures.GetCulture("Klingon").Name);
}
