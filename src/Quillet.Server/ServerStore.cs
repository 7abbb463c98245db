using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quillet.Server;

/// <summary>
/// The server's SQLite database. One worker thread owns the connection and serves a FIFO queue:
/// consecutive writes are committed together (at most <see cref="MaxBatch"/> per transaction)
/// and acknowledged only after the commit; reads run in queue order, so a read sees every write
/// acknowledged before it. The file is in WAL mode.
/// </summary>
public sealed class ServerStore : IDisposable
{
    /// <summary>The most writes committed in one transaction.</summary>
    public const int MaxBatch = 64;

    private readonly BlockingCollection<Operation> _queue = new(new ConcurrentQueue<Operation>());
    private readonly Thread _worker;
    private readonly SqliteConnection _connection;

    /// <summary>Opens (creating if needed) the database file.</summary>
    public ServerStore(string databasePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(databasePath));
        if (databasePath != ":memory:")
        {
            PrepareOwnerOnly(folder, databasePath);
        }

        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("""
            CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, created_utc TEXT NOT NULL, claim_hash BLOB);
            CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, owner TEXT NOT NULL, json TEXT NOT NULL, updated_utc TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS events (seq INTEGER PRIMARY KEY AUTOINCREMENT, account TEXT NOT NULL, name TEXT NOT NULL, body TEXT NOT NULL, received_utc TEXT NOT NULL);
            """);
        _worker = new Thread(Run) { IsBackground = true, Name = "Quillet server store" };
        _worker.Start();
    }

    // Accounts, claim hashes and every player's record: readable by the server's user only.
    // SQLite gives its journal files the mode of the database file.
    private static void PrepareOwnerOnly(string? folder, string databasePath)
    {
        if (OperatingSystem.IsWindows())
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            return;
        }

        if (folder is not null && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        if (!File.Exists(databasePath))
        {
            using var created = new FileStream(databasePath, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }

        File.SetUnixFileMode(databasePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>Number of transactions committed so far (for measurements).</summary>
    public long CommittedBatches { get; private set; }

    /// <summary>Queues a write; the task completes after its transaction commits.</summary>
    public Task WriteAsync(Action<SqliteConnection, SqliteTransaction> write)
    {
        var operation = new WriteOperation(write);
        Enqueue(operation);
        return operation.Completion.Task;
    }

    /// <summary>Runs a read on the worker in queue order.</summary>
    public Task<T> ReadAsync<T>(Func<SqliteConnection, T> read)
    {
        var operation = new ReadOperation<T>(read);
        Enqueue(operation);
        return operation.Completion.Task;
    }

    /// <summary>Finishes the queued operations, then closes the file.</summary>
    public void Dispose()
    {
        if (!_queue.IsAddingCompleted)
        {
            _queue.CompleteAdding();
            _worker.Join();
            _queue.Dispose();
        }
    }

    private void Enqueue(Operation operation)
    {
        try
        {
            _queue.Add(operation);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(ServerStore));
        }
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void Run()
    {
        Operation? carried = null;
        while (true)
        {
            Operation? next = carried;
            carried = null;
            if (next is null && !_queue.TryTake(out next, Timeout.Infinite))
            {
                break;
            }

            if (next is WriteOperation first)
            {
                var batch = new List<WriteOperation>(MaxBatch) { first };
                while (batch.Count < MaxBatch && _queue.TryTake(out Operation? more))
                {
                    if (more is WriteOperation write)
                    {
                        batch.Add(write);
                    }
                    else
                    {
                        carried = more;
                        break;
                    }
                }

                Commit(batch);
            }
            else
            {
                next.Execute(_connection);
            }
        }

        _connection.Dispose();
    }

    private void Commit(List<WriteOperation> batch)
    {
        try
        {
            CommitTogether(batch);
            foreach (WriteOperation write in batch)
            {
                write.Completion.TrySetResult();
            }
        }
        catch (Exception) when (batch.Count > 1)
        {
            // One bad write must not fail its neighbours: commit each on its own.
            foreach (WriteOperation write in batch)
            {
                Commit([write]);
            }
        }
        catch (Exception error)
        {
            batch[0].Completion.TrySetException(error);
        }
    }

    private void CommitTogether(List<WriteOperation> batch)
    {
        using SqliteTransaction transaction = _connection.BeginTransaction();
        foreach (WriteOperation write in batch)
        {
            write.Work(_connection, transaction);
        }

        transaction.Commit();
        CommittedBatches++;
    }

    private abstract class Operation
    {
        public abstract void Execute(SqliteConnection connection);
    }

    private sealed class WriteOperation(Action<SqliteConnection, SqliteTransaction> work) : Operation
    {
        public Action<SqliteConnection, SqliteTransaction> Work { get; } = work;

        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Execute(SqliteConnection connection) => throw new InvalidOperationException("Writes are committed in batches.");
    }

    private sealed class ReadOperation<T>(Func<SqliteConnection, T> read) : Operation
    {
        public TaskCompletionSource<T> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Execute(SqliteConnection connection)
        {
            try
            {
                Completion.TrySetResult(read(connection));
            }
            catch (Exception error)
            {
                Completion.TrySetException(error);
            }
        }
    }
}
