using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quillet.Server;

/// <summary>Accounts, player records and analytics events on the server store. SQL is parameterised throughout.</summary>
public sealed class PlayerRepository(ServerStore store, TimeProvider time)
{
    private const int IdLength = 28;
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// Creates an anonymous account, with the wanted id or a new one, and returns its id. A
    /// wanted id comes with the device's claim secret: repeating the claim with the same secret
    /// (after a lost answer) returns the id again; null when the id belongs to someone else.
    /// </summary>
    public async Task<string?> CreateAccountAsync(string? wantedId = null, string? claimSecret = null)
    {
        string id = wantedId ?? NewId();
        byte[]? claimHash = claimSecret is null ? null : SHA256.HashData(Encoding.UTF8.GetBytes(claimSecret));
        string now = Now();
        bool granted = false;
        await store.WriteAsync((connection, transaction) =>
        {
            using SqliteCommand insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO accounts (id, created_utc, claim_hash) VALUES ($id, $now, $hash) ON CONFLICT(id) DO NOTHING";
            insert.Parameters.AddWithValue("$id", id);
            insert.Parameters.AddWithValue("$now", now);
            insert.Parameters.AddWithValue("$hash", (object?)claimHash ?? DBNull.Value);
            if (insert.ExecuteNonQuery() == 1)
            {
                granted = true;
                return;
            }

            using SqliteCommand existing = connection.CreateCommand();
            existing.Transaction = transaction;
            existing.CommandText = "SELECT claim_hash FROM accounts WHERE id = $id";
            existing.Parameters.AddWithValue("$id", id);
            granted = claimHash is not null
                && existing.ExecuteScalar() is byte[] stored
                && CryptographicOperations.FixedTimeEquals(stored, claimHash);
        }).ConfigureAwait(false);
        return granted ? id : null;
    }

    /// <summary>Whether a text can be an account id: 16 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsValidId(string? id) =>
        id is { Length: >= 16 and <= 64 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Whether an account exists.</summary>
    public Task<bool> AccountExistsAsync(string id) => store.ReadAsync(connection =>
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM accounts WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    });

    /// <summary>Reads a node's JSON text; null when it does not exist.</summary>
    public Task<string?> ReadNodeAsync(string path) => store.ReadAsync(connection =>
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT json FROM nodes WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        return command.ExecuteScalar() as string;
    });

    /// <summary>Replaces a node; the task completes after the commit.</summary>
    public Task WriteNodeAsync(string path, string owner, string json)
    {
        string now = Now();
        return store.WriteAsync((connection, transaction) =>
        {
            using SqliteCommand command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = """
                INSERT INTO nodes (path, owner, json, updated_utc) VALUES ($path, $owner, $json, $now)
                  ON CONFLICT(path) DO UPDATE SET json = excluded.json, updated_utc = excluded.updated_utc
                """;
            command.Parameters.AddWithValue("$path", path);
            command.Parameters.AddWithValue("$owner", owner);
            command.Parameters.AddWithValue("$json", json);
            command.Parameters.AddWithValue("$now", now);
            command.ExecuteNonQuery();
        });
    }

    /// <summary>Removes a node; the task completes after the commit.</summary>
    public Task DeleteNodeAsync(string path) => store.WriteAsync((connection, transaction) =>
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM nodes WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
    });

    /// <summary>Appends a batch of events (name, JSON body) of one account in one transaction.</summary>
    public Task AppendEventsAsync(string account, IReadOnlyList<(string Name, string Body)> events)
    {
        string now = Now();
        return store.WriteAsync((connection, transaction) =>
        {
            using SqliteCommand command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "INSERT INTO events (account, name, body, received_utc) VALUES ($account, $name, $body, $now)";
            SqliteParameter name = command.Parameters.Add("$name", SqliteType.Text);
            SqliteParameter body = command.Parameters.Add("$body", SqliteType.Text);
            command.Parameters.AddWithValue("$account", account);
            command.Parameters.AddWithValue("$now", now);
            foreach ((string eventName, string eventBody) in events)
            {
                name.Value = eventName;
                body.Value = eventBody;
                command.ExecuteNonQuery();
            }
        });
    }

    /// <summary>Number of events stored for an account.</summary>
    public Task<long> CountEventsAsync(string account) => store.ReadAsync(connection =>
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM events WHERE account = $account";
        command.Parameters.AddWithValue("$account", account);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    });

    private string Now() => time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);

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
