using Microsoft.Extensions.DependencyInjection;
using Quillet.Platform.Analytics;
using Quillet.Platform.Cloud;
using Quillet.Platform.Fakes;
using Quillet.Platform.Cloud.Local;
using Quillet.Platform.Cloud.Remote;

namespace Quillet.Server.Tests;

public sealed class OutboxSenderTests : IDisposable
{
    private readonly ServerFactory _factory = new();
    private readonly string _deviceFolder = Path.Combine(Path.GetTempPath(), "quillet-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _factory.Dispose();
        if (Directory.Exists(_deviceFolder))
        {
            Directory.Delete(_deviceFolder, recursive: true);
        }
    }

    private string DevicePath => Path.Combine(_deviceFolder, "cloud.db");

    private RemoteCloudBackend Backend(HttpMessageHandler handler) =>
        new(new LocalCloudBackend(new LocalBackendOptions { DatabasePath = DevicePath }), _factory.Server.BaseAddress, handler);

    private Task<string?> ServerRecord(string userId) =>
        _factory.Services.GetRequiredService<PlayerRepository>().ReadRecordAsync(userId);

    [Fact]
    public async Task Writes_made_offline_reach_the_server_once_it_answers_and_leave_the_queue()
    {
        var switchable = new SwitchableHandler(_factory.Server.CreateHandler()) { Down = true };
        string userId;
        using (RemoteCloudBackend backend = Backend(switchable))
        {
            CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
            userId = user.UserId;
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "{\"version\":1}");
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "{\"version\":2}");

            Assert.Equal(0, await backend.Sender.SendPendingAsync());
            Assert.False(backend.Sender.LastAttemptReachedServer);
            Assert.Equal("{\"version\":2}", (await backend.Database.GetValueAsync("userlist/" + userId)).RawJsonValue);
            Assert.Equal(["userlist/" + userId], await backend.Local.Store.PendingPathsAsync());
        }

        // Next run, server up: the same device id is claimed on the server and the last write sent.
        switchable.Down = false;
        using (RemoteCloudBackend backend = Backend(switchable))
        {
            Assert.Equal(userId, backend.Auth.CurrentUser?.UserId);
            Assert.Equal(1, await backend.Sender.SendPendingAsync());
            Assert.True(backend.Sender.LastAttemptReachedServer);
            Assert.Equal("{\"version\":2}", await ServerRecord(userId));
            Assert.Empty(await backend.Local.Store.PendingPathsAsync());

            // A later write is sent on its own after it commits; removal removes on the server too.
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "null");
            await backend.Sender.SendPendingAsync();
            Assert.Null(await ServerRecord(userId));
        }
    }

    [Fact]
    public async Task A_claim_whose_answer_was_lost_is_repeated_and_the_record_still_arrives()
    {
        var lossy = new SwitchableHandler(_factory.Server.CreateHandler()) { LoseNextAnswer = true };
        using RemoteCloudBackend backend = Backend(lossy);
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        await backend.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":4}");
        await backend.Sender.SendPendingAsync();

        await backend.Sender.SendPendingAsync();
        Assert.Equal("{\"version\":4}", await ServerRecord(user.UserId));
    }

    [Fact]
    public async Task A_device_id_already_owned_on_the_server_is_not_taken_over()
    {
        using RemoteCloudBackend backend = Backend(_factory.Server.CreateHandler());
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        Assert.Equal(user.UserId, await _factory.Services.GetRequiredService<PlayerRepository>().CreateAnonymousAsync(user.UserId, "another-device-secret"));

        await backend.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":9}");
        Assert.Equal(0, await backend.Sender.SendPendingAsync());
        Assert.Null(await ServerRecord(user.UserId));
        Assert.Equal(["userlist/" + user.UserId], await backend.Local.Store.PendingPathsAsync());
    }

    [Fact]
    public async Task Analytics_events_reach_the_server_in_batches_and_still_go_to_the_local_service()
    {
        using RemoteCloudBackend backend = Backend(_factory.Server.CreateHandler());
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        var local = new RecordingAnalyticsService();
        var analytics = new RemoteAnalyticsService(local, backend.Sender);

        for (int i = 0; i < 3; i++)
        {
            analytics.LogEvent("level_finish", [new AnalyticsParameter("level", i), new AnalyticsParameter("word", "quill\"et")]);
        }

        Assert.Equal(3, await analytics.FlushAsync());
        Assert.Equal(3, await _factory.Services.GetRequiredService<PlayerRepository>().CountEventsAsync(user.UserId));
        Assert.Equal(3, local.Events.Count);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://example.test/", true)]
    [InlineData("127.0.0.1:5080", false)]
    [InlineData("file:///tmp/x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_server_addresses_are_taken(string? text, bool taken) =>
        Assert.Equal(taken, RemoteBackendOptions.Parse(text) is not null);

    private sealed class SwitchableHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public bool Down { get; set; }

        /// <summary>The next request reaches the server, but its answer is lost on the way back.</summary>
        public bool LoseNextAnswer { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (Down)
            {
                throw new HttpRequestException("Connection refused");
            }

            HttpResponseMessage response = await base.SendAsync(request, cancellationToken);
            if (LoseNextAnswer)
            {
                LoseNextAnswer = false;
                response.Dispose();
                throw new HttpRequestException("Connection reset");
            }

            return response;
        }
    }
}
