/*
 * Writes content packs into a temporary folder and reads them back, first directly and then
 * through the resource loader, which looks for a file both in a loose folder and in the pack of
 * the same name. Damaged packs are covered at both levels: opening one directly throws, while the
 * loader logs an error and treats its entries as missing.
 */
using System.Text;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;

namespace Quillet.Engine.Tests;

public sealed class ContentPackTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Creates the parent folders first, so a test can name a nested path, and stores each text as
    /// UTF-8.
    /// </summary>
    private string Pack(string relative, params (string Name, string Text)[] entries)
    {
        var path = Path.Combine(_dir.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ContentPack.Write(path, entries.Select(e => (e.Name, Encoding.UTF8.GetBytes(e.Text))).ToList());
        return path;
    }

    [Fact]
    public void EntriesReadBackByNameInWrittenOrder()
    {
        // The names are in neither alphabetical nor numeric order, so a reader that sorted them
        // would fail. The texts cover multi-byte letters and an entry of no length.
        var path = Pack("Levels/English/Progress.pack", ("Level-2.json", "{\"b\":2}"), ("Level-10.json", "ğüş İı"), ("Level-1.json", ""));

        var pack = ContentPack.Open(path);

        Assert.Equal(["Level-2.json", "Level-10.json", "Level-1.json"], pack.Names);
        Assert.Equal("ğüş İı", pack.ReadText("Level-10.json"));
        Assert.Equal("{\"b\":2}", pack.ReadText("Level-2.json"));
        Assert.Equal("", pack.ReadText("Level-1.json"));
        // A missing entry gives null, which keeps it apart from the empty text of Level-1.
        Assert.Null(pack.ReadText("Level-3.json"));
    }

    [Theory]
    [InlineData("not a pack at all")]
    [InlineData("QPK1")]
    public void AFileThatIsNotAWholePackIsRefused(string text)
    {
        var path = _dir.Write("broken.pack", text);
        Assert.Throws<InvalidDataException>(() => ContentPack.Open(path));
    }

    [Fact]
    public void AnIndexPointingPastTheEndIsRefused()
    {
        var path = Pack("cut.pack", ("a.json", "0123456789"));
        var bytes = File.ReadAllBytes(path);
        // Drops the last 4 bytes of a valid pack, so the file is shorter than its index says.
        File.WriteAllBytes(path, bytes[..^4]);
        Assert.Throws<InvalidDataException>(() => ContentPack.Open(path));
    }

    [Fact]
    public void TheLoaderReadsAPackedFolderAndALooseFileWins()
    {
        Pack("Levels/English/Progress.pack", ("Level-1.json", "{\"name\":\"packed one\"}"), ("Level-2.json", "{\"name\":\"packed two\"}"));
        // The loose folder has the pack's path without the extension; Level-2 exists in both
        // places and Level-1 only in the pack.
        _dir.Write("Levels/English/Progress/Level-2.json", "{\"name\":\"loose two\"}");
        var loader = new ResourceLoader(_dir.Path);

        Assert.Equal("{\"name\":\"packed one\"}", loader.LoadText("Levels/English/Progress/Level-1"));
        Assert.Equal("{\"name\":\"loose two\"}", loader.LoadText("Levels/English/Progress/Level-2"));
        Assert.True(loader.Exists("Levels/English/Progress/Level-1"));
        Assert.False(loader.Exists("Levels/English/Progress/Level-3"));
        Assert.Null(loader.LoadText("Levels/English/Progress/Level-3"));
    }

    [Fact]
    public void ABrokenPackIsLoggedAndReadsAsMissing()
    {
        _dir.Write("Levels/English/Daily.pack", "garbage");
        var host = new HeadlessHost(_dir.Path);
        using var _ = host.MakeCurrent();

        Assert.Null(host.Context.Resources.LoadText("Levels/English/Daily/Level-1"));
        // The second read of the same broken pack must be missing too, but without logging again:
        // the check below accepts exactly one error.
        Assert.Null(host.Context.Resources.LoadText("Levels/English/Daily/Level-2"));
        Assert.Single(host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Daily.pack", StringComparison.Ordinal));
    }
}
