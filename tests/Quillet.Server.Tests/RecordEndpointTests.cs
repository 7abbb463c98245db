using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Quillet.Server.Tests;

public sealed class RecordEndpointTests : IDisposable
{
    private readonly ServerFactory _factory = new();

    public void Dispose() => _factory.Dispose();

    private static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    private static Uri Record(string id) => new("/userlist/" + id, UriKind.Relative);

    [Fact]
    public async Task A_record_round_trips_byte_for_byte_and_null_removes_it()
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(Record(account.Id))).StatusCode);

        const string record = "{ \"Level\": 12,\"Name\":\"Zoë\" ,\"Coins\":[1,2] }";
        Assert.Equal(HttpStatusCode.NoContent, (await client.PutAsync(Record(account.Id), Json(record))).StatusCode);
        HttpResponseMessage read = await client.GetAsync(Record(account.Id));
        Assert.Equal(HttpStatusCode.OK, read.StatusCode);
        Assert.Equal(record, await read.Content.ReadAsStringAsync());

        Assert.Equal(HttpStatusCode.NoContent, (await client.PutAsync(Record(account.Id), Json("null"))).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(Record(account.Id))).StatusCode);
    }

    [Fact]
    public async Task Anonymous_accounts_get_distinct_ids_and_the_record_outlives_a_restart()
    {
        (HttpClient first, AccountResponse one) = await _factory.SignedInClientAsync();
        (_, AccountResponse two) = await _factory.SignedInClientAsync();
        Assert.NotEqual(one.Id, two.Id);
        await first.PutAsync(Record(one.Id), Json("{\"Level\":3}"));

        // A second server on the same data folder and key reads the record and accepts the old token.
        using var restarted = new ServerFactory { DataFolder = _factory.DataFolder };
        using HttpClient again = restarted.CreateClient();
        again.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", one.Token);
        Assert.Equal("{\"Level\":3}", await again.GetStringAsync(Record(one.Id)));
    }

    [Theory]
    [InlineData("GET", null)]
    [InlineData("GET", "")]
    [InlineData("GET", "not-a-token")]
    [InlineData("PUT", null)]
    [InlineData("PUT", "garbage.garbage")]
    [InlineData("DELETE", null)]
    public async Task Requests_without_a_genuine_token_are_refused(string method, string? token)
    {
        (HttpClient owner, AccountResponse account) = await _factory.SignedInClientAsync();
        await owner.PutAsync(Record(account.Id), Json("{\"Level\":1}"));

        using HttpClient client = _factory.CreateClient();
        using var request = new HttpRequestMessage(new HttpMethod(method), Record(account.Id));
        if (token is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        }

        if (method == "PUT")
        {
            request.Content = Json("{\"Level\":99}");
        }

        Assert.Equal(HttpStatusCode.Unauthorized, (await client.SendAsync(request)).StatusCode);
        Assert.Equal("{\"Level\":1}", await owner.GetStringAsync(Record(account.Id)));
    }

    [Fact]
    public async Task One_player_can_neither_read_nor_write_another_players_record()
    {
        (HttpClient alice, AccountResponse aliceAccount) = await _factory.SignedInClientAsync();
        (HttpClient bob, _) = await _factory.SignedInClientAsync();
        await alice.PutAsync(Record(aliceAccount.Id), Json("{\"Level\":7}"));

        Assert.Equal(HttpStatusCode.Forbidden, (await bob.GetAsync(Record(aliceAccount.Id))).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await bob.PutAsync(Record(aliceAccount.Id), Json("{\"Level\":0}"))).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await bob.DeleteAsync(Record(aliceAccount.Id))).StatusCode);
        Assert.Equal("{\"Level\":7}", await alice.GetStringAsync(Record(aliceAccount.Id)));
    }

    [Fact]
    public async Task Tampered_tokens_are_refused()
    {
        (HttpClient alice, AccountResponse aliceAccount) = await _factory.SignedInClientAsync();
        (_, AccountResponse bobAccount) = await _factory.SignedInClientAsync();
        await alice.PutAsync(Record(aliceAccount.Id), Json("{\"Level\":7}"));

        string[] aliceParts = aliceAccount.Token.Split('.');
        string[] bobParts = bobAccount.Token.Split('.');
        char last = aliceParts[1][^1];
        string[] forged =
        [
            bobParts[0] + "." + aliceParts[1],                                    // Alice's signature on Bob's id
            aliceParts[0] + "." + aliceParts[1][..^1] + (last == 'A' ? 'B' : 'A'), // one signature character changed
            aliceParts[0] + "." + aliceParts[1] + "=",                            // non-canonical encoding
            aliceParts[0] + ".",                                                  // signature removed
            aliceParts[0] + "." + aliceParts[1] + "." + aliceParts[1],
            new TokenService(Convert.FromBase64String("b3RoZXIta2V5LW90aGVyLWtleS1vdGhlci1rZXktb3RoZXI=")).Issue(aliceAccount.Id),
        ];

        foreach (string token in forged)
        {
            using HttpClient client = _factory.CreateClient();
            client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Bearer " + token);
            Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetAsync(Record(aliceAccount.Id))).StatusCode);
        }
    }

    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("{Level:1}")]
    [InlineData("")]
    [InlineData("{\"a\":1} trailing")]
    public async Task Invalid_json_is_refused_and_keeps_the_old_record(string body)
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        await client.PutAsync(Record(account.Id), Json("{\"Level\":5}"));

        Assert.Equal(HttpStatusCode.BadRequest, (await client.PutAsync(Record(account.Id), Json(body))).StatusCode);
        Assert.Equal("{\"Level\":5}", await client.GetStringAsync(Record(account.Id)));
    }

    [Fact]
    public async Task A_record_over_the_size_limit_is_refused()
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        string big = "{\"pad\":\"" + new string('x', 5000) + "\"}";
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await client.PutAsync(Record(account.Id), Json(big))).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(Record(account.Id))).StatusCode);
    }
}
