/*
 * Checks FilePreferenceStore by writing values and opening a second store on the same path, so
 * that what is read comes from the file and not from memory. Whether a Set call wrote is told by
 * deleting the file and looking for it again. Each test works in its own temporary directory.
 */
using Quillet.Engine.Hosting;
using Quillet.Engine.Storage;

namespace Quillet.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so tests do not share files, and Dispose
    /// cleans up after each one.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void ValuesSurviveANewStoreOnTheSameFile()
    {
        // The "cfg" folder is not created here, so the store has to make it when it first saves.
        var path = Path.Combine(_dir.Path, "cfg", "preferences.json");
        var a = new FilePreferenceStore(path);
        a.SetInt("Sound", 0);
        a.SetInt("Music", 1);
        a.SetString("UserId", "ab\"c ü");
        a.SetString("Gone", "x");
        a.DeleteKey("Gone");

        var b = new FilePreferenceStore(path);
        // The fallback of 1 differs from the stored 0, so a lost value could not pass for a saved
        // one.
        Assert.Equal(0, b.GetInt("Sound", 1));
        Assert.Equal(1, b.GetInt("Music"));
        Assert.Equal("ab\"c ü", b.GetString("UserId"));
        Assert.False(b.HasKey("Gone"));
        Assert.Equal(7, b.GetInt("Missing", 7));
        Assert.Equal(5, b.GetInt("UserId", 5)); // a string is not an int
        // No temporary file may be left beside the real one after saving.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void SettingAValueTheStoreAlreadyHasWritesNothingAndAnyOtherValueIsWritten()
    {
        var path = Path.Combine(_dir.Path, "preferences.json");
        var store = new FilePreferenceStore(path);
        store.SetString("UserId", "abc");
        store.SetInt("Sound", 1);
        store.SetString("Number", "1");
        // The store still holds its values in memory, so a file that reappears is proof of a
        // write.
        File.Delete(path);

        store.SetString("UserId", "abc");
        store.SetInt("Sound", 1);
        Assert.False(File.Exists(path));

        // Same text as another kind of value, or a new value: saved.
        Action[] changes = [() => store.SetInt("Number", 1), () => store.SetInt("Sound", 0), () => store.SetString("UserId", "abd")];
        // The first change keeps the text "1" but turns a string into an int, so the comparison
        // must include the kind of value.
        foreach (var change in changes)
        {
            File.Delete(path);
            change();
            Assert.True(File.Exists(path));
        }
        var reread = new FilePreferenceStore(path);
        // The file was deleted before the last change, yet it holds the earlier ones too: a save
        // writes the whole store, not just the changed key.
        Assert.Equal((1, 0, "abd"), (reread.GetInt("Number"), reread.GetInt("Sound", 1), reread.GetString("UserId")));
    }

    [Fact]
    public void CorruptFileIsSetAsideWithAWarningAndTheStoreStartsEmpty()
    {
        // JSON cut off in the middle: even the complete "Sound" entry must not be picked up.
        var path = _dir.Write("preferences.json", "{\"Sound\": 1, ");
        var host = new HeadlessHost();
        // The store logs to the current game, so without this scope the warning would not reach
        // the host's capture.
        using var _ = host.MakeCurrent();

        var store = new FilePreferenceStore(path);
        Assert.False(store.HasKey("Sound"));
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.Contains(host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("[Preferences]", StringComparison.Ordinal));

        store.SetInt("Sound", 1);
        // After the corrupt file is set aside, the same path must be usable for saving again.
        Assert.Equal(1, new FilePreferenceStore(path).GetInt("Sound"));
    }
}
