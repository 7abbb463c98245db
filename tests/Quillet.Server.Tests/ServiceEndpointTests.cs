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
    [InlineData("{\"id\":\"short\"}", HttpStatusCode.BadRequest)]
    [InlineData("{\"id\":\"has/slash/in/the/id/00\"}", HttpStatusCode.BadRequest)]
    [InlineData("{\"id\":42}", HttpStatusCode.BadRequest)]
    [InlineData("[1]", HttpStatusCode.BadRequest)]
    [InlineData("{\"id\":\"Device0Id0Chosen0Offline\"}", HttpStatusCode.OK)]
    public async Task A_claimed_account_id_must_be_well_formed_and_free(string body, HttpStatusCode expected)
    {
        using HttpClient client = _factory.CreateClient();
        var accounts = new Uri("/accounts/anonymous", UriKind.Relative);
        Assert.Equal(expected, (await client.PostAsync(accounts, new StringContent(body, Encoding.UTF8, "application/json"))).StatusCode);
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal(HttpStatusCode.Conflict, (await client.PostAsync(accounts, new StringContent(body, Encoding.UTF8, "application/json"))).StatusCode);
        }
    }
}
