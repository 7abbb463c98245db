using System.Globalization;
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

    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("en-GB", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("nn-NO", "Norwegian")]
    [InlineData("sw-KE", "Unknown")]
    public void Device_cultures_map_to_language_names(string culture, string language) =>
        Assert.Equal(language, LanguageCultures.GetLanguageName(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Unknown_names_use_the_English_culture() =>
        Assert.Equal("en-US", LanguageCultures.GetCulture("Klingon").Name);
}
