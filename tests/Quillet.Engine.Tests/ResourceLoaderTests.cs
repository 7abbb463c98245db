/*
 * Checks how JSON records, textures and audio clips load from a content folder, and how that
 * folder is located. Each loading test writes its files into a temporary directory, builds a
 * headless host over it, makes that host current and loads through its context. A null result
 * alone can't tell a missing file from a bad one, so several tests also read the host's captured
 * log. xUnit builds a new instance per test, so each gets its own directory, deleted on disposal.
 */
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;

namespace Quillet.Engine.Tests;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly TempDir _dir = new();

    /// <summary>
    /// Target type for the JSON tests; its members are public fields, so loading fails these tests
    /// if only properties are filled.
    /// </summary>
    public sealed class Record
    {
        public string name = "";
        public int[] cells = [];
        public Kind kind;
    }

    public enum Kind
    {
        Plain = 0,
        Bonus = 1,
    }

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ReadsPublicFieldsByPathAndGivesNullForMissingFiles()
    {
        // The number 1 must become Kind.Bonus, and the unknown "extra" key must be skipped without
        // an error.
        _dir.Write("Levels/English/Progress/Level-12.json", """{"name":"CAT","cells":[1,2,3],"kind":1,"extra":true}""");
        var host = new HeadlessHost(_dir.Path);
        using var _ = host.MakeCurrent();
        var loader = host.Context.Resources;

        var rec = loader.LoadJson<Record>("Levels/English/Progress/Level-12");
        Assert.NotNull(rec);
        Assert.Equal(("CAT", Kind.Bonus), (rec.name, rec.kind));
        Assert.Equal([1, 2, 3], rec.cells);

        Assert.Null(loader.LoadJson<Record>("Levels/English/Progress/Level-13"));
        Assert.Null(loader.LoadTexture("Backgrounds/none"));
        Assert.Null(loader.LoadAudioClip("Sounds/none"));
        // Missing files are an ordinary outcome: three failed lookups of three asset types leave
        // the log empty.
        Assert.Empty(host.LogCapture.Entries);
    }

    [Fact]
    public void MalformedJsonIsLoggedAsAnErrorAndGivesNull()
    {
        // The object is cut off after its first value, so the file exists but can't be parsed.
        _dir.Write("Broken.json", """{"name": "CAT", """);
        var host = new HeadlessHost(_dir.Path);
        using var _ = host.MakeCurrent();

        Assert.Null(host.Context.Resources.LoadJson<Record>("Broken"));
        var entry = Assert.Single(host.LogCapture.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("[ResourceLoader] malformed JSON in \"Broken\"", entry.Message);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Levels/../../outside")]
    [InlineData("Levels\\..\\..\\outside")]
    public void PathsLeavingTheContentFolderAreRefused(string path)
    {
        // The content root sits one level below the temporary directory, so each path really leads
        // to the existing outside.json; a null can't come from the file being absent.
        var content = Path.Combine(_dir.Path, "content");
        Directory.CreateDirectory(content);
        _dir.Write("outside.json", """{"name":"secret"}""");
        var host = new HeadlessHost(content);
        using var _ = host.MakeCurrent();

        Assert.Null(host.Context.Resources.LoadJson<Record>(path));
        // A missing file logs nothing, so this error entry is what proves the path was refused.
        Assert.Contains(host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("refused"));
    }

    [Fact]
    public void PictureSizeComesFromThePngHeaderAndNonPngIsRejected()
    {
        var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAEUlEQVR4nGP4z8DwHwYYkDkAVNkK9mFCtG8AAAAASUVORK5CYII=");
        Directory.CreateDirectory(Path.Combine(_dir.Path, "Sprites"));
        File.WriteAllBytes(Path.Combine(_dir.Path, "Sprites", "dot.png"), png);
        // Plain text under a .png name, so the extension alone can't make it pass as a picture.
        _dir.Write("Sprites/fake.png", "not a picture");
        var host = new HeadlessHost(_dir.Path);
        using var _ = host.MakeCurrent();

        var tex = host.Context.Resources.LoadTexture("Sprites/dot");
        Assert.Equal((3, 2), (tex!.Width, tex.Height));
        // A second load of the same path must hand back the same instance, not an equal copy.
        Assert.Same(tex, host.Context.Resources.LoadTexture("Sprites/dot"));
        Assert.Null(host.Context.Resources.LoadTexture("Sprites/fake"));
    }

    [Fact]
    public void ContentFolderIsFoundByVariableOrByWalkingUp()
    {
        // The search starts in app/bin/x and has to climb two levels to app before it finds a
        // content folder.
        var nested = Directory.CreateDirectory(Path.Combine(_dir.Path, "app", "bin", "x")).FullName;
        Directory.CreateDirectory(Path.Combine(_dir.Path, "app", "content"));
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when an assertion throws.
        var old = Environment.GetEnvironmentVariable(ContentLocator.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(ContentLocator.EnvironmentVariable, null);
            Assert.Equal(Path.Combine(_dir.Path, "app", "content"), ContentLocator.Find(nested));
            // The variable wins although app/content still exists, and its value is returned as it
            // is, with no "content" appended.
            Environment.SetEnvironmentVariable(ContentLocator.EnvironmentVariable, _dir.Path);
            Assert.Equal(_dir.Path, ContentLocator.Find(nested));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ContentLocator.EnvironmentVariable, old);
        }
    }
}
