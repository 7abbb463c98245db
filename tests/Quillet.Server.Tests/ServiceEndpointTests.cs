using System.Net;
using System.Text;
using Microsoft.Extensions.DependencyInjection;

namespace Quillet.Server.Tests;

public sealed class ServiceEndpointTests : IDisposable
{
    private readonly ServerFactory _factory = new();

    public void Dispose() => _factory.Dispose();

    private static readonly Uri Events = new("/analytics/events", UriKind.Relative);

    [Fact]
    public async Task Health_answers_without_a_token()
    {
        using HttpClient client = _factory.CreateClient();
        HttpResponseMessage response = await client.GetAsync(new Uri("/health", UriKind.Relative));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Contains("\"ok\"", await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Event_batches_are_appended_for_the_token_account()
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        const string batch = "[{\"name\":\"level_finish\",\"parameters\":{\"level\":3}},{\"name\":\"hint_use\"}]";
        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(Events, new StringContent(batch, Encoding.UTF8, "application/json"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await client.PostAsync(Events, new StringContent("[{\"name\":\"x\"}]", Encoding.UTF8, "application/json"))).StatusCode);

        PlayerRepository repository = _factory.Services.GetRequiredService<PlayerRepository>();
        Assert.Equal(3, await repository.CountEventsAsync(account.Id));
    }

    [Theory]
    [InlineData("{\"name\":\"x\"}")]
    [InlineData("[{\"name\":\"\"}]")]
    [InlineData("[{\"name\":\"ok\"},{\"level\":1}]")]
    [InlineData("[1,2]")]
    [InlineData("[{\"name\":")]
    public async Task Malformed_event_batches_are_refused_whole(string batch)
    {
        (HttpClient client, AccountResponse account) = await _factory.SignedInClientAsync();
        Assert.Equal(HttpStatusCode.BadRequest, (await client.PostAsync(Events, new StringContent(batch, Encoding.UTF8, "application/json"))).StatusCode);
        Assert.Equal(0, await _factory.Services.GetRequiredService<PlayerRepository>().CountEventsAsync(account.Id));
    }

    [Fact]
    public async Task Events_need_a_token()
    {
        using HttpClient client = _factory.CreateClient();
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.PostAsync(Events, new StringContent("[]", Encoding.UTF8, "application/json"))).StatusCode);
    }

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
        Assert.Equal(HttpStatusCode.BadRequest, (await client.PostAsync(Accounts, Claim(body))).StatusCode);
    }

    [Fact]
    public async Task A_claimed_id_is_granted_again_only_with_the_same_secret()
    {
        using HttpClient client = _factory.CreateClient();
        const string id = "Device0Id0Chosen0Offline";
        HttpResponseMessage first = await client.PostAsync(Accounts, Claim("{\"id\":\"" + id + "\",\"secret\":\"device-secret-one\"}"));
        HttpResponseMessage repeat = await client.PostAsync(Accounts, Claim("{\"id\":\"" + id + "\",\"secret\":\"device-secret-one\"}"));
        HttpResponseMessage other = await client.PostAsync(Accounts, Claim("{\"id\":\"" + id + "\",\"secret\":\"someone-elses-secret\"}"));

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal(HttpStatusCode.OK, repeat.StatusCode);
        Assert.Equal(await first.Content.ReadAsStringAsync(), await repeat.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.Conflict, other.StatusCode);
    }

    private static readonly Uri Accounts = new("/accounts/anonymous", UriKind.Relative);

    private static StringContent Claim(string body) => new(body, Encoding.UTF8, "application/json");
}
