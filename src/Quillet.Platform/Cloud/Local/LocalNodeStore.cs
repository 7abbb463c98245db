using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quillet.Workers;

namespace Quillet.Platform.Cloud.Local;

/// <summary>
/// The on-device SQLite file behind the local backend. One worker thread owns the connection
/// and serves a FIFO queue: consecutive writes are committed together (at most
/// <see cref="MaxBatch"/> per transaction) and acknowledged only after the commit, reads and
/// other operations run in queue order, so a read always sees the writes queued before it.
/// The file is in WAL mode; a killed process loses at most the writes not yet acknowledged.
/// </summary>
public sealed class LocalNodeStore : IDisposable
{
    /// <summary>The most writes committed in one transaction.</summary>
    public const int MaxBatch = 64;

    private const int SchemaVersion = 1;

    private readonly SingleWriterQueue<Operation> _queue;
    private readonly string _connectionString;
    private SqliteConnection? _connection;
    private Exception? _openError;
    private long _writeSequence;

    /// <summary>Opens (creating if needed) the store; a path of ":memory:" keeps it in memory.</summary>
    /// <param name="databasePath">The database file, or ":memory:".</param>
    public LocalNodeStore(string databasePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        DatabasePath = databasePath;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = databasePath == ":memory:" ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        _queue = new SingleWriterQueue<Operation>(
            "Quillet device store",
            MaxBatch,
            operation => operation is WriteOperation,
            batch => CommitBatch(batch.ConvertAll(operation => (WriteOperation)operation)),
            operation => operation.Execute(this),
            start: Open,
            stop: Close);
    }

    /// <summary>The database file this store uses.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// What opening the file had to repair, for the player to be told: a damaged file moved aside
    /// (and a fresh store started), or an empty file found. Null when the file opened as it was.
    /// Read it after the first operation has completed.
    /// </summary>
    public string? Recovery { get; private set; }

    /// <summary>Number of transactions committed so far (for measurements).</summary>
    public long CommittedBatches { get; private set; }

    /// <summary>Reads a node's JSON text; null when it does not exist.</summary>
    public Task<string?> ReadAsync(string path)
    {
        string key = NodePath.Normalize(path);
        return RunAsync(connection => ReadNode(connection, key));
    }

    /// <summary>
    /// Queues a whole-node write. The task completes after the commit; it faults, leaving the
    /// node as it was, when the text is not valid JSON or the commit fails.
    /// Null, empty or "null" removes the node.
    /// </summary>
    public Task WriteAsync(string path, string? json)
    {
        var write = new WriteOperation(NodePath.Normalize(path), IsRemoval(json) ? null : json);
        Enqueue(write);
        return write.Completion.Task;
    }

    /// <summary>
    /// Runs an operation on the worker in queue order. Work that writes several rows opens its
    /// own transaction (and sets it on its commands).
    /// </summary>
    public Task<T> RunAsync<T>(Func<SqliteConnection, T> work)
    {
        var operation = new WorkOperation<T>(work);
        Enqueue(operation);
        return operation.Completion.Task;
    }

    /// <summary>Completes once every operation queued before it has finished.</summary>
    public Task FlushAsync() => RunAsync(_ => true);

    /// <summary>The node paths that hold writes not yet sent to a server, oldest first.</summary>
    public Task<IReadOnlyList<string>> PendingPathsAsync() => RunAsync<IReadOnlyList<string>>(connection =>
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT path FROM outbox ORDER BY seq";
        var paths = new List<string>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            paths.Add(reader.GetString(0));
        }

        return paths;
    });

    /// <summary>The longest <see cref="Dispose"/> waits for the queued operations to finish.</summary>
    public static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Finishes the queued operations, then closes the file; waits at most <see cref="DrainTimeout"/>
    /// (a stuck disk must not keep the program from ending; what is not committed then is lost,
    /// never half-written).
    /// </summary>
    public void Dispose() => _queue.Close(DrainTimeout);

    private static bool IsRemoval(string? json) =>
        string.IsNullOrWhiteSpace(json) || json.Trim() == "null";

    private static string? ReadNode(SqliteConnection connection, string path)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT json FROM nodes WHERE path = $path";
        command.Parameters.AddWithValue("$path", path);
        // Another program may have left a value of another SQLite type: hand it on as text, so
        // the record reader judges it (and keeps it aside) instead of it passing for no node.
        return command.ExecuteScalar() switch
        {
            null or DBNull => null,
            string text => text,
            byte[] bytes => System.Text.Encoding.UTF8.GetString(bytes),
            IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            object other => other.ToString(),
        };
    }

    private void Enqueue(Operation operation) => ObjectDisposedException.ThrowIf(!_queue.TryAdd(operation), this);

    private void Close()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private void Open()
    {
        try
        {
            _connection = OpenChecked();
        }
        catch (Exception error) when (IsDamage(error) && TryMoveAside(out string? aside))
        {
            // A damaged file is kept for a look and never written again; a fresh store takes its place.
            Recovery = $"The device store could not be read ({error.Message}); it was moved aside to {aside}.";
            TryOpenFresh();
        }
        catch (Exception error) when (IsOpenFailure(error))
        {
            _openError = error;
        }
    }

    private void TryOpenFresh()
    {
        try
        {
            _connection = OpenChecked();
        }
        catch (Exception error) when (IsOpenFailure(error))
        {
            _openError = error;
        }
    }

    private SqliteConnection OpenChecked()
    {
        bool inMemory = DatabasePath == ":memory:";
        if (!inMemory)
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(DatabasePath))!;
            Files.OwnerOnlyFiles.CreateFolder(folder);
            if (Directory.Exists(DatabasePath))
            {
                throw new IOException($"{DatabasePath} is a folder.");
            }

            if (File.Exists(DatabasePath) && new FileInfo(DatabasePath).Length == 0)
            {
                Recovery ??= "The device store was empty.";
            }

            // SQLite gives its journal files the mode of the database file.
            Files.OwnerOnlyFiles.PrepareFile(DatabasePath);
        }

        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            Execute(connection, "PRAGMA busy_timeout=5000;");
            using (SqliteCommand check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (check.ExecuteScalar() as string != "ok")
                {
                    throw new InvalidDataException("The device store failed its integrity check.");
                }
            }

            Execute(connection, """
                CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, json TEXT NOT NULL, seq INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS outbox (path TEXT PRIMARY KEY, json TEXT, seq INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS synced (path TEXT PRIMARY KEY);
                CREATE TABLE IF NOT EXISTS users (uid TEXT PRIMARY KEY, display_name TEXT NOT NULL, anonymous INTEGER NOT NULL);
                CREATE TABLE IF NOT EXISTS credentials (subject TEXT PRIMARY KEY, uid TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, value TEXT NOT NULL);
                """);
            Execute(connection, $"PRAGMA user_version={SchemaVersion};");
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "SELECT COALESCE(MAX(seq), 0) FROM outbox";
            _writeSequence = Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsOpenFailure(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException or TypeInitializationException or DllNotFoundException;

    // Damage of the file itself: not a database, corrupt pages, a folder where the file belongs.
    // Anything else (a missing native library, a read-only disk) is not the file's fault.
    private bool IsDamage(Exception error) =>
        DatabasePath != ":memory:" && error switch
        {
            SqliteException sqlite => sqlite.SqliteErrorCode is 11 or 26 || Directory.Exists(DatabasePath),
            InvalidDataException => true,
            IOException => Directory.Exists(DatabasePath),
            _ => false,
        };

    private bool TryMoveAside(out string? aside)
    {
        SqliteConnection.ClearAllPools();
        for (int n = 1; n < 1000; n++)
        {
            string candidate = $"{DatabasePath}.damaged-{n}";
            if (File.Exists(candidate) || Directory.Exists(candidate))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(DatabasePath))
                {
                    Directory.Move(DatabasePath, candidate);
                }
                else
                {
                    File.Move(DatabasePath, candidate);
                }

                foreach (string journal in new[] { "-wal", "-shm" })
                {
                    if (File.Exists(DatabasePath + journal))
                    {
                        File.Move(DatabasePath + journal, candidate + journal, overwrite: true);
                    }
                }

                aside = candidate;
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _openError = error;
                break;
            }
        }

        aside = null;
        return false;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection RequireConnection() =>
        _connection ?? throw new InvalidOperationException("The device store could not be opened.", _openError);

    private void CommitBatch(List<WriteOperation> batch)
    {
        var valid = new List<WriteOperation>(batch.Count);
        foreach (WriteOperation write in batch)
        {
            if (write.Json is not null && !IsValidJson(write.Json, out Exception? error))
            {
                write.Completion.TrySetException(new FormatException($"The value for \"{write.Path}\" is not valid JSON.", error));
            }
            else
            {
                valid.Add(write);
            }
        }

        if (valid.Count == 0)
        {
            return;
        }

        // Writes replace whole nodes, so within a batch only the last write to a path matters.
        var last = new Dictionary<string, WriteOperation>(StringComparer.Ordinal);
        foreach (WriteOperation write in valid)
        {
            last[write.Path] = write;
        }

        try
        {
            SqliteConnection connection = RequireConnection();
            using SqliteTransaction transaction = connection.BeginTransaction();
            using SqliteCommand upsert = connection.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = """
                INSERT INTO nodes (path, json, seq) VALUES ($path, $json, $seq)
                  ON CONFLICT(path) DO UPDATE SET json = excluded.json, seq = excluded.seq;
                """;
            using SqliteCommand remove = connection.CreateCommand();
            remove.Transaction = transaction;
            remove.CommandText = "DELETE FROM nodes WHERE path = $path;";
            using SqliteCommand outbox = connection.CreateCommand();
            outbox.Transaction = transaction;
            outbox.CommandText = """
                INSERT INTO outbox (path, json, seq) VALUES ($path, $json, $seq)
                  ON CONFLICT(path) DO UPDATE SET json = excluded.json, seq = excluded.seq;
                """;
            long sequence = _writeSequence;
            foreach (WriteOperation write in last.Values)
            {
                sequence++;
                SqliteCommand nodeCommand = write.Json is null ? remove : upsert;
                nodeCommand.Parameters.Clear();
                nodeCommand.Parameters.AddWithValue("$path", write.Path);
                if (write.Json is not null)
                {
                    nodeCommand.Parameters.AddWithValue("$json", write.Json);
                    nodeCommand.Parameters.AddWithValue("$seq", sequence);
                }

                nodeCommand.ExecuteNonQuery();
                outbox.Parameters.Clear();
                outbox.Parameters.AddWithValue("$path", write.Path);
                outbox.Parameters.AddWithValue("$json", (object?)write.Json ?? DBNull.Value);
                outbox.Parameters.AddWithValue("$seq", sequence);
                outbox.ExecuteNonQuery();
            }

            transaction.Commit();
            _writeSequence = sequence;
            CommittedBatches++;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            foreach (WriteOperation write in valid)
            {
                write.Completion.TrySetException(error);
            }

            return;
        }

        foreach (WriteOperation write in valid)
        {
            write.Completion.TrySetResult();
        }
    }

    private static bool IsValidJson(string json, out Exception? error)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            error = null;
            return true;
        }
        catch (JsonException parseError)
        {
            error = parseError;
            return false;
        }
    }

    private abstract class Operation
    {
        public abstract void Execute(LocalNodeStore store);
    }

    private sealed class WriteOperation(string path, string? json) : Operation
    {
        public string Path { get; } = path;

        public string? Json { get; } = json;

        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Execute(LocalNodeStore store) => store.CommitBatch([this]);
    }

    private sealed class WorkOperation<T>(Func<SqliteConnection, T> work) : Operation
    {
        public TaskCompletionSource<T> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Execute(LocalNodeStore store)
        {
            try
            {
                Completion.TrySetResult(work(store.RequireConnection()));
            }
            catch (Exception error)
            {
                // Any failure of the work belongs to its caller; the worker keeps serving the queue.
                Completion.TrySetException(error);
            }
        }
    }
}
