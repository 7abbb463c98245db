namespace Quillet.Server.Tests;

/// <summary>The database a test server keeps its data in.</summary>
public enum StoreKind
{
    Sqlite,
    Postgres,
}
