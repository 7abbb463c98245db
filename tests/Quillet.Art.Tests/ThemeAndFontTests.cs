/*
 * Checks the loaded theme table and the font files in the repository rather than painted output.
 * The theme tests read the table that KitFixture loaded, and the contrast test puts each colour
 * pair through Contrast and Luminance. The refusal test writes its own bad table, and the font
 * test opens the files from the fixture's repository root.
 */
using Quillet.Art.Painting;
using Quillet.Art.Themes;
using SkiaSharp;

namespace Quillet.Art.Tests;

/// <summary>The shared look table and the committed fonts hold what the game relies on.</summary>
[Collection("kit")]
public sealed class ThemeAndFontTests(KitFixture kit)
{
    [Fact]
    public void Revealed_letters_stay_readable_on_both_ends_of_every_gradient()
    {
        // Tile letters are large and heavy: the large-text contrast of 3:1 applies.
        foreach (var t in kit.Table.Themes)
        {
            foreach (var end in new[] { t.GradientLeftColor, t.GradientRightColor })
            {
                double ratio = Contrast(t.TileRevealedTextColor, end);
                Assert.True(ratio >= 3.0, $"theme {t.BackgroundId} {t.Name}: revealed letters {ratio:F2}:1");
            }
        }
    }

    [Fact]
    public void Theme_table_covers_enough_scenes_with_distinct_ids()
    {
        Assert.True(kit.Table.Themes.Count >= 24);
        Assert.Equal(kit.Table.Themes.Count, kit.Table.Themes.Select(t => t.BackgroundId).Distinct().Count());
        // Compares the ids in order, so moving a home background fails as surely as dropping one.
        Assert.Equal([199, 198, 197, 196, 192, 189, 188, 185, 178, 168, 163, 161], kit.Table.HomeBackgrounds.Select(h => h.BackgroundId));
        Assert.Contains(kit.Table.DailyBackgrounds, d => d.BackgroundId == 1);
        Assert.Empty(kit.Table.HomeBackgrounds.Select(h => h.BackgroundId).Intersect(kit.Table.Themes.Select(t => t.BackgroundId)));
    }

    [Fact]
    public void A_broken_table_is_refused()
    {
        // The process id keeps two test runs at the same time from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"themes-{Environment.ProcessId}.json");
        try
        {
            // The home background names theme 5, while the one theme given has background id 1.
            File.WriteAllText(path, """{"themes":[{"backgroundId":1,"paint":{"sky":["#000000","#000000","#000000"],"layers":["#000000","#000000","#000000","#000000"]}}],"homeBackgrounds":[{"backgroundId":199,"theme":5}]}""");
            Assert.Throws<InvalidDataException>(() => ThemeTable.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("Display.ttf")]
    [InlineData("Text.ttf")]
    [InlineData("TextBold.ttf")]
    public void Fonts_cover_latin_1_and_latin_extended_a(string file)
    {
        using var face = SKTypeface.FromFile(Path.Combine(kit.RepoRoot, "content", "Fonts", file));
        Assert.NotNull(face);
        using var font = new SKFont(face);

        // U+00AD (soft hyphen) is invisible and U+017F (long s) is archaic: no game text uses them.
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))
            .Where(cp => cp is not (0xAD or 0x17F) && font.GetGlyph(cp) == 0)
            .Select(cp => $"U+{cp:X4}")
            .ToList();
        // Glyph 0 means the font has no shape for the character, so a failure lists the uncovered
        // code points.
        Assert.Empty(missing);
    }

    /// <summary>
    /// Puts the lighter colour on top, so argument order does not matter: white against black gives
    /// 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(RgbaColor a, RgbaColor b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Undoes the sRGB curve for each channel, taken as 0 to 1, before weighting. The weights add
    /// up to 1, so white gives 1 and black 0.
    /// </summary>
    private static double Luminance(RgbaColor c)
    {
        static double Lin(double v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }
}
