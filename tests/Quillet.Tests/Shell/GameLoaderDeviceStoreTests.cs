/*
 * Starts the game several times over one temporary folder to see what survives from run to run.
 * Run does the work: it builds a new host and platform, steps until the loader is ready, hands the
 * DataManager to the test's callback and returns the user id and whether the home screen was
 * shown. Only the folder and the preferences are shared by the runs of a test; everything else is
 * built anew. The second test damages the database between two runs and expects both the id and
 * the level to come back.
 */
using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Tests.Level;

namespace Quillet.Tests.Shell;

/// <summary>Two runs of the game on the real local backend: what the first saves is what the second starts from.</summary>
public sealed class GameLoaderDeviceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has its own folder and
    /// no run sees another case's data.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-runs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_record_saved_in_one_run_is_loaded_by_the_next_under_the_same_anonymous_id()
    {
        string content = Path.Combine(_folder, "content");
        string levels = Path.Combine(content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Level-1.json"), Json.Serialize(LevelFixtures.Crossing(1)));

        (string firstId, bool firstIntro) = Run(content, data =>
        {
            // ForceAdd adds to the level instead of setting it: a new record stands at 1, so 1 + 4
            // gives the 5 the second run expects.
            data.ForceAdd(new InventoryData(InventoryType.Level, 4));
            data.Save();
        });
        (string secondId, bool secondIntro) = Run(content, data => Assert.Equal(5, data.GetInventoryValue(InventoryType.Level)));

        Assert.Equal(firstId, secondId);
        // The first run has a new player, who skips the home screen; the second finds level 5 and
        // shows it.
        Assert.False(firstIntro);
        Assert.True(secondIntro);
    }

    public enum Loss
    {
        Deleted,
        Emptied,
        RandomHeader,
        FolderInItsPlace,
    }

    [Theory]
    [InlineData(Loss.Deleted)]
    [InlineData(Loss.Emptied)]
    [InlineData(Loss.RandomHeader)]
    [InlineData(Loss.FolderInItsPlace)]
    public void A_lost_or_damaged_device_store_keeps_the_player_id_and_restores_the_last_good_copy(Loss loss)
    {
        // The content needs the English translation as well, because the toast is checked for its
        // text at the end.
        string content = WriteContent();
        (string id, _) = Run(content, data =>
        {
            // Again added to the starting level: 1 + 1519 = 1520, a number unlikely to turn up in
            // the toast by chance.
            data.ForceAdd(new InventoryData(InventoryType.Level, 1519));
            data.Save();
        });
        // A run with the store intact shows that the record was really saved, so a failure after
        // the damage points to the recovery.
        Run(content, data => Assert.Equal(1520, data.GetInventoryValue(InventoryType.Level)));

        string database = new UserDataFolder(DataFolder).DatabasePath;
        switch (loss)
        {
            case Loss.Deleted:
                File.Delete(database);
                break;
            case Loss.Emptied:
                File.WriteAllBytes(database, []);
                break;
            case Loss.RandomHeader:
                byte[] bytes = File.ReadAllBytes(database);
                // The fixed seed makes the damage repeatable. Only the first 100 bytes change; the
                // length and the rest of the file stay as they were.
                new Random(3).NextBytes(bytes.AsSpan(0, 100));
                File.WriteAllBytes(database, bytes);
                break;
            default:
                // The file has to go first, since a directory cannot be created at a path where a
                // file exists.
                File.Delete(database);
                Directory.CreateDirectory(database);
                break;
        }

        string? toast = null;
        (string after, bool intro) = Run(content, data =>
        {
            Assert.Equal(1520, data.GetInventoryValue(InventoryType.Level));
            // Read inside the callback, because the host is current only there and Instance
            // belongs to that run's game.
            toast = Quillet.Features.NotificationManager.Instance.Toast?.Current?.Text;
        });

        Assert.Equal(id, after);
        // The id must also be unchanged in the preferences, from which the next run would take it.
        Assert.Equal(id, _preferences.GetString(FirebaseAuthManager.USER_ID_KEY, ""));
        Assert.True(intro);
        Assert.Contains("1520", toast, StringComparison.Ordinal);
    }

    /// <summary>
    /// Kept outside the hosts so that it outlives a run: it still knows the id when the database is
    /// gone.
    /// </summary>
    private readonly Quillet.Engine.Storage.MemoryPreferenceStore _preferences = new();

    private string DataFolder => Path.Combine(_folder, "data");

    private string WriteContent()
    {
        string content = Path.Combine(_folder, "content");
        string levels = Path.Combine(content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Level-1.json"), Json.Serialize(LevelFixtures.Crossing(1)));
        string translations = Path.Combine(content, "Translations");
        Directory.CreateDirectory(translations);
        // Copied from the made content, so this test fails here if the content has not been made.
        File.Copy(Path.Combine(ContentLocator.Find() ?? "content", "Translations", "Translation-English.json"), Path.Combine(translations, "Translation-English.json"));
        return content;
    }

    private (string UserId, bool IntroShown) Run(string content, Action<DataManager> play)
    {
        var host = new HeadlessHost(content, now: new DateTime(2026, 12, 30, 12, 0, 0));
        // As the desktop program does: the id kept in the preferences goes to the device store.
        host.Context.Preferences = _preferences;
        // The known id comes from the preferences at each start: empty in the first run, the saved
        // one afterwards.
        var platform = PlatformServices.CreateLocal(new UserDataFolder(DataFolder), () => host.Clock.Now,
            knownUserId: _preferences.GetString(FirebaseAuthManager.USER_ID_KEY, ""));
        host.Context.Set(platform);
        try
        {
            LoadingScene scene;
            using (host.MakeCurrent())
            {
                scene = QuilletGame.Start(host.Context);
            }

            // The device store answers on its own thread: give it real time between frames.
            for (int frame = 0; frame < 2000 && !scene.Loader.IsGameReady; frame++)
            {
                host.Step();
                Thread.Sleep(1);
            }

            // On a timeout the failure message carries the captured log, which shows how far the
            // start got.
            Assert.True(scene.Loader.IsGameReady, string.Join("\n", host.LogCapture.Messages()));
            using (host.MakeCurrent())
            {
                play(DataManager.Instance);
                return (FirebaseAuthManager.Instance.GetUserId(), scene.Loader.IntroShown);
            }
        }
        finally
        {
            // Disposed even when an assertion fails: the next run opens the same store, and
            // Dispose deletes the folder it lies in.
            platform.Dispose();
        }
    }
}
