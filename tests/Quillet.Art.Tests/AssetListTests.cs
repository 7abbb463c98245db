/*
 * Checks the files produced by the shared kit fixture, held as bytes by path, against the tables
 * of ASSETS.md and against the paths the game asks for. ListedPaths and ListedSizes read those
 * tables row by row with the regexes at the end and expand shorthand cells into single paths. The
 * other tests decode the made pictures and sounds and check size, opacity, length and peak level.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillet.Art.Audio;
using Quillet.Art.Painting;

namespace Quillet.Art.Tests;

/// <summary>The asset list the game is coded against matches what the tool makes, and every file loads.</summary>
[Collection("kit")]
public sealed partial class AssetListTests(KitFixture kit)
{
    [Fact]
    public void Every_listed_asset_is_made_and_nothing_unlisted_is_made()
    {
        var listed = ListedPaths();
        var made = kit.Files.Keys.ToHashSet();
        // The two differences are asserted separately, so a failure shows whether a path is listed
        // but not made or made but not listed; sorting keeps the output stable.
        Assert.Empty(listed.Except(made).Order());
        Assert.Empty(made.Except(listed).Order());
    }

    [Fact]
    public void Listed_pictures_decode_at_their_listed_size()
    {
        // Covers just the rows ListedSizes yields, which are sprites with a numeric size. A listed
        // path that was not made fails here on the dictionary lookup.
        foreach (var (path, w, h) in ListedSizes())
        {
            using var bmp = Png.Decode(kit.Files[path]);
            Assert.True(bmp.Width == w && bmp.Height == h, $"{path}: {bmp.Width}x{bmp.Height}, listed {w}x{h}");
        }
    }

    [Fact]
    public void Pictures_the_game_looks_up_exist()
    {
        // These ids need a background only, while each theme of the table below needs both a
        // background and a thumbnail.
        int[] homeIds = [199, 198, 197, 196, 192, 189, 188, 185, 178, 168, 163, 161];
        // Numbered sprites must start at 0 without gaps, because SpriteReferences.LoadList stops
        // at the first picture it can't load: without GiftBox3 the game would see three boxes, not
        // eight.
        var required = homeIds.Select(id => $"Backgrounds/Progress/{id}")
            .Concat(kit.Table.Themes.SelectMany(t => new[] { $"Backgrounds/Progress/{t.BackgroundId}", $"Thumbnails/{t.BackgroundId}" }))
            .Append("Backgrounds/Daily/1")
            .Concat(Enumerable.Range(0, 8).Select(i => $"Sprites/GiftBoxes/GiftBox{i}"))
            .Concat(Enumerable.Range(0, 3).SelectMany(i => new[] { $"Sprites/Candies/Candy{i}", $"Sprites/Flowers/Flower{i}", $"Sprites/Gems/Gem{i}" }));
        // Gathered into a list first, so that one failing run names all the missing paths.
        var missing = required.Where(p => !kit.Files.ContainsKey(p)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
        // Matches the 13 quest pictures SpriteReferences.Load asks for; a quest picture added
        // there needs this count raised too.
        Assert.Equal(13, kit.Files.Keys.Count(k => k.StartsWith("Sprites/Quests/", StringComparison.Ordinal)));
    }

    [Fact]
    public void Backgrounds_are_portrait_at_the_world_aspect_and_opaque()
    {
        foreach (var path in kit.Files.Keys.Where(k => k.StartsWith("Backgrounds/", StringComparison.Ordinal)))
        {
            using var bmp = Png.Decode(kit.Files[path]);
            // The height must be exactly twice the width, so the smallest accepted picture is
            // 1024x2048.
            Assert.True(bmp.Width >= 1024 && bmp.Height == bmp.Width * 2, $"{path}: {bmp.Width}x{bmp.Height}");
            // Samples three pixels, not the whole picture: the top left corner, the right edge at
            // half height and the middle of the bottom edge.
            foreach (var (x, y) in new[] { (0, 0), (bmp.Width - 1, bmp.Height / 2), (bmp.Width / 2, bmp.Height - 1) })
            {
                Assert.Equal(255, bmp.GetPixel(x, y).Alpha);
            }
        }
    }

    [Fact]
    public void Sounds_and_loops_are_valid_pcm_below_full_scale()
    {
        foreach (var path in kit.Files.Keys.Where(k => k.StartsWith("Sounds/", StringComparison.Ordinal) || k.StartsWith("Music/", StringComparison.Ordinal) || k.StartsWith("Ambient/", StringComparison.Ordinal)))
        {
            var clip = Wav.Decode(kit.Files[path]);
            // The peak must lie between -20 and -0.5 dBFS, about 0.1 to 0.94 of full scale.
            Assert.True(clip.Seconds > 0.1, $"{path} is {clip.Seconds} s");
            Assert.True(clip.PeakDb < -0.5, $"{path} peaks at {clip.PeakDb:F2} dBFS");
            Assert.True(clip.PeakDb > -20, $"{path} is nearly silent ({clip.PeakDb:F2} dBFS)");
        }
    }

    // Paths in the first column of the tables of ASSETS.md, with "A/x0 .. x7", "A/1 .. A/26"
    // and "A/199, 198" forms expanded.
    private HashSet<string> ListedPaths()
    {
        var paths = new HashSet<string>();
        foreach (var line in File.ReadLines(Path.Combine(kit.RepoRoot, "tools/Quillet.Art/ASSETS.md")))
        {
            var m = FirstCell().Match(line);
            // Font rows match the pattern but are left out of the comparison, so a font among the
            // made files would be reported as unlisted.
            if (!m.Success || m.Groups[1].Value.StartsWith("Fonts/", StringComparison.Ordinal))
            {
                continue;
            }

            var cell = m.Groups[1].Value.Trim();
            var range = Range().Match(cell);
            if (range.Success)
            {
                // Both ends are included: "A/x0 .. x7" gives the prefix "A/x" and the eight paths
                // A/x0 to A/x7.
                string prefix = range.Groups[1].Value;
                int from = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture), to = int.Parse(range.Groups[4].Value, CultureInfo.InvariantCulture);
                for (int i = from; i <= to; i++)
                {
                    paths.Add(prefix + i);
                }
            }
            else if (cell.Contains(','))
            {
                // Only the first part carries the folder: "A/199, 198" gives the prefix "A/", then
                // A/199 and A/198.
                var parts = cell.Split(',', StringSplitOptions.TrimEntries);
                string prefix = parts[0][..(parts[0].LastIndexOf('/') + 1)];
                paths.Add(parts[0]);
                foreach (var p in parts.Skip(1))
                {
                    paths.Add(prefix + p);
                }
            }
            else
            {
                // Turns "Thumbnails/<id>" into the bare "Thumbnails/", a marker that the step
                // after the loop replaces.
                paths.Add(cell.Replace("<id>", "", StringComparison.Ordinal));
            }
        }

        // "Thumbnails/<id>" stands for one thumbnail per progress background.
        if (paths.Remove("Thumbnails/"))
        {
            // Runs after all rows are read, so the order of the tables doesn't matter. ToList
            // takes a snapshot, since adding to the set while enumerating it would throw.
            foreach (var bg in paths.Where(p => p.StartsWith("Backgrounds/Progress/", StringComparison.Ordinal)).ToList())
            {
                paths.Add("Thumbnails/" + bg["Backgrounds/Progress/".Length..]);
            }
        }

        return paths;
    }

    /// <summary>
    /// Yields a path and size per sprite. Ranges are expanded as in ListedPaths, with one size for
    /// the whole range, but a comma form is not split and would come out as a single path.
    /// </summary>
    private IEnumerable<(string Path, int W, int H)> ListedSizes()
    {
        foreach (var line in File.ReadLines(Path.Combine(kit.RepoRoot, "tools/Quillet.Art/ASSETS.md")))
        {
            var m = SizedRow().Match(line);
            if (!m.Success)
            {
                continue;
            }

            int w = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            // A lone number means a square: "256" gives 256x256, while "256 x 128" gives both
            // sides.
            int h = m.Groups[4].Success ? int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture) : w;
            var cell = m.Groups[1].Value.Trim();
            var range = Range().Match(cell);
            if (range.Success)
            {
                for (int i = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture); i <= int.Parse(range.Groups[4].Value, CultureInfo.InvariantCulture); i++)
                {
                    yield return (range.Groups[1].Value + i, w, h);
                }
            }
            else
            {
                yield return (cell, w, h);
            }
        }
    }

    /// <summary>
    /// Takes a row's first cell when it starts with one of these folders, which skips headings,
    /// separator rows and prose.
    /// </summary>
    [GeneratedRegex(@"^\| ((?:Sprites|Backgrounds|Thumbnails|Sounds|Music|Ambient|Fonts)/[^|]*?) \|")]
    private static partial Regex FirstCell();

    /// <summary>
    /// The lazy prefix leaves all the digits to the second group, so "A/12 .. A/15" splits into
    /// "A/", 12 and 15. The folder and name after the dots are optional and are not compared with
    /// the prefix.
    /// </summary>
    [GeneratedRegex(@"^(.*?)(\d+) \.\. (?:\S*?/)?([A-Za-z]*)(\d+)$")]
    private static partial Regex Range();

    /// <summary>
    /// Group 3 is the width and group 4 the optional height; a row whose second cell doesn't begin
    /// with a number is skipped.
    /// </summary>
    [GeneratedRegex(@"^\| (Sprites/[^|]*?) \| ((\d+)(?: x (\d+))?)[ ,|]")]
    private static partial Regex SizedRow();
}
