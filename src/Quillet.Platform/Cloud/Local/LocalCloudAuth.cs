/*
 * Keeps device users, credential hashes and the signed-in user's id in SQLite, and mirrors that
 * user in memory for synchronous reads. The constructor queues a restore through the store; the
 * first read of CurrentUser waits for it and publishes the result. Sign-in operations pass their
 * SQL to Run, which publishes the returned user once the store work has succeeded. Changes that
 * span several rows are made in one transaction, so the user row, credential row and current-user
 * setting change together or not at all. Apply arbitrates between the restore and a sign-in that
 * finishes first.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quillet.Platform.Cloud.Local;

/// <summary>
/// Authentication of the local backend. Users, their linked credentials and the signed-in user
/// are kept in the device store, so anonymous sign-in on the same device returns the same id
/// run after run. Credentials are stored only as a hash of their code.
/// </summary>
public sealed class LocalCloudAuth : ICloudAuth
{
    /// <summary>
    /// Key of the settings row that holds the signed-in user's id. ReadCurrentUser and SetCurrent
    /// must share it, and changing it would make stored sign-ins unreadable.
    /// </summary>
    private const string CurrentUserKey = "current_uid";
    /// <summary>
    /// With 62 possible characters per position, 28 positions give about 166 bits of randomness, so
    /// NewUserId does not check the store for a collision.
    /// </summary>
    private const int IdLength = 28;
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly LocalNodeStore _store;
    /// <summary>
    /// Guards the paired update of _current and _restoredApplied; CurrentUser reads both without
    /// it, relying on their being volatile.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// The queued restore, whose result reaches _current only through the CurrentUser getter.
    /// </summary>
    private readonly Task<CloudUser?> _restored;
    private volatile CloudUser? _current;
    /// <summary>
    /// True once a restore result or a sign-in has been published, after which CurrentUser no
    /// longer waits. It is needed beside _current because null is also a valid outcome: nobody is
    /// signed in.
    /// </summary>
    private volatile bool _restoredApplied;

    /// <summary>Creates the service on a device store and restores the user signed in last run.</summary>
    /// <param name="store">The device store.</param>
    /// <param name="knownUserId">The id the device kept from an earlier run; it is signed in again when the store has lost its user.</param>
    public LocalCloudAuth(LocalNodeStore store, string? knownUserId = null)
    {
        _store = store;
        // Readopt runs only when no current user can be read, so a user recorded in the store
        // takes precedence over knownUserId.
        _restored = store.RunAsync(connection => ReadCurrentUser(connection) ?? Readopt(connection, knownUserId));
    }

    /// <inheritdoc/>
    public CloudUser? CurrentUser
    {
        get
        {
            if (!_restoredApplied)
            {
                // The restore is the store's first operation and takes a few milliseconds.
                ((IAsyncResult)_restored).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(5));
                // Waiting on the handle does not rethrow a failed restore. A fault, a cancellation
                // or a wait that runs out after five seconds all become null here.
                CloudUser? restored = _restored.IsCompletedSuccessfully ? _restored.Result : null;
                // A sign-in may have published its user during the wait; the flag keeps this older
                // result from replacing it.
                Apply(restored, onlyIfNotRestored: true);
            }

            return _current;
        }
    }

    /// <inheritdoc/>
    public Task<CloudUser> SignInAnonymouslyAsync() => Run(connection =>
    {
        CloudUser? current = ReadCurrentUser(connection);
        // Only an anonymous user is reused. If a linked user is current, a new anonymous user is
        // created and becomes current, while the linked user's row stays in the store.
        if (current is { IsAnonymous: true })
        {
            return current;
        }

        using SqliteTransaction transaction = connection.BeginTransaction();
        var user = new CloudUser(NewUserId(), string.Empty, IsAnonymous: true);
        InsertUser(connection, transaction, user);
        SetCurrent(connection, transaction, user.UserId);
        transaction.Commit();
        return user;
    });

    /// <inheritdoc/>
    public Task<CloudUser> SignInWithCredentialAsync(GameServicesCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        // Hashed before the work is queued, so the closure given to the store captures the hash
        // and not the code.
        string subject = Subject(credential);
        return Run(connection =>
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            // The lookup and the inserts share a transaction, so a new user is never committed
            // without the credential that leads back to them.
            CloudUser? owner = FindCredentialOwner(connection, transaction, subject);
            if (owner is null)
            {
                owner = new CloudUser(NewUserId(), "Player", IsAnonymous: false);
                InsertUser(connection, transaction, owner);
                InsertCredential(connection, transaction, subject, owner.UserId);
            }

            // Runs for a known owner too: signing in switches the device to that user and leaves
            // the previous user's row untouched.
            SetCurrent(connection, transaction, owner.UserId);
            transaction.Commit();
            return owner;
        });
    }

    /// <inheritdoc/>
    public Task<CloudUser> LinkWithCredentialAsync(GameServicesCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        string subject = Subject(credential);
        return Run(connection =>
        {
            // Read before the transaction begins, because this overload's command carries no
            // transaction and Microsoft.Data.Sqlite rejects such a command while one is pending on
            // the connection.
            CloudUser current = ReadCurrentUser(connection)
                ?? throw new InvalidOperationException("No user is signed in to link the credential to.");
            using SqliteTransaction transaction = connection.BeginTransaction();
            CloudUser? owner = FindCredentialOwner(connection, transaction, subject);
            // Linking again to the same user passes this check, skips the insert and only repeats
            // the update. For a different owner, the throw disposes the uncommitted transaction,
            // which rolls it back.
            if (owner is not null && owner.UserId != current.UserId)
            {
                throw new InvalidOperationException("This credential is already linked to another user.");
            }

            if (owner is null)
            {
                InsertCredential(connection, transaction, subject, current.UserId);
            }

            using SqliteCommand update = connection.CreateCommand();
            update.Transaction = transaction;
            // The id stays the same, so data keyed by it remains with the player. An empty name
            // becomes "Player", while a name such as "Ada" is kept.
            update.CommandText = "UPDATE users SET anonymous = 0, display_name = CASE WHEN display_name = '' THEN 'Player' ELSE display_name END WHERE uid = $uid";
            update.Parameters.AddWithValue("$uid", current.UserId);
            update.ExecuteNonQuery();
            transaction.Commit();
            // Reads the row back because the name was decided in SQL. The overload without a
            // transaction is usable again after the commit.
            return ReadUser(connection, current.UserId) ?? current;
        });
    }

    /// <summary>
    /// Makes a user known to the server (signed in there with a login) this device's current
    /// user, keeping their id; they are not anonymous.
    /// </summary>
    public Task<CloudUser> SignInAsAsync(string userId, string displayName)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        return Run(connection =>
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            using (SqliteCommand upsert = connection.CreateCommand())
            {
                upsert.Transaction = transaction;
                // Handles both a user new to this device and one already stored; for the latter
                // the given name overwrites the old one and the anonymous flag is cleared.
                upsert.CommandText = "INSERT INTO users (uid, display_name, anonymous) VALUES ($uid, $name, 0) ON CONFLICT(uid) DO UPDATE SET anonymous = 0, display_name = excluded.display_name";
                upsert.Parameters.AddWithValue("$uid", userId);
                upsert.Parameters.AddWithValue("$name", displayName);
                upsert.ExecuteNonQuery();
            }

            SetCurrent(connection, transaction, userId);
            transaction.Commit();
            // Not null because the upsert above has just written this row.
            return ReadUser(connection, userId)!;
        });
    }

    /// <summary>Leaves the current user (signing out, or after deleting the account) for a new anonymous one.</summary>
    public Task<CloudUser> StartOverAnonymouslyAsync() => Run(connection =>
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        // Unlike SignInAnonymouslyAsync, this creates a user even when the current one is
        // anonymous. Old user and credential rows are not deleted, so signing in with a linked
        // credential can still find its owner.
        var user = new CloudUser(NewUserId(), string.Empty, IsAnonymous: true);
        InsertUser(connection, transaction, user);
        SetCurrent(connection, transaction, user.UserId);
        transaction.Commit();
        return user;
    });

    /// <summary>
    /// Publishes before its own task completes, so a caller that awaited a sign-in finds the change
    /// in CurrentUser. If the work throws, Apply is skipped and the previous user stays in memory.
    /// </summary>
    private async Task<CloudUser> Run(Func<SqliteConnection, CloudUser> work)
    {
        CloudUser user = await _store.RunAsync(work).ConfigureAwait(false);
        Apply(user, onlyIfNotRestored: false);
        return user;
    }

    /// <summary>
    /// Sign-ins pass false and always overwrite; the restore passes true and gives way to anything
    /// already published.
    /// </summary>
    private void Apply(CloudUser? user, bool onlyIfNotRestored)
    {
        lock (_gate)
        {
            if (onlyIfNotRestored && _restoredApplied)
            {
                return;
            }

            // Set before the flag, so a reader outside the lock that sees the flag as true also
            // sees a published user.
            _current = user;
            _restoredApplied = true;
        }
    }

    /// <summary>
    /// The same code always yields the same 64 hex digits, which lets the credentials table be
    /// searched by equality without holding the code.
    /// </summary>
    private static string Subject(GameServicesCredential credential) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(credential.ServerAuthCode)));

    private static string NewUserId()
    {
        var id = new StringBuilder(IdLength);
        for (int i = 0; i < IdLength; i++)
        {
            // GetInt32(62) returns 0 to 61 evenly from a cryptographic source: 0 gives 'A', 26
            // gives 'a' and 61 gives '9'.
            id.Append(IdAlphabet[RandomNumberGenerator.GetInt32(IdAlphabet.Length)]);
        }

        return id.ToString();
    }

    /// <summary>
    /// Makes the id remembered by the device current again, returning null when there is none to
    /// restore.
    /// </summary>
    private static CloudUser? Readopt(SqliteConnection connection, string? knownUserId)
    {
        if (string.IsNullOrEmpty(knownUserId))
        {
            return null;
        }

        using SqliteTransaction transaction = connection.BeginTransaction();
        // If the row survived and only the current-user setting was lost, its name and anonymous
        // flag are kept; otherwise the id returns as an unnamed anonymous user.
        CloudUser user = ReadUser(connection, transaction, knownUserId) ?? new CloudUser(knownUserId, string.Empty, IsAnonymous: true);
        using (SqliteCommand insert = connection.CreateCommand())
        {
            insert.Transaction = transaction;
            // Leaves an existing row as it is, so one statement serves both a surviving and a
            // missing row.
            insert.CommandText = "INSERT OR IGNORE INTO users (uid, display_name, anonymous) VALUES ($uid, $name, $anonymous)";
            insert.Parameters.AddWithValue("$uid", user.UserId);
            insert.Parameters.AddWithValue("$name", user.DisplayName);
            insert.Parameters.AddWithValue("$anonymous", user.IsAnonymous ? 1 : 0);
            insert.ExecuteNonQuery();
        }

        SetCurrent(connection, transaction, user.UserId);
        transaction.Commit();
        return user;
    }

    private static CloudUser? ReadCurrentUser(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", CurrentUserKey);
        // Null when the setting is absent or names a user with no row; either way the constructor
        // then tries Readopt.
        return command.ExecuteScalar() is string uid ? ReadUser(connection, uid) : null;
    }

    /// <summary>
    /// For use when no transaction is pending; inside one, use the overload that takes it.
    /// </summary>
    private static CloudUser? ReadUser(SqliteConnection connection, string uid)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT display_name, anonymous FROM users WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? new CloudUser(uid, reader.GetString(0), reader.GetInt64(1) != 0) : null;
    }

    /// <summary>
    /// Returns null both for an unknown hash and for one whose user row is missing.
    /// </summary>
    private static CloudUser? FindCredentialOwner(SqliteConnection connection, SqliteTransaction transaction, string subject)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT uid FROM credentials WHERE subject = $subject";
        command.Parameters.AddWithValue("$subject", subject);
        return command.ExecuteScalar() is string uid ? ReadUser(connection, transaction, uid) : null;
    }

    private static CloudUser? ReadUser(SqliteConnection connection, SqliteTransaction transaction, string uid)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT display_name, anonymous FROM users WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? new CloudUser(uid, reader.GetString(0), reader.GetInt64(1) != 0) : null;
    }

    /// <summary>
    /// A plain insert: an id already present makes it fail instead of overwriting that user.
    /// </summary>
    private static void InsertUser(SqliteConnection connection, SqliteTransaction transaction, CloudUser user)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO users (uid, display_name, anonymous) VALUES ($uid, $name, $anonymous)";
        command.Parameters.AddWithValue("$uid", user.UserId);
        command.Parameters.AddWithValue("$name", user.DisplayName);
        command.Parameters.AddWithValue("$anonymous", user.IsAnonymous ? 1 : 0);
        command.ExecuteNonQuery();
    }

    private static void InsertCredential(SqliteConnection connection, SqliteTransaction transaction, string subject, string uid)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO credentials (subject, uid) VALUES ($subject, $uid)";
        command.Parameters.AddWithValue("$subject", subject);
        command.Parameters.AddWithValue("$uid", uid);
        command.ExecuteNonQuery();
    }

    private static void SetCurrent(SqliteConnection connection, SqliteTransaction transaction, string uid)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        // One row is kept under the key: the first sign-in inserts it and later ones replace its
        // value.
        command.CommandText = "INSERT INTO settings (key, value) VALUES ($key, $uid) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", CurrentUserKey);
        command.Parameters.AddWithValue("$uid", uid);
        command.ExecuteNonQuery();
    }
}
