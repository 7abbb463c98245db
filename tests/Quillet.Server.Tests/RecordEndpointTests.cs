/*
 * Tests the HTTP endpoint that keeps a player's record, with the same cases run on SQLite and on
 * PostgreSQL through the two small classes at the end. Tests take a signed-in client from the
 * factory, put and get under /userlist/ and compare status codes and exact body text. Refusals
 * share one theory: it stores a known record, builds a token and a body from the row's name, sends
 * the request and reads the record back as its owner. Row names are matched as text, and a name
 * without its own arm gets the owner's token or an acceptable body.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Quillet.Server.Tests;

/// <summary>
/// Abstract, so xUnit runs these tests only through the derived classes, each of which names a
/// store.
/// </summary>
public abstract class RecordEndpointTests(StoreKind store) : IDisposable
{
    /// <summary>
    /// Its version differs from the 0 that the default PUT body carries, so a write accepted by
    /// mistake would show.
    /// </summary>
    private const string Kept = "{\"version\":7}";

    private readonly ServerFactory _factory = new(store)
    {
        // Low enough for the rate-limit row; each other row writes twice at most.
        Settings = { ["Quillet:Limits:WriteBurst"] = "3", ["Quillet:Limits:WritesPerMinute"] = "1" },
    };

    public void Dispose() => _factory.Dispose();

    /// <summary>
    /// Sends the text as it stands, well formed or not, labelled as UTF-8 JSON.
    /// </summary>
    private static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    private static Uri Record(string id) => new("/userlist/" + id, UriKind.Relative);

    [Fact]
    public async Task A_record_round_trips_byte_for_byte_and_null_removes_it()
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(Record(account.Id))).StatusCode);

        // The uneven spaces and the non-ASCII letter would not all survive a server that parsed
        // the record and wrote it out again.
        const string record = "{ \"version\": 12,\"Name\":\"Zoë\" ,\"Coins\":[1,2] }";
        Assert.Equal(HttpStatusCode.NoContent, (await client.PutAsync(Record(account.Id), Json(record))).StatusCode);
        HttpResponseMessage read = await client.GetAsync(Record(account.Id));
        Assert.Equal(HttpStatusCode.OK, read.StatusCode);
        Assert.Equal(record, await read.Content.ReadAsStringAsync());

        Assert.Equal(HttpStatusCode.NoContent, (await client.PutAsync(Record(account.Id), Json("null"))).StatusCode);
        // After removal the answer is the same as for an account that never stored anything.
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(Record(account.Id))).StatusCode);
    }

    [Fact]
    public async Task A_record_the_game_would_repair_is_stored_as_the_game_would_read_it()
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        Assert.Equal(HttpStatusCode.NoContent, (await client.PutAsync(Record(account.Id), Json("{\"version\":1,\"languageChangedLevel\":-5}"))).StatusCode);
        // The negative level comes back as 0 and the write is accepted, not refused, so a client
        // can read back something other than what it sent.
        Assert.Equal("{\"version\":1,\"languageChangedLevel\":0}", await client.GetStringAsync(Record(account.Id)));
    }

    [Fact]
    public async Task Anonymous_accounts_get_distinct_ids_and_the_record_outlives_a_restart()
    {
        (HttpClient first, AccountResponse one) = await _factory.SignedInClientAsync();
        (_, AccountResponse two) = await _factory.SignedInClientAsync();
        Assert.NotEqual(one.Id, two.Id);
        await first.PutAsync(Record(one.Id), Json("{\"version\":3}"));

        // A second server on the same store and key reads the record and accepts the old token.
        using var restarted = new ServerFactory(_factory);
        using HttpClient again = restarted.CreateClient();
        // The token was issued by the first server, so it is only accepted if the signing key, and
        // not something held in memory, decides.
        again.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", one.Token);
        Assert.Equal("{\"version\":3}", await again.GetStringAsync(Record(one.Id)));
    }

    /// <summary>
    /// Each row gives a name, a method and the expected status. 401 means the token proves no
    /// identity, 403 a genuine token for someone else's record, 400 a body that is not valid JSON
    /// text, and 422 valid JSON that does not make a record.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> Attacks => new()
    {
        { "no token", "PUT", HttpStatusCode.Unauthorized },
        { "no token", "GET", HttpStatusCode.Unauthorized },
        { "no token", "DELETE", HttpStatusCode.Unauthorized },
        { "empty token", "PUT", HttpStatusCode.Unauthorized },
        { "not a token", "GET", HttpStatusCode.Unauthorized },
        { "unsigned (alg none)", "PUT", HttpStatusCode.Unauthorized },
        { "another player's token with this id put in", "PUT", HttpStatusCode.Unauthorized },
        { "one signature character changed", "PUT", HttpStatusCode.Unauthorized },
        { "signed with another key", "GET", HttpStatusCode.Unauthorized },
        { "expired", "PUT", HttpStatusCode.Unauthorized },
        { "another player's id", "GET", HttpStatusCode.Forbidden },
        { "another player's id", "PUT", HttpStatusCode.Forbidden },
        { "another player's id", "DELETE", HttpStatusCode.Forbidden },
        { "oversized", "PUT", HttpStatusCode.RequestEntityTooLarge },
        { "malformed", "PUT", HttpStatusCode.BadRequest },
        { "trailing text", "PUT", HttpStatusCode.BadRequest },
        { "not UTF-8", "PUT", HttpStatusCode.BadRequest },
        { "an array, not a record", "PUT", HttpStatusCode.UnprocessableEntity },
        { "a string, not a record", "PUT", HttpStatusCode.UnprocessableEntity },
        { "no field of a record", "PUT", HttpStatusCode.UnprocessableEntity },
        { "a field of the wrong kind", "PUT", HttpStatusCode.UnprocessableEntity },
        { "over the rate limit", "PUT", (HttpStatusCode)429 },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public async Task Attacks_on_a_record_are_refused_and_leave_it_as_it_was(string attack, string method, HttpStatusCode expected)
    {
        (HttpClient alice, AccountResponse aliceAccount) = await _factory.SignedInClientAsync();
        (_, AccountResponse bob) = await _factory.SignedInClientAsync();
        // Also uses up the first of the three writes the burst allows.
        Assert.Equal(HttpStatusCode.NoContent, (await alice.PutAsync(Record(aliceAccount.Id), Json(Kept))).StatusCode);

        // The three parts are header, payload and signature; the forged tokens below recombine
        // them.
        string[] aliceParts = aliceAccount.Token.Split('.');
        // Rows that concern only the body fall through to the owner's valid token, so nothing but
        // the body can cause the refusal. The changed signature character is the last but one,
        // because the final Base64Url character can carry unused bits and changing it might decode
        // to the same bytes. Choosing between A and B guarantees a real change.
        string? token = attack switch
        {
            "no token" => null,
            "empty token" => string.Empty,
            "not a token" => "not-a-token",
            "unsigned (alg none)" => Base64Url.EncodeToString("{\"alg\":\"none\",\"typ\":\"JWT\"}"u8) + "." + aliceParts[1] + ".",
            "another player's token with this id put in" => Resigned(bob.Token, bob.Id, aliceAccount.Id),
            "one signature character changed" => aliceParts[0] + "." + aliceParts[1] + "." + aliceParts[2][..^2] + (aliceParts[2][^2] == 'A' ? 'B' : 'A') + aliceParts[2][^1],
            "signed with another key" => Tokens(Convert.FromBase64String("b3RoZXIta2V5LW90aGVyLWtleS1vdGhlci1rZXktb3RoZXI="), TimeProvider.System).Issue(aliceAccount.Id, "s"),
            "expired" => Tokens(Convert.FromBase64String(ServerFactory.TestKey), new ManualTime(DateTimeOffset.UtcNow.AddHours(-2))).Issue(aliceAccount.Id, "s"),
            "another player's id" => bob.Token,
            _ => aliceAccount.Token,
        };

        // The oversized body comes to 5010 bytes. The invalid UTF-8 is passed as raw bytes, since
        // Json would always encode its text correctly. GET and DELETE rows carry no body.
        HttpContent? body = attack switch
        {
            "oversized" => Json("{\"pad\":\"" + new string('x', 5000) + "\"}"),
            "malformed" => Json("{\"version\":"),
            "trailing text" => Json("{\"version\":1} trailing"),
            "not UTF-8" => new ByteArrayContent([0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D]),
            "an array, not a record" => Json("[1,2]"),
            "a string, not a record" => Json("\"version 99\""),
            "no field of a record" => Json("{\"pad\":1}"),
            "a field of the wrong kind" => Json("{\"version\":1,\"noAds\":\"yes\"}"),
            _ => method == "PUT" ? Json("{\"version\":0}") : null,
        };

        using HttpClient client = _factory.CreateClient();
        HttpResponseMessage? answer = null;
        // For the rate-limit row, the write above and the first two attempts fill the burst of 3,
        // so the third attempt is the one refused. Only the last answer is checked.
        for (int attempt = 0; attempt < (attack == "over the rate limit" ? 3 : 1); attempt++)
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), Record(aliceAccount.Id)) { Content = body };
            if (token is not null)
            {
                // Added without validation so that an empty or malformed token reaches the server
                // instead of being rejected by the client library.
                request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
            }

            answer = await client.SendAsync(request);
            // Disposing the request disposes its content as well, so a further attempt needs a new
            // body.
            body = attack == "over the rate limit" ? Json("{\"version\":0}") : body;
        }

        Assert.Equal(expected, answer!.StatusCode);
        if (expected == (HttpStatusCode)429)
        {
            // A missing header makes the comparison with null false, so it fails here too.
            Assert.True(answer.Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1), "429 must say when to come back");
            // The earlier attempts were allowed and replaced the kept record, so this row expects
            // version 0 and skips the common check below.
            Assert.Equal("{\"version\":0}", await alice.GetStringAsync(Record(aliceAccount.Id)));
            return;
        }

        Assert.Equal(Kept, await alice.GetStringAsync(Record(aliceAccount.Id)));
    }

    /// <summary>
    /// Tokens last 30 minutes, so one issued by a clock set two hours back ran out 90 minutes ago.
    /// </summary>
    private static TokenService Tokens(byte[] key, TimeProvider time) => new(key, [], time, TimeSpan.FromMinutes(30));

    // Bob's genuine token with its subject changed to Alice's id, keeping Bob's signature.
    private static string Resigned(string token, string from, string to)
    {
        string[] parts = token.Split('.');
        // Works on the decoded payload, where the id stands as plain text. The signature covers
        // header and payload, so it no longer matches after the replacement.
        string payload = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1])).Replace(from, to, StringComparison.Ordinal);
        return parts[0] + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload)) + "." + parts[2];
    }
}

/// <summary>
/// Adds no tests of its own; the inherited ones run with the store kind passed to the base
/// constructor.
/// </summary>
public sealed class SqliteRecordEndpointTests() : RecordEndpointTests(StoreKind.Sqlite);

public sealed class PostgresRecordEndpointTests() : RecordEndpointTests(StoreKind.Postgres);
