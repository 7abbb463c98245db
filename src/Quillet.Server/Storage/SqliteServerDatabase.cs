using System.Data.Common;
using Microsoft.Data.Sqlite;
using Quillet.Workers;

namespace Quillet.Server.Storage;

/// <summary>
/// The embedded store: one SQLite file in WAL mode. One worker thread owns the connection and
/// serves a FIFO queue: consecutive writes are committed together (at most <see cref="MaxBatch"/>
/// per transaction) and acknowledged only after the commit; reads run in queue order, so a read
/// sees every write acknowledged before it.
/// </summary>
public sealed class SqliteServerDatabase : IServerDatabase
{
    /// <summary>The most writes committed in one transaction.</summary>
    public const int MaxBatch = 64;

    private readonly SingleWriterQueue<Operation> _queue;
    private readonly SqliteConnection _connection;

    /// <summary>Opens (creating if needed) the database file and brings its schema up to date.</summary>
    public SqliteServerDatabase(string databasePath)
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
            ForeignKeys = true,
        }.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        SchemaMigrations.ApplyAsync(_connection, SqlDialect.Sqlite).GetAwaiter().GetResult();
        _queue = new SingleWriterQueue<Operation>(
            "Quillet server store",
            MaxBatch,
            operation => operation is IWrite,
            batch => Commit(batch.Cast<IWrite>().ToList()),
            operation => operation.Execute(_connection),
            stop: _connection.Dispose);
    }

    /// <inheritdoc/>
    public SqlDialect Dialect => SqlDialect.Sqlite;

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

    /// <inheritdoc/>
    public Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read)
    {
        var operation = new ReadOperation<T>(read);
        Enqueue(operation);
        return operation.Completion.Task;
    }

    /// <inheritdoc/>
    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write)
    {
        var operation = new WriteOperation<T>(write);
        Enqueue(operation);
        return operation.Completion.Task;
    }

    /// <inheritdoc/>
    public Task<T> WriteOneAsync<T>(Func<DbConnection, DbTransaction?, Task<T>> write) => WriteAsync<T>((connection, transaction) => write(connection, transaction));

    /// <summary>Finishes the queued operations, then closes the file.</summary>
    public void Dispose() => _queue.Dispose();

    private void Enqueue(Operation operation) => ObjectDisposedException.ThrowIf(!_queue.TryAdd(operation), this);

    private void Execute(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }


    private void Commit(List<IWrite> batch)
    {
        try
        {
            using SqliteTransaction transaction = _connection.BeginTransaction();
            foreach (IWrite write in batch)
            {
                write.Run(_connection, transaction);
            }

            transaction.Commit();
            CommittedBatches++;
            foreach (IWrite write in batch)
            {
                write.Acknowledge();
            }
        }
        catch (Exception) when (batch.Count > 1)
        {
            // One bad write must not fail its neighbours: commit each on its own.
            foreach (IWrite write in batch)
            {
                Commit([write]);
            }
        }
        catch (Exception error)
        {
            batch[0].Fail(error);
        }
    }

    private abstract class Operation
    {
        public abstract void Execute(SqliteConnection connection);
    }

    private interface IWrite
    {
        void Run(SqliteConnection connection, SqliteTransaction transaction);

        void Acknowledge();

        void Fail(Exception error);
    }

    private sealed class WriteOperation<T>(Func<DbConnection, DbTransaction, Task<T>> work) : Operation, IWrite
    {
        private T? _result;

        public TaskCompletionSource<T> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Execute(SqliteConnection connection) => throw new InvalidOperationException("Writes are committed in batches.");

        // SQLite's asynchronous methods complete synchronously, so waiting here blocks nothing.
        public void Run(SqliteConnection connection, SqliteTransaction transaction) => _result = work(connection, transaction).GetAwaiter().GetResult();

        public void Acknowledge() => Completion.TrySetResult(_result!);

        public void Fail(Exception error) => Completion.TrySetException(error);
    }

    private sealed class ReadOperation<T>(Func<DbConnection, Task<T>> read) : Operation
    {
        public TaskCompletionSource<T> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void Execute(SqliteConnection connection)
        {
            try
            {
                Completion.TrySetResult(read(connection).GetAwaiter().GetResult());
            }
            catch (Exception error)
            {
                Completion.TrySetException(error);
            }
        }
    }
}
