using System.Data.Common;

namespace Quillet.Server.Storage;

/// <summary>
/// The server's database, whichever engine holds it. Work is handed in as a function of an open
/// connection, so the same statements run on both engines; the task completes after the commit.
/// </summary>
public interface IServerDatabase : IDisposable
{
    /// <summary>The engine's SQL dialect, for the few statements that differ.</summary>
    SqlDialect Dialect { get; }

    /// <summary>Runs statements that only read.</summary>
    Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read);

    /// <summary>
    /// Runs statements that change data, in a transaction (the transaction is shared with other
    /// writes on engines that batch them, so the work must not commit or roll back itself).
    /// </summary>
    Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write);

    /// <summary>
    /// Runs one statement that changes data and needs no transaction of its own: a single
    /// statement is atomic, and on engines with a connection pool it saves two round trips.
    /// </summary>
    Task<T> WriteOneAsync<T>(Func<DbConnection, DbTransaction?, Task<T>> write);
}
