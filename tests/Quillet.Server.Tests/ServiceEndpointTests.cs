/*
 * Tests the health, analytics and anonymous account endpoints over HTTP, with the same cases for
 * SQLite and PostgreSQL. The abstract class holds the shared tests, and each sealed subclass
 * passes it a store kind, so xUnit runs the inherited tests once per store. Tests that can live
 * with the generous default limits use the shared _factory field; those about quotas and limits
 * build a ServerFactory with settings of their own. Where an answer alone does not prove what was
 * stored, the test counts rows through the server's own PlayerRepository.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using Microsoft.Extensions.DependencyInjection;

namespace Quillet.Server.Tests;

public abstract class ServiceEndpointTests(StoreKind store) : IDisposable
{
    private static readonly Uri Events = new("/analytics/events", UriKind.Relative);
    private static readonly Uri Accounts = new("/accounts/anonymous", UriKind.Relative);

    /// <summary>
    /// xUnit builds the class anew for every test case, so each one starts on an empty store and
    /// can expect exact event counts.
    /// </summary>
    private readonly ServerFactory _factory = new(store);

    public void Dispose() => _factory.Dispose();

    /// <summary>
    /// Lets a test that builds its own server stay on the store kind its subclass stands for.
    /// </summary>
    protected StoreKind Store { get; } = store;

    private static StringContent Json(string body) => new(body, Encoding.UTF8, "application/json");

    [Fact]
    public async Task Health_answers_without_a_token_when_the_database_answers()
    {
        using HttpClient client = _factory.CreateClient();
        HttpResponseMessage response = await client.GetAsync(new Uri("/health", UriKind.Relative));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("{\"status\":\"ok\"}", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Event_batches_are_appended_for_the_token_account()
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        const string batch = "[{\"name\":\"level_finish\",\"parameters\":{\"level\":3}},{\"name\":\"hint_use\"}]";
        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(Events, Json(batch))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(Events, Json("[{\"name\":\"x\"}]"))).StatusCode);

        PlayerRepository repository = _factory.Services.GetRequiredService<PlayerRepository>();
        // Two events from the first batch and one from the second make 3: a batch counts by its
        // events, and a later one adds to the earlier.
        Assert.Equal(3, await repository.CountEventsAsync(account.Id));
    }

    /// <summary>
    /// The cases are an object instead of an array, an empty name, a good event followed by one
    /// without a name, elements that are not objects, and JSON cut short. The third shows why the
    /// count is checked too: its valid first event must not be stored either.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"x\"}")]
    [InlineData("[{\"name\":\"\"}]")]
    [InlineData("[{\"name\":\"ok\"},{\"level\":1}]")]
    [InlineData("[1,2]")]
    [InlineData("[{\"name\":")]
    public async Task Malformed_event_batches_are_refused_whole(string batch)
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        Assert.Equal(HttpStatusCode.BadRequest, (await client.PostAsync(Events, Json(batch))).StatusCode);
        Assert.Equal(0, await _factory.Services.GetRequiredService<PlayerRepository>().CountEventsAsync(account.Id));
    }

    [Fact]
    public async Task Events_need_a_token()
    {
        using HttpClient client = _factory.CreateClient();
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.PostAsync(Events, Json("[]"))).StatusCode);
    }

    [Fact]
    public async Task A_day_has_an_event_quota_per_player_and_a_refused_batch_stores_nothing()
    {
        // The quota counts events, not batches or requests.
        using var quota = new ServerFactory(Store) { Settings = { ["Quillet:EventsPerPlayerPerDay"] = "5" } };
        (HttpClient client, AccountResponse account) = await quota.SignedInClientAsync();
        (HttpClient other, AccountResponse otherAccount) = await quota.SignedInClientAsync();
        string Batch(int count) => "[" + string.Join(',', Enumerable.Repeat("{\"name\":\"e\"}", count)) + "]";

        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(Events, Json(Batch(3)))).StatusCode);
        // 3 stored plus 3 more would be 6, over the quota of 5, so the whole batch is refused. The
        // refusal uses up nothing: the batch of 2 below still fits (3 + 2 = 5), and after it even
        // a single event is too many.
        HttpResponseMessage over = await client.PostAsync(Events, Json(Batch(3)));
        Assert.Equal(HttpStatusCode.TooManyRequests, over.StatusCode);
        // Retry-After must point at the next midnight in UTC, when the day's quota starts again.
        // The minute either way allows for the time between the server's reckoning and this one.
        TimeSpan untilMidnight = DateTime.UtcNow.Date.AddDays(1) - DateTime.UtcNow;
        Assert.InRange(over.Headers.RetryAfter!.Delta!.Value, untilMidnight - TimeSpan.FromMinutes(1), untilMidnight + TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(Events, Json(Batch(2)))).StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await client.PostAsync(Events, Json(Batch(1)))).StatusCode);
        // The second player has a full quota of their own. A batch of 6 is refused even on an
        // empty day, while exactly 5 is accepted.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await other.PostAsync(Events, Json(Batch(6)))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await other.PostAsync(Events, Json(Batch(5)))).StatusCode);

        PlayerRepository repository = quota.Services.GetRequiredService<PlayerRepository>();
        Assert.Equal(5, await repository.CountEventsAsync(account.Id));
        Assert.Equal(5, await repository.CountEventsAsync(otherAccount.Id));
    }

    [Fact]
    public async Task Account_creation_is_limited_per_address_and_analytics_per_token()
    {
        // These values replace the factory's defaults of 100000, because it applies Settings after
        // them.
        using var limited = new ServerFactory(Store)
        {
            Settings =
            {
                ["Quillet:Limits:AccountsPerAddress"] = "3",
                ["Quillet:Limits:AnalyticsBurst"] = "2",
                ["Quillet:Limits:AnalyticsPerMinute"] = "1",
            },
        };
        using HttpClient client = limited.CreateClient();
        var answers = new List<HttpResponseMessage>();
        for (int i = 0; i < 4; i++)
        {
            answers.Add(await client.PostAsync(Accounts, null));
        }

        Assert.All(answers.Take(3), answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
        Assert.Equal(HttpStatusCode.TooManyRequests, answers[3].StatusCode);
        // A missing Retry-After header makes this comparison false, so the assertion covers its
        // presence as well as its value.
        Assert.True(answers[3].Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));

        AccountResponse first = (await answers[0].Content.ReadFromJsonAsync<AccountResponse>())!;
        AccountResponse second = (await answers[1].Content.ReadFromJsonAsync<AccountResponse>())!;
        // The token goes on the single request, not on the client's default headers, so that one
        // client at one address can post for both accounts.
        async Task<HttpStatusCode> Post(AccountResponse account)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Events) { Content = Json("[{\"name\":\"e\"}]") };
            request.Headers.Authorization = new("Bearer", account.Token);
            return (await client.SendAsync(request)).StatusCode;
        }

        // The posts are awaited one after another, so the burst of 2 is spent in a known order and
        // the third is refused. The second account then succeeds from the same address, which
        // shows that the limit follows the token.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], [await Post(first), await Post(first), await Post(first)]);
        Assert.Equal(HttpStatusCode.OK, await Post(second));
    }

    /// <summary>
    /// The fourth and fifth cases use the id that the test below is granted, so only their missing
    /// or short secret can be the cause of the refusal. The others have a short id, an id with
    /// slashes, a numeric id, and an array in place of the object.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"short\",\"secret\":\"0123456789abcdef\"}")]
    [InlineData("{\"id\":\"has/slash/in/the/id/00\",\"secret\":\"0123456789abcdef\"}")]
    [InlineData("{\"id\":42,\"secret\":\"0123456789abcdef\"}")]
    [InlineData("{\"id\":\"Device0Id0Chosen0Offline\"}")]
    [InlineData("{\"id\":\"Device0Id0Chosen0Offline\",\"secret\":\"short\"}")]
    [InlineData("[1]")]
    public async Task Malformed_account_claims_are_refused(string body)
    {
        using HttpClient client = _factory.CreateClient();
        Assert.Equal(HttpStatusCode.BadRequest, (await client.PostAsync(Accounts, Json(body))).StatusCode);
    }

    [Fact]
    public async Task A_claimed_id_is_granted_again_only_with_the_same_secret()
    {
        using HttpClient client = _factory.CreateClient();
        const string id = "Device0Id0Chosen0Offline";
        // The first request claims the id. Repeating it with the same secret succeeds and returns
        // the same id, so a client can safely send its claim again; another secret gets a
        // conflict.
        HttpResponseMessage first = await client.PostAsync(Accounts, Json("{\"id\":\"" + id + "\",\"secret\":\"device-secret-one\"}"));
        HttpResponseMessage repeat = await client.PostAsync(Accounts, Json("{\"id\":\"" + id + "\",\"secret\":\"device-secret-one\"}"));
        HttpResponseMessage other = await client.PostAsync(Accounts, Json("{\"id\":\"" + id + "\",\"secret\":\"someone-elses-secret\"}"));

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal(HttpStatusCode.OK, repeat.StatusCode);
        Assert.Equal(id, (await first.Content.ReadFromJsonAsync<AccountResponse>())!.Id);
        Assert.Equal(id, (await repeat.Content.ReadFromJsonAsync<AccountResponse>())!.Id);
        Assert.Equal(HttpStatusCode.Conflict, other.StatusCode);
    }
}

/// <summary>
/// Needs no body: the tests are inherited, and xUnit does not run the abstract base by itself.
/// </summary>
public sealed class SqliteServiceEndpointTests() : ServiceEndpointTests(StoreKind.Sqlite);

public sealed class PostgresServiceEndpointTests() : ServiceEndpointTests(StoreKind.Postgres)
{
    [Fact]
    public async Task Health_reports_unavailable_when_the_database_is_gone()
    {
        // This test destroys its database, so it uses a server of its own and leaves the inherited
        // one alone.
        var factory = new ServerFactory(StoreKind.Postgres);
        try
        {
            using HttpClient client = factory.CreateClient();
            Assert.Equal(HttpStatusCode.OK, (await client.GetAsync(new Uri("/health", UriKind.Relative))).StatusCode);
            // The 200 above shows that the server had a working database, so the later 503 can be
            // put down to the drop.
            TestPostgres.DropDatabase(factory.PostgresConnection!);

            HttpResponseMessage response = await client.GetAsync(new Uri("/health", UriKind.Relative));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
            Assert.Equal("{\"status\":\"unavailable\"}", await response.Content.ReadAsStringAsync());
        }
        finally
        {
            // Disposing drops the same database a second time, which does not fail because
            // DropDatabase uses IF EXISTS.
            factory.Dispose();
        }
    }
}
