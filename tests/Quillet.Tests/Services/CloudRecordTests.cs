/*
 * Runs the cloud loader and saver through a DataManager against an in-memory database and a
 * temporary records folder. StartGame seeds the stored text, the last good copy and any read
 * failure, starts the managers and steps frames until a record is ready. Each cloud test then
 * changes the inventory, saves or inspects the outcome in three places: the player's database
 * node, the last good copy in the archive, and the "unreadable" folder holding refused text. The
 * last test covers the device store pair, which needs only the preferences.
 */
using Quillet.Data;
using Quillet.Services.Persistence;
using Quillet.Services;

namespace Quillet.Tests.Services;

/// <summary>The player record in the cloud database: loading, saving, and what happens when either goes wrong.</summary>
public sealed class CloudRecordTests
{
    /// <summary>
    /// Node ends with this id, so the two constants have to change together or the seeded record
    /// would sit under another player.
    /// </summary>
    private const string PlayerId = "p-1";
    private const string Node = "userlist/p-1";

    /// <summary>
    /// Everything the load depends on is seeded before data.Init(), because the load starts there
    /// and a later change would miss it. StepUntil fails the test if no record is ready within its
    /// 30 frames. The caller owns the returned game and must dispose it to remove its temporary
    /// folder.
    /// </summary>
    private static (PlatformFixture Game, DataManager Data) StartGame(string? stored = null, bool failReads = false, string? lastGood = null)
    {
        var game = new PlatformFixture();
        if (lastGood is not null)
        {
            // A separate archive object on the same folder is enough, since the copy is shared
            // through the file system and looked up by player id.
            new RecordArchive(game.Platform.Folder.RecordsFolder, () => game.Context.Clock.Now).SaveLastGood(PlayerId, lastGood);
        }

        game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, PlayerId);
        game.Add(new FirebaseAuthManager()).Init();
        game.Add(new LogManager()).Init();
        game.Add(new FirebaseDatabaseManager()).Init();
        if (stored is not null)
        {
            // Null leaves the node absent while an empty string is stored as it is, so the two
            // inputs reach the loader as different cases.
            game.Database.Put(Node, stored);
        }

        if (failReads)
        {
            // The failure stays in force for later reads too, until a test sets ReadError back to
            // null.
            game.Database.ReadError = new IOException("disk on fire");
        }

        DataManager data = game.Add(new DataManager());
        // Set before Init(), so that the manager gets storage built on this fixture's context and
        // fakes.
        data.StorageFactory = () => CloudStorage.Create(game.Context);
        data.Init();
        game.StepUntil(data.IsReady);
        return (game, data);
    }

    /// <summary>
    /// Only the level is changed, so the record keeps a new record's other values, such as its 300
    /// coins.
    /// </summary>
    private static string RecordAtLevel(int level)
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, level);
        return RecordText.Write(record);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_player_without_a_node_starts_from_a_new_record(string? stored)
    {
        (PlatformFixture game, DataManager data) = StartGame(stored);
        using (game)
        {
            Assert.Equal(1, data.GetInventoryValue(InventoryType.Level));
            Assert.Equal(300, data.GetInventoryValue(InventoryType.Coin));
            Assert.True(game.Database.PersistenceEnabled);
            // Local persistence is on for the database as a whole, yet this player's node is not
            // kept synced.
            Assert.False(game.Database.IsKeptSynced(Node));
            Assert.Empty(game.ErrorLines());
        }
    }

    [Fact]
    public void Saving_writes_the_whole_record_under_the_player_and_a_later_load_reads_it_back()
    {
        (PlatformFixture game, DataManager data) = StartGame(RecordAtLevel(7));
        using (game)
        {
            Assert.Equal(7, data.GetInventoryValue(InventoryType.Level));
            data.ForceAdd(new InventoryData(InventoryType.Coin, 25));
            data.Save();

            // Read straight from the fake without stepping a frame, so the write has to reach the
            // database within Save() itself. The coins are the initial 300 plus 25.
            DataModel written = RecordText.ReadDataModel(game.Database.Get(Node)!);
            Assert.Equal(325, written.GetInventoryValue(InventoryType.Coin));
            Assert.Equal(7, written.GetInventoryValue(InventoryType.Level));
            // A save never logs the record itself.
            Assert.DoesNotContain(game.Host.LogCapture.Messages(), line => line.Contains("\"inventory\"", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(true, 42)]
    [InlineData(false, 1)]
    public void An_unreadable_record_is_kept_aside_and_the_last_good_copy_or_a_new_record_is_used(bool hasLastGood, int expectedLevel)
    {
        // JSON cut off in the middle of a value, so it cannot be parsed. With a last good copy the
        // level is 42; without one it is a new record's 1.
        const string Broken = "{\"inventory\":[{\"type\":1,\"amount\":";
        (PlatformFixture game, DataManager data) = StartGame(Broken, lastGood: hasLastGood ? RecordAtLevel(42) : null);
        using (game)
        {
            Assert.Equal(expectedLevel, data.GetInventoryValue(InventoryType.Level));
            string error = Assert.Single(game.ErrorLines());
            Assert.Contains(hasLastGood ? "starting from the last good copy" : "no good copy exists", error, StringComparison.Ordinal);
            // Single also proves that the text was kept only once, and the error line must name
            // the full path of that file.
            string keptAside = Assert.Single(Directory.GetFiles(Path.Combine(game.Platform.Folder.RecordsFolder, "unreadable")));
            Assert.Contains(keptAside, error, StringComparison.Ordinal);
            Assert.Equal(Broken, File.ReadAllText(keptAside));
        }
    }

    /// <summary>
    /// Unlike the truncated text above, these are all well-formed JSON and are refused for their
    /// content: no inventory, a null entry, the inventory key given twice, or a bare number instead
    /// of an object.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"future\":true}")]
    [InlineData("{\"inventory\":[{\"type\":1,\"amount\":900},null]}")]
    [InlineData("{\"inventory\":[],\"inventory\":[{\"type\":1,\"amount\":1}]}")]
    [InlineData("42")]
    public void A_refused_record_is_kept_aside_never_overwritten_unseen_and_the_last_good_copy_plays_on(string stored)
    {
        (PlatformFixture game, DataManager data) = StartGame(stored, lastGood: RecordAtLevel(1520));
        using (game)
        {
            Assert.Equal(1520, data.GetInventoryValue(InventoryType.Level));
            string keptAside = Assert.Single(Directory.GetFiles(Path.Combine(game.Platform.Folder.RecordsFolder, "unreadable")));
            Assert.Equal(stored, File.ReadAllText(keptAside));
            var loader = (FirebaseDataLoader)data.GetDataLoader()!;
            // The comparison is by value: the recovery carries the message key and the level that
            // was restored, here 1520.
            Assert.Equal(new RecordRecovery(RecordRecovery.RESTORED_KEY, 1520), loader.Recovery);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_record_with_a_last_good_copy_is_restored_from_it_and_the_player_is_told(string? stored)
    {
        (PlatformFixture game, DataManager data) = StartGame(stored, lastGood: RecordAtLevel(1520));
        using (game)
        {
            Assert.Equal(1520, data.GetInventoryValue(InventoryType.Level));
            Assert.Equal(new RecordRecovery(RecordRecovery.RESTORED_KEY, 1520), ((FirebaseDataLoader)data.GetDataLoader()!).Recovery);
        }
    }

    /// <summary>
    /// Traced by level: the load gives 12, the first save 15, the second 16 and the last 17. The
    /// copy made when the record was loaded does not start the interval, since the first save
    /// replaces it only moments later.
    /// </summary>
    [Fact]
    public void A_stored_save_refreshes_the_last_good_copy_at_most_once_a_minute_and_at_the_end_of_a_session()
    {
        (PlatformFixture game, DataManager data) = StartGame(RecordAtLevel(12));
        using (game)
        {
            var archive = new RecordArchive(game.Platform.Folder.RecordsFolder, () => game.Context.Clock.Now);
            data.ForceAdd(new InventoryData(InventoryType.Level, 3));
            data.Save();
            // The copy is checked after a frame because callbacks from the store are handed over
            // at frame start.
            game.Host.Step();
            Assert.Equal(15, RecordText.ReadDataModel(archive.ReadLastGood(PlayerId)!).GetInventoryValue(InventoryType.Level));

            data.ForceAdd(new InventoryData(InventoryType.Level, 1));
            data.Save();
            game.Host.Step();
            // The second save falls inside the interval, so the database moves on to 16 while the
            // last good copy stays at 15.
            Assert.Equal(15, RecordText.ReadDataModel(archive.ReadLastGood(PlayerId)!).GetInventoryValue(InventoryType.Level));

            // The end of a session keeps the newest record the store took, whatever the interval.
            ((FirebaseDataSaver)data.GetDataSaver()!).KeepNewestAsLastGood();
            Assert.Equal(16, RecordText.ReadDataModel(archive.ReadLastGood(PlayerId)!).GetInventoryValue(InventoryType.Level));

            data.ForceAdd(new InventoryData(InventoryType.Level, 1));
            // Moves the game past the interval in seconds, so the next save may refresh the copy
            // again.
            game.Host.StepSeconds((float)FirebaseDataSaver.LAST_GOOD_INTERVAL);
            data.Save();
            game.Host.Step();
            Assert.Equal(17, RecordText.ReadDataModel(archive.ReadLastGood(PlayerId)!).GetInventoryValue(InventoryType.Level));
        }
    }

    [Fact]
    public void A_record_read_successfully_becomes_the_last_good_copy()
    {
        (PlatformFixture game, _) = StartGame(RecordAtLevel(12));
        using (game)
        {
            var archive = new RecordArchive(game.Platform.Folder.RecordsFolder, () => game.Context.Clock.Now);
            // Compares raw text, which works because writing an equal record gives the same text
            // each time. The copy belongs to one id, so another player finds none.
            Assert.Equal(RecordAtLevel(12), archive.ReadLastGood(PlayerId));
            Assert.Null(archive.ReadLastGood("someone-else"));
        }
    }

    [Fact]
    public void A_failed_read_still_ends_with_a_record_and_holds_writes_until_the_stored_one_is_kept_aside()
    {
        (PlatformFixture game, DataManager data) = StartGame(RecordAtLevel(30), failReads: true);
        using (game)
        {
            Assert.True(data.IsReady());
            // The stored level is 30, but the failed read hides it and play starts from a new
            // record at level 1.
            Assert.Equal(1, data.GetInventoryValue(InventoryType.Level));
            Assert.Equal(2, game.Analytics.Events.Count(e => e.Name == "FirebaseDataLoadError"));

            data.ForceAdd(new InventoryData(InventoryType.Coin, 5));
            data.Save();
            game.Host.Step(3);
            // Reads still fail, so the save must not replace a record that nobody has seen; the
            // node keeps its old text.
            Assert.Equal(RecordAtLevel(30), game.Database.Get(Node));

            // Once reads work, the next save first keeps the stored text aside and then writes the
            // session's record, with 300 + 5 = 305 coins.
            game.Database.ReadError = null;
            data.Save();
            game.Host.Step(3);
            Assert.Equal(305, RecordText.ReadDataModel(game.Database.Get(Node)!).GetInventoryValue(InventoryType.Coin));
            string keptAside = Assert.Single(Directory.GetFiles(Path.Combine(game.Platform.Folder.RecordsFolder, "unreadable")));
            Assert.Equal(RecordAtLevel(30), File.ReadAllText(keptAside));
        }
    }

    [Fact]
    public void A_save_that_cannot_be_prepared_reports_false_and_logs_the_error()
    {
        (PlatformFixture game, DataManager data) = StartGame();
        using (game)
        {
            // Removing the stored id after start-up makes the preparation fail. Save has to turn
            // that into false and a log line, not let an exception reach the caller.
            game.Context.Preferences.DeleteKey(FirebaseAuthManager.USER_ID_KEY);
            var saver = (FirebaseDataSaver)data.GetDataSaver()!;
            Assert.False(saver.Save(new DataModel()));
            Assert.Contains(game.ErrorLines(), line => line.StartsWith("[FirebaseDataSaver]", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_device_store_pair_gives_exactly_one_completion_and_round_trips()
    {
        using var game = new PlatformFixture();
        var loader = new DeviceStoreDataLoader(game.Context.Preferences);
        // Collecting the callbacks in a list lets Single catch a second completion as well as a
        // missing one. The list is cleared before each later load so that every load is counted
        // alone.
        var completions = new List<DataModel?>();
        loader.Load(completions.Add);
        DataModel fresh = Assert.Single(completions)!;
        Assert.Equal(300, fresh.GetInventoryValue(InventoryType.Coin));

        fresh.SetInventoryValue(InventoryType.Level, 9);
        Assert.True(new DeviceStoreDataSaver(game.Context.Preferences).Save(fresh));
        completions.Clear();
        loader.Load(completions.Add);
        Assert.Equal(9, Assert.Single(completions)!.GetInventoryValue(InventoryType.Level));

        game.Context.Preferences.SetString(DeviceStoreDataLoader.USER_DATA_KEY, "{broken");
        completions.Clear();
        loader.Load(completions.Add);
        // Broken text on the device gives no completion at all, only one error line, so a caller
        // waiting for the callback would not hear back. The cloud loader above falls back to
        // another record instead.
        Assert.Empty(completions);
        Assert.Single(game.ErrorLines());
    }
}
