namespace Quillet.Server.Storage;

/// <summary>The SQL engines the server's store runs on; most statements are the same on both.</summary>
public enum SqlDialect
{
    /// <summary>The embedded single-file store, the default with no settings.</summary>
    Sqlite,

    /// <summary>The production store, chosen by the "Quillet:PostgresConnection" setting.</summary>
    Postgres,
}
