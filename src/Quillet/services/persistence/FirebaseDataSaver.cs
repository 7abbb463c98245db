using Quillet.Engine;
using Quillet.Platform.Cloud;
using Quillet.Services;

namespace Quillet.Services.Persistence;

/// <summary>
/// Writes the whole player record as the JSON value of "userlist/&lt;player id&gt;" (the id is read
/// at each save, from the sign-in manager). The write is handed to the database and not awaited; a failure of the write
/// itself is only logged, and the next save writes the record again in full.
/// </summary>
public sealed class FirebaseDataSaver : IDataSaver
{
    private readonly GameContext _context;
    private readonly RecordArchive _archive;
    private readonly FirebaseAuthManager _auth;
    private readonly FirebaseDatabaseManager _database;
    private bool _holding;
    private bool _reading;
    private (string UserId, string Path, string Text, int Level)? _held;
    private double? _lastGoodKeptAt;
    private volatile Acknowledged? _newestAcknowledged;

    /// <summary>The least real time, in seconds, between two refreshes of the last good copy.</summary>
    public const double LAST_GOOD_INTERVAL = 60;

    /// <summary>A saver for the game current on this thread, writing for the player <paramref name="auth"/> has signed in, into <paramref name="database"/>.</summary>
    public FirebaseDataSaver(RecordArchive archive, FirebaseAuthManager auth, FirebaseDatabaseManager database)
    {
        ArgumentNullException.ThrowIfNull(auth);
        ArgumentNullException.ThrowIfNull(database);
        _context = GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread.");
        _archive = archive;
        _auth = auth;
        _database = database;
    }

    /// <summary>True while writes wait for the stored text to be read and kept aside.</summary>
    public bool IsHolding => _holding;

    /// <inheritdoc/>
    public bool Save(DataModel dataModel)
    {
        try
        {
            string text = RecordText.Write(dataModel);
            string userId = _auth.GetUserId();
            string path = FirebaseDatabaseManager.PlayerNodePath(userId);
            int level = dataModel.inventory.Find(entry => entry.type == InventoryType.Level)?.amount ?? DataModel.GetDefault(InventoryType.Level);
            if (_holding)
            {
                _held = (userId, path, text, level);
                TryRelease(userId);
                return true;
            }

            Write(userId, path, text, level);
            return true;
        }
        catch (Exception error)
        {
            Log.Error("[FirebaseDataSaver] " + error);
            return false;
        }
    }

    /// <summary>
    /// After a failed read: hold every write back until the node's stored text has been read and
    /// kept aside, so a record nobody has seen is never replaced silently. Meanwhile only the
    /// latest record is kept, and written once the hold ends.
    /// </summary>
    internal void HoldUntilKeptAside(string userId)
    {
        _holding = true;
        TryRelease(userId);
    }

    private void TryRelease(string userId)
    {
        if (_reading)
        {
            return;
        }

        _reading = true;
        Task<DataSnapshot> read;
        try
        {
            read = _database.GetDatabaseInstance().GetValueAsync(FirebaseDatabaseManager.PlayerNodePath(userId));
        }
        catch (Exception error)
        {
            _reading = false;
            Log.Error("[FirebaseDataSaver] " + error.Message);
            return;
        }

        read.ThenOnMainThread(_context, done =>
        {
            _reading = false;
            if (!done.IsCompletedSuccessfully)
            {
                // Still unreadable: keep holding; the next save asks again.
                return;
            }

            if (done.Result.RawJsonValue is { Length: > 0 } stored)
            {
                try
                {
                    string keptAt = _archive.KeepAside(userId, stored);
                    Log.Error($"[FirebaseDataSaver] The stored player record was kept aside in {keptAt} before being replaced.");
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Error("[FirebaseDataSaver] Could not keep the stored record aside; writes stay held: " + error.Message);
                    return;
                }
            }

            _holding = false;
            if (_held is { } held)
            {
                _held = null;
                Write(held.UserId, held.Path, held.Text, held.Level);
            }
        });
    }

    /// <summary>
    /// Keeps the newest record the store acknowledged as the last good copy, whatever the
    /// interval: for the end of a session, once the store has written what was queued (so a
    /// store lost before the next start restores this session's end, not a minute before it).
    /// </summary>
    public void KeepNewestAsLastGood()
    {
        if (_newestAcknowledged is { } newest)
        {
            _newestAcknowledged = null;
            SaveLastGood(newest.UserId, newest.Text);
        }
    }

    // What the store acknowledged is a good copy: keep it beside the store now and then, so a
    // store lost in a long session restores recent progress, not that of the last start.
    private void KeepAsLastGood(string userId, string text)
    {
        double now = _context.Clock.RealtimeSinceStartup;
        if (_lastGoodKeptAt is { } kept && now - kept < LAST_GOOD_INTERVAL)
        {
            return;
        }

        _lastGoodKeptAt = now;
        SaveLastGood(userId, text);
    }

    private void SaveLastGood(string userId, string text)
    {
        try
        {
            _archive.SaveLastGood(userId, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[FirebaseDataSaver] Could not keep the last good copy: " + error.Message);
        }
    }

    private void Write(string userId, string path, string text, int level) =>
        _database.GetDatabaseInstance()
            .SetRawJsonValueAsync(path, text)
            .ContinueWith(
                done =>
                {
                    if (done.IsCompletedSuccessfully)
                    {
                        // Noted on the store's side, so the end of a session finds it after the store's last write.
                        _newestAcknowledged = new Acknowledged(userId, text);
                    }

                    _context.MainThread.Post(() => Acknowledge(done, userId, text, level));
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);

    private void Acknowledge(Task done, string userId, string text, int level)
    {
        if (done.IsCompletedSuccessfully)
        {
            // Numbers only: the record itself never goes to the log.
            _context.Logger.Debug($"[FirebaseDataSaver] Record stored at level {level} ({text.Length} characters)");
            KeepAsLastGood(userId, text);
        }
        else
        {
            _context.Logger.Error("[FirebaseDataSaver] Writing the player record failed: " + (done.Exception?.GetBaseException().Message ?? "cancelled"));
        }
    }

    private sealed record Acknowledged(string UserId, string Text);
}
