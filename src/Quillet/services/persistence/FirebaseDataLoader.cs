using Quillet.Engine;
using Quillet.Platform.Cloud;
using Quillet.Services;

namespace Quillet.Services.Persistence;

/// <summary>
/// Loads the player record from the cloud database (its on-device copy when offline) and
/// delivers it on the main thread. A start-up always ends with a record:
/// <list type="bullet">
/// <item>no node (or an empty one): the last good copy when one exists (the device store was
/// deleted, emptied or replaced after damage), else a new record with defaults;</item>
/// <item>a stored text that is not a record: the text is kept aside in a file, and the last good
/// copy is used, else a new record; an error line says which;</item>
/// <item>a failed read: "FirebaseDataLoadError" is logged and the read tried once more; if it
/// fails again the last good copy is used, else a new record, and the saver holds its writes
/// until the stored text has been read and kept aside, so it is never overwritten unseen.</item>
/// </list>
/// Each record read successfully becomes the last good copy.
/// </summary>
public sealed class FirebaseDataLoader : IDataLoader
{
    private const int Attempts = 2;

    private readonly GameContext _context;
    private readonly RecordArchive _archive;
    private readonly FirebaseDataSaver? _saver;
    private readonly FirebaseAuthManager _auth;
    private readonly FirebaseDatabaseManager _database;
    private readonly LogManager? _log;

    /// <summary>A loader for the game current on this thread.</summary>
    /// <param name="archive">The last good copies and the kept-aside texts.</param>
    /// <param name="auth">Who the record belongs to.</param>
    /// <param name="database">Where it is read.</param>
    /// <param name="saver">The saver to hold back after a failed read, if any.</param>
    /// <param name="log">The analytics log told of a failed read; null where the game has none yet.</param>
    public FirebaseDataLoader(RecordArchive archive, FirebaseAuthManager auth, FirebaseDatabaseManager database, FirebaseDataSaver? saver = null, LogManager? log = null)
    {
        ArgumentNullException.ThrowIfNull(auth);
        ArgumentNullException.ThrowIfNull(database);
        _context = GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread.");
        _archive = archive;
        _auth = auth;
        _database = database;
        _saver = saver;
        _log = log;
    }

    /// <summary>What the last load had to recover, if anything; the shell tells the player.</summary>
    public RecordRecovery? Recovery { get; private set; }

    /// <inheritdoc/>
    public void Load(Action<DataModel?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        string userId = _auth.GetUserId();
        Read(userId, onComplete, attempt: 1);
    }

    private void Read(string userId, Action<DataModel?> onComplete, int attempt)
    {
        Task<DataSnapshot> read;
        try
        {
            read = _database.GetDatabaseInstance().GetValueAsync(FirebaseDatabaseManager.PlayerNodePath(userId));
        }
        catch (Exception error)
        {
            Log.Error("Data load error!");
            Log.Error(error.ToString());
            return;
        }

        read.ThenOnMainThread(_context, done =>
        {
            if (!done.IsCompletedSuccessfully)
            {
                _log?.Log("FirebaseDataLoadError");

                string reason = done.Exception?.GetBaseException().Message ?? "cancelled";
                if (attempt < Attempts)
                {
                    Log.Warning($"[FirebaseDataLoader] Reading the player record failed ({reason}); trying again.");
                    Read(userId, onComplete, attempt + 1);
                    return;
                }

                _saver?.HoldUntilKeptAside(userId);
                onComplete(Fallback(userId, $"Reading the player record failed ({reason})"));
                return;
            }

            string? text = done.Result.RawJsonValue;
            if (string.IsNullOrEmpty(text))
            {
                // A new player has no good copy either; one that exists means the store lost the record.
                onComplete(ReadLastGood(userId) is null ? NewRecord() : Fallback(userId, "The stored player record is missing"));
                return;
            }

            DataModel record;
            try
            {
                record = RecordText.ReadDataModel(text, out IReadOnlyList<string> repairs);
                if (repairs.Count > 0)
                {
                    // The lines name fields and numbers only, never the record's text.
                    Log.Warning("[FirebaseDataLoader] The stored player record was put right: " + string.Join("; ", repairs.Take(10)));
                }
            }
            catch (RecordFormatException error)
            {
                string keptAt = KeepAside(userId, text);
                onComplete(Fallback(userId, $"The stored player record cannot be read ({error.Message}); it was kept aside in {keptAt}"));
                return;
            }

            SaveLastGood(userId, text);
            onComplete(record);
        });
    }

    private DataModel Fallback(string userId, string what)
    {
        string? lastGood = ReadLastGood(userId);
        if (lastGood is not null)
        {
            try
            {
                DataModel record = RecordText.ReadDataModel(lastGood);
                Log.Error($"[FirebaseDataLoader] {what}; starting from the last good copy.");
                Recovery = new RecordRecovery(RecordRecovery.RESTORED_KEY, record.inventory.Find(entry => entry.type == InventoryType.Level)?.amount ?? DataModel.GetDefault(InventoryType.Level));
                return record;
            }
            catch (RecordFormatException)
            {
                // A damaged last good copy is no copy at all.
            }
        }

        Log.Error($"[FirebaseDataLoader] {what}; no good copy exists, starting from a new record.");
        Recovery = new RecordRecovery(RecordRecovery.RESTARTED_KEY, 1);
        return NewRecord();
    }

    private static DataModel NewRecord()
    {
        var record = new DataModel();
        record.LoadDefaults();
        return record;
    }

    private string KeepAside(string userId, string text)
    {
        try
        {
            return _archive.KeepAside(userId, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("[FirebaseDataLoader] Could not keep the unreadable record aside: " + error.Message);
            return "(nowhere: " + error.Message + ")";
        }
    }

    private void SaveLastGood(string userId, string text)
    {
        try
        {
            _archive.SaveLastGood(userId, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[FirebaseDataLoader] Could not keep the last good copy: " + error.Message);
        }
    }

    private string? ReadLastGood(string userId)
    {
        try
        {
            return _archive.ReadLastGood(userId);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[FirebaseDataLoader] Could not read the last good copy: " + error.Message);
            return null;
        }
    }
}
