using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace Quillet.Server.Tests;

/// <summary>
/// A test server on a throw-away store (a data folder for SQLite, a fresh database for
/// PostgreSQL) with a fixed signing key, cheap password hashing and limits out of the way
/// unless a test sets its own.
/// </summary>
public sealed class ServerFactory : WebApplicationFactory<Program>
{
    public const string TestKey = "dGVzdC1rZXktdGVzdC1rZXktdGVzdC1rZXktdGVzdC1rZXk=";
    public const string Password = "correct horse battery";

    private readonly bool _ownsDatabase;

    /// <summary>A server on a new, empty store.</summary>
    public ServerFactory(StoreKind store = StoreKind.Sqlite)
    {
        Store = store;
        if (store == StoreKind.Postgres)
        {
            PostgresConnection = TestPostgres.CreateDatabase();
            _ownsDatabase = true;
        }
    }

    /// <summary>A second server (another node, or the same after a restart) on the store of <paramref name="other"/>.</summary>
    public ServerFactory(ServerFactory other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Store = other.Store;
        DataFolder = other.DataFolder;
        PostgresConnection = other.PostgresConnection;
    }

    public StoreKind Store { get; }

    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "quillet-server-" + Guid.NewGuid().ToString("N"));

    public string? PostgresConnection { get; }

    public string? SigningKeySetting { get; init; } = TestKey;

    /// <summary>More settings, "Quillet:..." keys.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>The server's clock, when the test moves time by hand.</summary>
    public TimeProvider? Time { get; init; }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("Quillet:DataFolder", DataFolder);
        builder.UseSetting("Quillet:PostgresConnection", PostgresConnection ?? string.Empty);
        builder.UseSetting("Quillet:SigningKey", SigningKeySetting ?? string.Empty);
        builder.UseSetting("Quillet:MaxRecordBytes", "4096");
        builder.UseSetting("Quillet:PasswordIterations", "1000");
        builder.UseSetting("Quillet:Limits:AccountsPerAddress", "100000");
        builder.UseSetting("Quillet:Limits:SignInsPerAddress", "100000");
        builder.UseSetting("Quillet:Limits:WriteBurst", "100000");
        builder.UseSetting("Quillet:Limits:AnalyticsBurst", "100000");
        foreach ((string key, string value) in Settings)
        {
            builder.UseSetting(key, value);
        }

        if (Time is not null)
        {
            builder.ConfigureServices(services => services.AddSingleton(Time));
        }
    }

    /// <summary>Creates an anonymous account; returns a client carrying its token.</summary>
    public async Task<(HttpClient Client, AccountResponse Account)> SignedInClientAsync()
    {
        HttpClient client = CreateClient();
        HttpResponseMessage response = await client.PostAsync(new Uri("/accounts/anonymous", UriKind.Relative), null);
        response.EnsureSuccessStatusCode();
        AccountResponse account = (await response.Content.ReadFromJsonAsync<AccountResponse>())!;
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
        return (client, account);
    }

    /// <summary>A client with no token.</summary>
    public HttpClient AnonymousClient() => CreateClient();

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing)
        {
            return;
        }

        if (_ownsDatabase && PostgresConnection is not null)
        {
            TestPostgres.DropDatabase(PostgresConnection);
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
