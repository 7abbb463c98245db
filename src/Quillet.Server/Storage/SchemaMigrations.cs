/*
 * Brings a database up to the newest schema before either store starts serving work; both store
 * constructors block on ApplyAsync. It reads the highest version recorded in schema_migrations,
 * runs the later entries of Steps in array order and records each one beside its changes. Step 1
 * creates the tables from the SQL constants, choosing the events table by dialect, and on SQLite
 * also carries over data from an earlier layout. Since steps and version rows share one
 * transaction, a failure leaves the database at its former version.
 */
using System.Data.Common;
using System.Globalization;

namespace Quillet.Server.Storage;

/// <summary>
/// The schema, as numbered steps applied at start in one transaction. Every player table is keyed
/// by the player id first, so the tables can later be spread over machines by player id; the
/// one exception is the login lookup, which sign-in reads by login. Times are Unix milliseconds
/// and hashes are text, so both engines share one schema.
/// </summary>
internal static class SchemaMigrations
{
    // Any fixed number: serialises nodes that start at once against one PostgreSQL.
    private const long MigrationLockKey = 0x5175696C6C6574;

    /// <summary>
    /// players comes first because the other tables reference it. The UNIQUE player_id in logins
    /// limits a player to one login, and the key of event_days is what the quota upsert in
    /// AppendEventsAsync conflicts on.
    /// </summary>
    private const string Tables = """
        CREATE TABLE players (
          player_id TEXT PRIMARY KEY,
          created_ms BIGINT NOT NULL,
          claim_hash TEXT);
        CREATE TABLE logins (
          login TEXT PRIMARY KEY,
          player_id TEXT NOT NULL UNIQUE REFERENCES players (player_id) ON DELETE CASCADE,
          password_hash TEXT NOT NULL,
          updated_ms BIGINT NOT NULL);
        CREATE TABLE records (
          player_id TEXT PRIMARY KEY REFERENCES players (player_id) ON DELETE CASCADE,
          json TEXT NOT NULL,
          updated_ms BIGINT NOT NULL);
        CREATE TABLE sessions (
          player_id TEXT NOT NULL REFERENCES players (player_id) ON DELETE CASCADE,
          session_id TEXT NOT NULL,
          secret_hash TEXT NOT NULL,
          expires_ms BIGINT NOT NULL,
          PRIMARY KEY (player_id, session_id));
        CREATE TABLE event_days (
          player_id TEXT NOT NULL REFERENCES players (player_id) ON DELETE CASCADE,
          day INTEGER NOT NULL,
          events_count INTEGER NOT NULL,
          PRIMARY KEY (player_id, day));
        """;

    /// <summary>
    /// AUTOINCREMENT needs seq to be the sole primary key here, so a separate index provides the
    /// lookup by player.
    /// </summary>
    private const string SqliteEvents = """
        CREATE TABLE events (
          seq INTEGER PRIMARY KEY AUTOINCREMENT,
          player_id TEXT NOT NULL REFERENCES players (player_id) ON DELETE CASCADE,
          name TEXT NOT NULL,
          body TEXT NOT NULL,
          received_ms BIGINT NOT NULL);
        CREATE INDEX events_by_player ON events (player_id, seq);
        """;

    private const string PostgresEvents = """
        CREATE TABLE events (
          player_id TEXT NOT NULL REFERENCES players (player_id) ON DELETE CASCADE,
          seq BIGINT GENERATED ALWAYS AS IDENTITY,
          name TEXT NOT NULL,
          body TEXT NOT NULL,
          received_ms BIGINT NOT NULL,
          PRIMARY KEY (player_id, seq));
        """;

    // The first embedded store kept accounts, "userlist/<id>" nodes and events in other tables.
    private const string ImportFirstSqliteLayout = """
        INSERT INTO players (player_id, created_ms, claim_hash)
          SELECT id, CAST((julianday(created_utc) - 2440587.5) * 86400000 AS INTEGER), hex(claim_hash) FROM accounts;
        INSERT INTO records (player_id, json, updated_ms)
          SELECT owner, json, CAST((julianday(updated_utc) - 2440587.5) * 86400000 AS INTEGER) FROM nodes
          WHERE path = 'userlist/' || owner AND owner IN (SELECT id FROM accounts);
        INSERT INTO events (player_id, name, body, received_ms)
          SELECT account, name, body, CAST((julianday(received_utc) - 2440587.5) * 86400000 AS INTEGER) FROM events_first
          WHERE account IN (SELECT id FROM accounts) ORDER BY seq;
        DROP TABLE events_first;
        DROP TABLE nodes;
        DROP TABLE accounts;
        """;

    /// <summary>
    /// Keep versions ascending: steps run in array order and Latest reads the last entry. A new
    /// step needs a number above those already applied, or existing databases skip it.
    /// </summary>
    private static readonly Migration[] Steps =
    [
        new(1, async (connection, transaction, dialect) =>
        {
            // Must be checked before any table is created; an accounts table marks the earlier
            // layout.
            bool firstLayout = dialect == SqlDialect.Sqlite
                && await connection.ScalarAsync(transaction, "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'accounts'").ConfigureAwait(false) is not null;
            if (firstLayout)
            {
                // Frees the name events, which the new table takes next.
                await connection.ExecuteAsync(transaction, "ALTER TABLE events RENAME TO events_first").ConfigureAwait(false);
            }

            await connection.ExecuteAsync(transaction, Tables + (dialect == SqlDialect.Sqlite ? SqliteEvents : PostgresEvents)).ConfigureAwait(false);
            if (firstLayout)
            {
                // Needs the new tables in place, and fills players first so the foreign keys hold.
                // Julian day 2440587.5 is the Unix epoch, so 2440588.5 becomes 1 × 86400000 ms.
                // hex() gives uppercase digits, matching Convert.ToHexString in the claim check.
                await connection.ExecuteAsync(transaction, ImportFirstSqliteLayout).ConfigureAwait(false);
            }
        }),
    ];

    /// <summary>The newest schema version.</summary>
    public static int Latest => Steps[^1].Version;

    /// <summary>Applies the steps the database lacks, all or none.</summary>
    public static async Task ApplyAsync(DbConnection connection, SqlDialect dialect)
    {
        await using DbTransaction transaction = await connection.BeginTransactionAsync().ConfigureAwait(false);
        if (dialect == SqlDialect.Postgres)
        {
            // Held until the transaction ends, so a second node waits here and then reads the
            // version the first one committed.
            await connection.ExecuteAsync(transaction, "SELECT pg_advisory_xact_lock(@key)", ("@key", MigrationLockKey)).ConfigureAwait(false);
        }

        await connection.ExecuteAsync(transaction, "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, applied_ms BIGINT NOT NULL)").ConfigureAwait(false);
        object? current = await connection.ScalarAsync(transaction, "SELECT MAX(version) FROM schema_migrations").ConfigureAwait(false);
        // Null means no step is recorded, so all run. Convert accepts whichever integer type the
        // engine returns.
        int applied = current is null ? 0 : Convert.ToInt32(current, CultureInfo.InvariantCulture);
        foreach (Migration step in Steps.Where(step => step.Version > applied))
        {
            await step.Apply(connection, transaction, dialect).ConfigureAwait(false);
            // Written in the step's own transaction, so a version is never recorded without its
            // changes.
            await connection.ExecuteAsync(
                transaction,
                "INSERT INTO schema_migrations (version, applied_ms) VALUES (@version, @now)",
                ("@version", step.Version),
                ("@now", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())).ConfigureAwait(false);
        }

        // Leaving earlier through an exception disposes the transaction uncommitted, which rolls
        // everything back.
        await transaction.CommitAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Apply must use the transaction it is given and leave committing to ApplyAsync.
    /// </summary>
    private sealed record Migration(int Version, Func<DbConnection, DbTransaction, SqlDialect, Task> Apply);
}
