/*
 * Turns the loose level files of a temporary content folder into packs and checks that the
 * validator judges them as it judges loose files, that unpacking restores the same bytes, and that
 * a damaged pack is reported. Any change to a level file has to come before the call to Pack,
 * which reads the folder and leaves only the pack behind.
 */
using System.Globalization;
using Quillet.Content.Validation;
using Quillet.Data;

namespace Quillet.Content.Tests;

public sealed class LevelPackTests
{
    /// <summary>
    /// Only English gets a lexicon; for any other language the validator receives null.
    /// </summary>
    private static List<ContentProblem> Validate(ContentFixture fixture) =>
        new ContentValidator(fixture.Root, language => language == "English" ? Fixtures.Lexicon() : null).Validate();

    // Turns a fixture's loose level folder into its pack, as the content build writes it.
    private static Dictionary<string, byte[]> Pack(ContentFixture fixture, string folder)
    {
        string dir = Path.Combine(fixture.Root, "Levels", "English", folder);
        // The bytes are read before the pack is written, because writing it removes the loose
        // folder. The returned dictionary is then what the unpacked files are compared with.
        var files = Directory.EnumerateFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        // The number is cut from the name, "Level-12.json" giving 12, and sorted as a number; by
        // name, Level-10 would come before Level-2.
        var levels = files.Keys
            .Select(name => (int.Parse(name["Level-".Length..^".json".Length], CultureInfo.InvariantCulture), name))
            .OrderBy(l => l.Item1)
            .Select(l => (l.Item1, File.ReadAllText(Path.Combine(dir, l.name))))
            .ToList();
        LevelPacks.Write(fixture.Root, "English", folder, levels);
        return files;
    }

    [Fact]
    public void Packed_levels_validate_like_loose_ones_and_unpack_to_the_same_files()
    {
        using var fixture = new ContentFixture();
        Dictionary<string, byte[]> progress = Pack(fixture, "Progress");
        Dictionary<string, byte[]> daily = Pack(fixture, "Daily");
        Assert.False(Directory.Exists(Path.Combine(fixture.Root, "Levels", "English", "Progress")));
        Assert.Empty(Validate(fixture));

        string output = Path.Combine(fixture.Root, "unpacked");
        Assert.Equal(progress.Count + daily.Count, LevelPacks.Unpack(fixture.Root, output, TextWriter.Null));
        foreach (var (folder, files) in new[] { ("Progress", progress), ("Daily", daily) })
        {
            foreach (var (name, bytes) in files)
            {
                Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(output, "Levels", "English", folder, name)));
            }
        }
    }

    [Fact]
    public void The_validator_reads_every_level_in_a_pack()
    {
        using var fixture = new ContentFixture();
        // The fixture has progress levels 1 and 2, so adding 4 leaves a gap at 3.
        fixture.WriteLevel("Progress", 4, ContentFixture.TeamLevel(4));
        File.WriteAllText(Path.Combine(fixture.Root, "Levels/English/Progress/Level-2.json"), "{\"words\": 3");
        Pack(fixture, "Progress");

        List<ContentProblem> problems = Validate(fixture);

        Assert.Contains(problems, p => p.ToString().Contains("Level-3 is missing", StringComparison.Ordinal));
        // The problem still names the loose path, although the level now sits in a pack.
        Assert.Contains(problems, p => p.ToString().Contains("Levels/English/Progress/Level-2.json: The level record", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_pack_is_a_problem_not_a_crash()
    {
        using var fixture = new ContentFixture();
        // With the loose folder gone, the four-byte pack is the only source of daily levels.
        Directory.Delete(Path.Combine(fixture.Root, "Levels", "English", "Daily"), recursive: true);
        File.WriteAllText(Path.Combine(fixture.Root, "Levels", "English", "Daily.pack"), "QPK1");

        Assert.Contains(Validate(fixture), p => p.ToString().Contains("Daily.pack", StringComparison.Ordinal));
    }
}
