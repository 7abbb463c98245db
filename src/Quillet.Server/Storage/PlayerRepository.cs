using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillet.Server.Storage;

/// <summary>
/// Players, logins, sessions, records and analytics events on the server's database. The same
/// parameterised statements run on both engines. Rows are only ever written for a player that
/// exists, so a deleted account cannot be brought back by a token that has not yet expired.
/// </summary>
public sealed class PlayerRepository(IServerDatabase database, TimeProvider time)
{
    private const int IdLength = 28;
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const string PlayerExists = "EXISTS (SELECT 1 FROM players WHERE player_id = @player)";

    /// <summary>Whether a text can be a player id: 16 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsValidId(string? id) =>
        id is { Length: >= 16 and <= 64 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Answers when the database can be reached and read.</summary>
    public Task PingAsync() => database.ReadAsync(connection => connection.ScalarAsync(null, "SELECT 1"));

    /// <summary>
    /// Creates an anonymous player, with the wanted id or a new one, and returns its id. A wanted
    /// id comes with the device's claim secret: repeating the claim with the same secret (after a
    /// lost answer, or to sign in again) returns the id again; null when the id is someone else's.
    /// </summary>
    public async Task<string?> CreateAnonymousAsync(string? wantedId = null, string? claimSecret = null)
    {
        string id = wantedId ?? NewId();
        string? claimHash = claimSecret is null ? null : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(claimSecret)));
        long now = Now();
        bool granted = await database.WriteAsync(async (connection, transaction) =>
        {
            int inserted = await connection.ExecuteAsync(
                transaction,
                "INSERT INTO players (player_id, created_ms, claim_hash) VALUES (@player, @now, @hash) ON CONFLICT (player_id) DO NOTHING",
                ("@player", id),
                ("@now", now),
                ("@hash", claimHash)).ConfigureAwait(false);
            if (inserted == 1)
            {
                return true;
            }

            object? stored = await connection.ScalarAsync(transaction, "SELECT claim_hash FROM players WHERE player_id = @player", ("@player", id)).ConfigureAwait(false);
            return claimHash is not null
                && stored is string storedHash
                && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(storedHash), Encoding.ASCII.GetBytes(claimHash));
        }).ConfigureAwait(false);
        return granted ? id : null;
    }

    /// <summary>Whether a player exists.</summary>
    public async Task<bool> PlayerExistsAsync(string playerId) =>
        await database.ReadAsync(connection => connection.ScalarAsync(null, "SELECT 1 FROM players WHERE player_id = @player", ("@player", playerId))).ConfigureAwait(false) is not null;

    /// <summary>Gives a player a login with a password hash.</summary>
    public Task<LoginAttachment> AttachLoginAsync(string playerId, string login, string passwordHash)
    {
        long now = Now();
        return database.WriteAsync(async (connection, transaction) =>
        {
            int inserted = await connection.ExecuteAsync(
                transaction,
                "INSERT INTO logins (login, player_id, password_hash, updated_ms) SELECT @login, @player, @hash, @now WHERE " + PlayerExists + " ON CONFLICT DO NOTHING",
                ("@login", login),
                ("@player", playerId),
                ("@hash", passwordHash),
                ("@now", now)).ConfigureAwait(false);
            if (inserted == 1)
            {
                return LoginAttachment.Attached;
            }

            if (await connection.ScalarAsync(transaction, "SELECT 1 FROM players WHERE player_id = @player", ("@player", playerId)).ConfigureAwait(false) is null)
            {
                return LoginAttachment.NoPlayer;
            }

            return await connection.ScalarAsync(transaction, "SELECT 1 FROM logins WHERE player_id = @player", ("@player", playerId)).ConfigureAwait(false) is null
                ? LoginAttachment.LoginTaken
                : LoginAttachment.PlayerHasLogin;
        });
    }

    /// <summary>The player and password hash of a login; null when nobody has it.</summary>
    public Task<(string PlayerId, string PasswordHash)?> FindLoginAsync(string login) => database.ReadAsync(async connection =>
    {
        await using DbCommand command = connection.Command(null, "SELECT player_id, password_hash FROM logins WHERE login = @login", ("@login", login));
        await using DbDataReader reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        return await reader.ReadAsync().ConfigureAwait(false) ? (reader.GetString(0), reader.GetString(1)) : ((string, string)?)null;
    });

    /// <summary>The password hash of a player's login; null when the player has no login.</summary>
    public async Task<string?> PasswordHashOfAsync(string playerId) =>
        await database.ReadAsync(connection => connection.ScalarAsync(null, "SELECT password_hash FROM logins WHERE player_id = @player", ("@player", playerId))).ConfigureAwait(false) as string;

    /// <summary>Replaces a player's password hash and ends every other session; false when the player has no login.</summary>
    public Task<bool> ChangePasswordAsync(string playerId, string passwordHash, string keptSessionId)
    {
        long now = Now();
        return database.WriteAsync(async (connection, transaction) =>
        {
            int changed = await connection.ExecuteAsync(
                transaction,
                "UPDATE logins SET password_hash = @hash, updated_ms = @now WHERE player_id = @player",
                ("@hash", passwordHash),
                ("@now", now),
                ("@player", playerId)).ConfigureAwait(false);
            await connection.ExecuteAsync(
                transaction,
                "DELETE FROM sessions WHERE player_id = @player AND session_id <> @session",
                ("@player", playerId),
                ("@session", keptSessionId)).ConfigureAwait(false);
            return changed == 1;
        });
    }

    /// <summary>Deletes a player and everything kept about them; false when there was no such player.</summary>
    public Task<bool> DeletePlayerAsync(string playerId) => database.WriteAsync(async (connection, transaction) =>
    {
        foreach (string table in new[] { "events", "event_days", "sessions", "records", "logins" })
        {
            await connection.ExecuteAsync(transaction, "DELETE FROM " + table + " WHERE player_id = @player", ("@player", playerId)).ConfigureAwait(false);
        }

        return await connection.ExecuteAsync(transaction, "DELETE FROM players WHERE player_id = @player", ("@player", playerId)).ConfigureAwait(false) == 1;
    });

    /// <summary>Starts a session (dropping the player's expired ones); false when the player does not exist.</summary>
    public Task<bool> CreateSessionAsync(string playerId, string sessionId, string secretHash, DateTimeOffset expires)
    {
        long now = Now();
        return database.WriteAsync(async (connection, transaction) =>
        {
            await connection.ExecuteAsync(transaction, "DELETE FROM sessions WHERE player_id = @player AND expires_ms <= @now", ("@player", playerId), ("@now", now)).ConfigureAwait(false);
            return await connection.ExecuteAsync(
                transaction,
                "INSERT INTO sessions (player_id, session_id, secret_hash, expires_ms) SELECT @player, @session, @hash, @expires WHERE " + PlayerExists,
                ("@player", playerId),
                ("@session", sessionId),
                ("@hash", secretHash),
                ("@expires", expires.ToUnixTimeMilliseconds())).ConfigureAwait(false) == 1;
        });
    }

    /// <summary>
    /// Replaces a live session's secret, once: of two refreshes with the same secret, on any
    /// node, only one succeeds. False when the session is unknown, expired or the secret is stale.
    /// </summary>
    public async Task<bool> RotateSessionAsync(string playerId, string sessionId, string oldSecretHash, string newSecretHash, DateTimeOffset expires)
    {
        long now = Now();
        return await database.WriteOneAsync((connection, transaction) => connection.ExecuteAsync(
            transaction,
            "UPDATE sessions SET secret_hash = @new, expires_ms = @expires WHERE player_id = @player AND session_id = @session AND secret_hash = @old AND expires_ms > @now",
            ("@new", newSecretHash),
            ("@expires", expires.ToUnixTimeMilliseconds()),
            ("@player", playerId),
            ("@session", sessionId),
            ("@old", oldSecretHash),
            ("@now", now))).ConfigureAwait(false) == 1;
    }

    /// <summary>Whether a session is live (not ended and not expired).</summary>
    public async Task<bool> SessionIsLiveAsync(string playerId, string sessionId) =>
        await database.ReadAsync(connection => connection.ScalarAsync(
            null,
            "SELECT 1 FROM sessions WHERE player_id = @player AND session_id = @session AND expires_ms > @now",
            ("@player", playerId),
            ("@session", sessionId),
            ("@now", Now()))).ConfigureAwait(false) is not null;

    /// <summary>Ends a session.</summary>
    public Task EndSessionAsync(string playerId, string sessionId) => database.WriteOneAsync((connection, transaction) => connection.ExecuteAsync(
        transaction,
        "DELETE FROM sessions WHERE player_id = @player AND session_id = @session",
        ("@player", playerId),
        ("@session", sessionId)));

    /// <summary>Reads a player's record text; null when there is none.</summary>
    public async Task<string?> ReadRecordAsync(string playerId) =>
        await database.ReadAsync(connection => connection.ScalarAsync(null, "SELECT json FROM records WHERE player_id = @player", ("@player", playerId))).ConfigureAwait(false) as string;

    /// <summary>Replaces a player's record; false when the player does not exist. Completes after the commit.</summary>
    public async Task<bool> WriteRecordAsync(string playerId, string json)
    {
        long now = Now();
        return await database.WriteOneAsync((connection, transaction) => connection.ExecuteAsync(
            transaction,
            "INSERT INTO records (player_id, json, updated_ms) SELECT @player, @json, @now WHERE " + PlayerExists
            + " ON CONFLICT (player_id) DO UPDATE SET json = excluded.json, updated_ms = excluded.updated_ms",
            ("@player", playerId),
            ("@json", json),
            ("@now", now))).ConfigureAwait(false) == 1;
    }

    /// <summary>Removes a player's record. Completes after the commit.</summary>
    public Task DeleteRecordAsync(string playerId) => database.WriteOneAsync((connection, transaction) =>
        connection.ExecuteAsync(transaction, "DELETE FROM records WHERE player_id = @player", ("@player", playerId)));

    /// <summary>
    /// Appends a batch of events (name, JSON body) of one player in one transaction, counting
    /// them against the player's quota for the current UTC day; nothing is stored when the batch
    /// would go over the quota or the player does not exist.
    /// </summary>
    public Task<EventAppend> AppendEventsAsync(string playerId, IReadOnlyList<(string Name, string Body)> events, int dailyQuota)
    {
        DateTimeOffset now = time.GetUtcNow();
        long day = now.ToUnixTimeSeconds() / 86_400;
        return database.WriteAsync(async (connection, transaction) =>
        {
            object? counted = await connection.ScalarAsync(
                transaction,
                "INSERT INTO event_days (player_id, day, events_count) SELECT @player, @day, @count WHERE @count <= @quota AND " + PlayerExists
                + " ON CONFLICT (player_id, day) DO UPDATE SET events_count = event_days.events_count + excluded.events_count"
                + " WHERE event_days.events_count + excluded.events_count <= @quota RETURNING events_count",
                ("@player", playerId),
                ("@day", day),
                ("@count", events.Count),
                ("@quota", dailyQuota)).ConfigureAwait(false);
            if (counted is null)
            {
                return await connection.ScalarAsync(transaction, "SELECT 1 FROM players WHERE player_id = @player", ("@player", playerId)).ConfigureAwait(false) is null
                    ? EventAppend.NoPlayer
                    : EventAppend.OverQuota;
            }

            var sql = new StringBuilder("INSERT INTO events (player_id, name, body, received_ms) VALUES ");
            var parameters = new List<(string, object?)> { ("@player", playerId), ("@now", now.ToUnixTimeMilliseconds()) };
            for (int i = 0; i < events.Count; i++)
            {
                sql.Append(i == 0 ? string.Empty : ", ").Append(CultureInfo.InvariantCulture, $"(@player, @n{i}, @b{i}, @now)");
                parameters.Add(("@n" + i, events[i].Name));
                parameters.Add(("@b" + i, events[i].Body));
            }

            await connection.ExecuteAsync(transaction, sql.ToString(), [.. parameters]).ConfigureAwait(false);
            return EventAppend.Stored;
        });
    }

    /// <summary>Number of stored events of a player (for tests and measurements).</summary>
    public async Task<long> CountEventsAsync(string playerId) => Convert.ToInt64(
        await database.ReadAsync(connection => connection.ScalarAsync(null, "SELECT COUNT(*) FROM events WHERE player_id = @player", ("@player", playerId))).ConfigureAwait(false),
        CultureInfo.InvariantCulture);

    private long Now() => time.GetUtcNow().ToUnixTimeMilliseconds();

    private static string NewId()
    {
        var id = new StringBuilder(IdLength);
        for (int i = 0; i < IdLength; i++)
        {
            id.Append(IdAlphabet[RandomNumberGenerator.GetInt32(IdAlphabet.Length)]);
        }

        return id.ToString();
    }
}
