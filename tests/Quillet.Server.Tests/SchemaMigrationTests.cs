/*
 * Checks that a server started on a database with an older table layout keeps the accounts,
 * records and events in it. The test writes the old file by hand, starts the server on it, then
 * claims the account over HTTP and reads the rest through the repository.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace Quillet.Server.Tests;

public sealed class SchemaMigrationTests
{
    [Fact]
    public async Task A_database_of_the_first_embedded_layout_is_carried_over_at_start()
    {
        using var factory = new ServerFactory();
        // The server starts only when the client is created below, so the folder has to be made
        // here for the old file to be in place first.
        Directory.CreateDirectory(factory.DataFolder);
        const string Id = "Device0Id0Chosen0Offline";
        // Without pooling, closing the connection really releases the file before the server opens
        // it.
        using (var old = new SqliteConnection("Data Source=" + Path.Combine(factory.DataFolder, "server.db") + ";Pooling=False"))
        {
            old.Open();
            using SqliteCommand create = old.CreateCommand();
            create.CommandText = """
                CREATE TABLE accounts (id TEXT PRIMARY KEY, created_utc TEXT NOT NULL, claim_hash BLOB);
                CREATE TABLE nodes (path TEXT PRIMARY KEY, owner TEXT NOT NULL, json TEXT NOT NULL, updated_utc TEXT NOT NULL);
                CREATE TABLE events (seq INTEGER PRIMARY KEY AUTOINCREMENT, account TEXT NOT NULL, name TEXT NOT NULL, body TEXT NOT NULL, received_utc TEXT NOT NULL);
                INSERT INTO accounts VALUES ($id, '2026-12-01T10:00:00.0000000+00:00', $hash);
                INSERT INTO nodes VALUES ('userlist/' || $id, $id, '{"version":31}', '2026-12-02T10:00:00.0000000+00:00');
                INSERT INTO events (account, name, body, received_utc) VALUES ($id, 'a', '{"name":"a"}', '2026-12-02T10:00:00.0000000+00:00'), ($id, 'b', '{"name":"b"}', '2026-12-02T10:00:01.0000000+00:00');
                """;
            create.Parameters.AddWithValue("$id", Id);
            // The old table keeps a SHA-256 hash of the secret's UTF-8 bytes; the claim below
            // succeeds only if that hash is carried over and still compared the same way.
            create.Parameters.AddWithValue("$hash", SHA256.HashData(Encoding.UTF8.GetBytes("device-secret-one")));
            create.ExecuteNonQuery();
        }

        // The device claims its id again with its secret and finds its record.
        using HttpClient client = factory.CreateClient();
        HttpResponseMessage claim = await client.PostAsJsonAsync(new Uri("/accounts/anonymous", UriKind.Relative), new { id = Id, secret = "device-secret-one" });
        Assert.Equal(HttpStatusCode.OK, claim.StatusCode);
        PlayerRepository repository = factory.Services.GetRequiredService<PlayerRepository>();
        Assert.Equal("{\"version\":31}", await repository.ReadRecordAsync(Id));
        Assert.Equal(2, await repository.CountEventsAsync(Id));
        // The same id with another secret is refused, so the migrated account is still bound to
        // its first device and not open to any claim.
        Assert.Equal(HttpStatusCode.Conflict, (await client.PostAsJsonAsync(new Uri("/accounts/anonymous", UriKind.Relative), new { id = Id, secret = "someone-elses-secret" })).StatusCode);
    }
}
