using System.Data.Common;
using Npgsql;

namespace Quillet.Server.Storage;

/// <summary>
/// The production store: PostgreSQL through a pooled Npgsql data source. Nothing is kept in the
/// process besides the pool, so any number of server nodes can share one database.
/// </summary>
public sealed class PostgresServerDatabase : IServerDatabase
{
    private readonly NpgsqlDataSource _source;

    /// <summary>Connects with an Npgsql connection string and brings the schema up to date.</summary>
    public PostgresServerDatabase(string connectionString)
    {
        ArgumentException.ThrowIfNullOrEmpty(connectionString);
        // Statements are the same few over and over: prepare them once per connection, and keep
        // them when a connection goes back to the pool.
        _source = new NpgsqlDataSourceBuilder(new NpgsqlConnectionStringBuilder(connectionString)
        {
            MaxAutoPrepare = Math.Max(new NpgsqlConnectionStringBuilder(connectionString).MaxAutoPrepare, 32),
            NoResetOnClose = true,
        }.ConnectionString).Build();
        using NpgsqlConnection connection = _source.OpenConnection();
        SchemaMigrations.ApplyAsync(connection, SqlDialect.Postgres).GetAwaiter().GetResult();
    }

    /// <inheritdoc/>
    public SqlDialect Dialect => SqlDialect.Postgres;

    /// <inheritdoc/>
    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read)
    {
        await using NpgsqlConnection connection = await _source.OpenConnectionAsync().ConfigureAwait(false);
        return await read(connection).ConfigureAwait(false);
    }

    /// <inheritdoc/>
    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write)
    {
        await using NpgsqlConnection connection = await _source.OpenConnectionAsync().ConfigureAwait(false);
        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync().ConfigureAwait(false);
        T result = await write(connection, transaction).ConfigureAwait(false);
        await transaction.CommitAsync().ConfigureAwait(false);
        return result;
    }

    /// <inheritdoc/>
    public async Task<T> WriteOneAsync<T>(Func<DbConnection, DbTransaction?, Task<T>> write)
    {
        await using NpgsqlConnection connection = await _source.OpenConnectionAsync().ConfigureAwait(false);
        return await write(connection, null).ConfigureAwait(false);
    }

    /// <summary>Closes the pool.</summary>
    public void Dispose() => _source.Dispose();
}
