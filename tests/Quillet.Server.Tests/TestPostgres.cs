using System.Diagnostics;
using Npgsql;

namespace Quillet.Server.Tests;

/// <summary>
/// The PostgreSQL the tests use: the one named by QUILLET_TEST_POSTGRES (CI starts it), else a
/// private one started once for this test run with scripts/test-postgres.sh. Each test server
/// gets a database of its own.
/// </summary>
public static class TestPostgres
{
    /// <summary>The environment variable with an Npgsql connection string to an administrator account.</summary>
    public const string EnvironmentVariable = "QUILLET_TEST_POSTGRES";

    private static readonly Lazy<string> Administrator = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Creates an empty database and returns its connection string.</summary>
    public static string CreateDatabase()
    {
        string name = "quillet_" + Guid.NewGuid().ToString("N");
        using var connection = new NpgsqlConnection(Administrator.Value);
        connection.Open();
        using var command = new NpgsqlCommand("CREATE DATABASE " + name, connection);
        command.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(Administrator.Value) { Database = name, Pooling = true }.ToString();
    }

    /// <summary>Drops a database made by <see cref="CreateDatabase"/>, closing what is still connected.</summary>
    public static void DropDatabase(string connectionString)
    {
        string name = new NpgsqlConnectionStringBuilder(connectionString).Database!;
        NpgsqlConnection.ClearAllPools();
        using var connection = new NpgsqlConnection(Administrator.Value);
        connection.Open();
        using var command = new NpgsqlCommand("DROP DATABASE IF EXISTS " + name + " WITH (FORCE)", connection);
        command.ExecuteNonQuery();
    }

    private static string Start()
    {
        string? configured = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            return configured;
        }

        string folder = Path.Combine(Path.GetTempPath(), "quillet-test-pg-" + Guid.NewGuid().ToString("N")[..12]);
        string script = Path.Combine(RepositoryRoot(), "scripts", "test-postgres.sh");
        // Stopped by the script's watcher once this test process ends, however it ends.
        return RunScript(script, "start", folder, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)).Trim();
    }

    private static string RunScript(string script, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("bash", [script, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{script} {string.Join(' ', arguments)} failed ({process.ExitCode}): {errors} (set {EnvironmentVariable} to use a running PostgreSQL)");
    }

    /// <summary>The folder holding Quillet.slnx, found upwards from the test binaries.</summary>
    public static string RepositoryRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillet.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
