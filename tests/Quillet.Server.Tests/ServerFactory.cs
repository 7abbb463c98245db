using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Quillet.Server.Tests;

/// <summary>A test server on a throw-away data folder with a fixed signing key.</summary>
public sealed class ServerFactory : WebApplicationFactory<Program>
{
    public const string TestKey = "dGVzdC1rZXktdGVzdC1rZXktdGVzdC1rZXktdGVzdC1rZXk=";

    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "quillet-server-" + Guid.NewGuid().ToString("N"));

    public string? SigningKeySetting { get; init; } = TestKey;

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("Quillet:DataFolder", DataFolder);
        builder.UseSetting("Quillet:SigningKey", SigningKeySetting ?? string.Empty);
        builder.UseSetting("Quillet:MaxRecordBytes", "4096");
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

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
