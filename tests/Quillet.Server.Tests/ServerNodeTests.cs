/*
 * Checks what takes real server processes: two nodes sharing one PostgreSQL database, and a node
 * told to stop in the middle of a request. Settings decides what nodes have in common: the signing
 * key is the same for all of them, while the data folder follows the node's name and the database
 * is optional. The stop test depends on HalfwayContent, which holds back half of a request body
 * until the test has sent the signal. Nodes must end before their database or folder is removed,
 * so they are disposed inside each test, ahead of the cleanup.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;

namespace Quillet.Server.Tests;

public sealed class ServerNodeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share this folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillet-nodes-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The class never creates the folder itself, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Nodes "a" and "b" get separate folders but one key, so a token signed by either is accepted
    /// by the other. Using a name twice, as "solo" is, gives the second node the first one's data.
    /// </summary>
    private Dictionary<string, string> Settings(string node, string? postgres = null)
    {
        var settings = new Dictionary<string, string>
        {
            ["Quillet:DataFolder"] = Path.Combine(_folder, node),
            ["Quillet:SigningKey"] = ServerFactory.TestKey,
            ["Quillet:PasswordIterations"] = "1000",
        };
        if (postgres is not null)
        {
            settings["Quillet:PostgresConnection"] = postgres;
        }

        return settings;
    }

    private static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    /// <summary>
    /// The status is checked before the body is read, so a refusal fails as a wrong status and not
    /// as a JSON error.
    /// </summary>
    private static async Task<AccountResponse> AnswerAsync(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<AccountResponse>())!;
    }

    [Fact]
    public async Task Two_nodes_on_one_postgres_serve_one_account_each_through_the_other()
    {
        string database = TestPostgres.CreateDatabase();
        try
        {
            using ServerNode first = await ServerNode.StartAsync(Settings("a", database));
            using ServerNode second = await ServerNode.StartAsync(Settings("b", database));
            using HttpClient one = first.Client();
            using HttpClient two = second.Client();

            // Created on the first node, with a login.
            AccountResponse created = await AnswerAsync(await one.PostAsync(new Uri("/accounts/anonymous", UriKind.Relative), null));
            one.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", created.Token);
            Assert.Equal(HttpStatusCode.NoContent, (await one.PutAsync(new Uri("/userlist/" + created.Id, UriKind.Relative), Json("{\"version\":1}"))).StatusCode);
            Assert.Equal(HttpStatusCode.NoContent, (await one.PostAsJsonAsync(new Uri("/accounts/login", UriKind.Relative), new { login = "two-nodes@example.org", password = ServerFactory.Password })).StatusCode);

            // Read, written and refreshed through the second.
            two.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", created.Token);
            Assert.Equal("{\"version\":1}", await two.GetStringAsync(new Uri("/userlist/" + created.Id, UriKind.Relative)));
            Assert.Equal(HttpStatusCode.NoContent, (await two.PutAsync(new Uri("/userlist/" + created.Id, UriKind.Relative), Json("{\"version\":2}"))).StatusCode);
            AccountResponse refreshed = await AnswerAsync(await two.PostAsJsonAsync(new Uri("/sessions/refresh", UriKind.Relative), new { refreshToken = created.RefreshToken }));
            AccountResponse signedIn = await AnswerAsync(await two.PostAsJsonAsync(new Uri("/sessions", UriKind.Relative), new { login = "two-nodes@example.org", password = ServerFactory.Password }));
            // The login was added through the first node; an equal id shows that the second found
            // that account and did not make a new one.
            Assert.Equal(created.Id, signedIn.Id);

            // The first node sees the second's write, and takes the second's tokens; the spent refresh token works on neither.
            one.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", refreshed.Token);
            Assert.Equal("{\"version\":2}", await one.GetStringAsync(new Uri("/userlist/" + created.Id, UriKind.Relative)));
            Assert.Equal(HttpStatusCode.Unauthorized, (await one.PostAsJsonAsync(new Uri("/sessions/refresh", UriKind.Relative), new { refreshToken = created.RefreshToken })).StatusCode);
            // The refused replay just above must not have cancelled the token that replaced the
            // spent one.
            await AnswerAsync(await one.PostAsJsonAsync(new Uri("/sessions/refresh", UriKind.Relative), new { refreshToken = refreshed.RefreshToken }));
        }
        finally
        {
            TestPostgres.DropDatabase(database);
        }
    }

    [Fact]
    public async Task A_stopping_node_finishes_the_request_in_flight_before_it_exits()
    {
        using ServerNode node = await ServerNode.StartAsync(Settings("solo"));
        using HttpClient client = node.Client();
        AccountResponse account = await AnswerAsync(await client.PostAsync(new Uri("/accounts/anonymous", UriKind.Relative), null));

        // The record's body arrives in two halves, with the stop request in between.
        var body = new HalfwayContent("{\"version\":12,\"pad\":\"" + new string('x', 2000) + "\"}");
        // The body is 2023 ASCII bytes, so the first half is 1011 bytes and ends inside the
        // padding; the server cannot have a complete JSON document before the rest arrives.
        using var put = new HttpRequestMessage(HttpMethod.Put, new Uri("/userlist/" + account.Id, UriKind.Relative)) { Content = body };
        put.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
        // Not awaited here: the request cannot finish until SendRest is called, so waiting now
        // would block the test.
        Task<HttpResponseMessage> answer = client.SendAsync(put);
        await body.FirstHalfSent;
        // The two pauses give the server time to take up the request before the signal, and to
        // begin stopping before the rest of the body comes.
        await Task.Delay(300);
        node.RequestStop();
        await Task.Delay(500);
        body.SendRest();

        Assert.Equal(HttpStatusCode.NoContent, (await answer).StatusCode);
        // Exit code 0 tells an orderly stop from a process ended by the signal.
        Assert.Equal(0, await node.WaitForExitAsync(TimeSpan.FromSeconds(20)));

        using ServerNode restarted = await ServerNode.StartAsync(Settings("solo"));
        using HttpClient again = restarted.Client();
        // The token from before the stop still works because the restarted node has the same key
        // and the same data folder.
        again.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
        Assert.StartsWith("{\"version\":12,", await again.GetStringAsync(new Uri("/userlist/" + account.Id, UriKind.Relative)), StringComparison.Ordinal);
    }

    /// <summary>
    /// A request body that sends its first half, reports it, and waits for SendRest before sending
    /// the remainder.
    /// </summary>
    private sealed class HalfwayContent(string text) : HttpContent
    {
        private readonly byte[] _bytes = Encoding.UTF8.GetBytes(text);
        /// <summary>
        /// Without this option, completing a source could run the waiting code inline: the test
        /// would continue on the thread that is sending the body, or the sending on the test's.
        /// </summary>
        private readonly TaskCompletionSource _firstHalf = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _rest = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task FirstHalfSent => _firstHalf.Task;

        public void SendRest() => _rest.TrySetResult();

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            int half = _bytes.Length / 2;
            await stream.WriteAsync(_bytes.AsMemory(0, half));
            // Unflushed, the first half could stay in a client buffer and the server might not see
            // the request before the stop signal.
            await stream.FlushAsync();
            _firstHalf.TrySetResult();
            await _rest.Task;
            await stream.WriteAsync(_bytes.AsMemory(half));
        }

        protected override bool TryComputeLength(out long length)
        {
            // A known length is sent as Content-Length, which tells the server that more bytes are
            // due after the first half. It must equal the sum of both writes.
            length = _bytes.Length;
            return true;
        }
    }
}
