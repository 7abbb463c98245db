/*
 * Runs the device-side cloud backend against a test server and checks what ends up on both sides.
 * A typical test signs in on the device, writes a record, lets the sender deliver it by an
 * explicit SendPendingAsync or after its own delay, then reads the server's repository directly.
 * The device database is a file in a temporary folder, so opening a second backend on the same
 * path after disposing the first plays a restart of the game. SwitchableHandler sits between the
 * two sides to refuse requests, lose an answer or count PUTs.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillet.Platform.Analytics;
using Quillet.Platform.Cloud;
using Quillet.Platform.Fakes;
using Quillet.Platform.Cloud.Local;
using Quillet.Platform.Cloud.Remote;
using Quillet.Platform.GameServices;

namespace Quillet.Server.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so no server, device folder or queue is shared
/// between tests.
/// </summary>
public sealed class OutboxSenderTests : IDisposable
{
    private readonly ServerFactory _factory = new();
    private readonly string _deviceFolder = Path.Combine(Path.GetTempPath(), "quillet-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _factory.Dispose();
        // A test that never opens a device database leaves no folder behind, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(_deviceFolder))
        {
            Directory.Delete(_deviceFolder, recursive: true);
        }
    }

    private string DevicePath => Path.Combine(_deviceFolder, "cloud.db");

    /// <summary>
    /// Two calls within a test open the same database file, so the second backend finds the user
    /// and the queue the first one left.
    /// </summary>
    private RemoteCloudBackend Backend(HttpMessageHandler handler) =>
        new(new LocalCloudBackend(new LocalBackendOptions { DatabasePath = DevicePath }), _factory.Server.BaseAddress, handler);

    /// <summary>
    /// Asks the server's repository without going through HTTP or the device, so the device's own
    /// copy of a record cannot satisfy an assertion. Null means the server holds no record.
    /// </summary>
    private Task<string?> ServerRecord(string userId) =>
        _factory.Services.GetRequiredService<PlayerRepository>().ReadRecordAsync(userId);

    [Fact]
    public async Task Writes_made_offline_reach_the_server_once_it_answers_and_leave_the_queue()
    {
        // The server is down before the first sign-in, so the user id has to be made on the device
        // alone.
        var switchable = new SwitchableHandler(_factory.Server.CreateHandler()) { Down = true };
        string userId;
        using (RemoteCloudBackend backend = Backend(switchable))
        {
            CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
            userId = user.UserId;
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "{\"version\":1}");
            // The queue holds paths rather than a history of writes: two writes to one path leave
            // one pending entry, and the later value counts.
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "{\"version\":2}");

            Assert.Equal(0, await backend.Sender.SendPendingAsync());
            // A count of 0 alone could also mean an empty queue; this flag tells that the server
            // was not reached.
            Assert.False(backend.Sender.LastAttemptReachedServer);
            Assert.Equal("{\"version\":2}", (await backend.Database.GetValueAsync("userlist/" + userId)).RawJsonValue);
            Assert.Equal(["userlist/" + userId], await backend.Local.Store.PendingPathsAsync());
        }

        // Next run, server up: the same device id is claimed on the server and the last write sent.
        switchable.Down = false;
        using (RemoteCloudBackend backend = Backend(switchable))
        {
            // No sign-in is called in this run, so the user must come from the device database.
            Assert.Equal(userId, backend.Auth.CurrentUser?.UserId);
            Assert.Equal(1, await backend.Sender.SendPendingAsync());
            Assert.True(backend.Sender.LastAttemptReachedServer);
            Assert.Equal("{\"version\":2}", await ServerRecord(userId));
            Assert.Empty(await backend.Local.Store.PendingPathsAsync());

            // A later write is sent on its own after it commits; removal removes on the server too.
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "null");
            // The count is not checked, because the sender may already have sent the removal by
            // itself and left nothing to do here.
            await backend.Sender.SendPendingAsync();
            Assert.Null(await ServerRecord(userId));
        }
    }

    [Fact]
    public async Task A_claim_whose_answer_was_lost_is_repeated_and_the_record_still_arrives()
    {
        // The loss strikes the first request that passes the handler. The server has handled it by
        // then, so the two sides disagree about whether it happened.
        var lossy = new SwitchableHandler(_factory.Server.CreateHandler()) { LoseNextAnswer = true };
        using RemoteCloudBackend backend = Backend(lossy);
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        await backend.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":4}");
        // This attempt may stop at the lost answer, so its result is ignored; only the state after
        // the second attempt counts.
        await backend.Sender.SendPendingAsync();

        await backend.Sender.SendPendingAsync();
        Assert.Equal("{\"version\":4}", await ServerRecord(user.UserId));
    }

    [Fact]
    public async Task A_device_id_already_owned_on_the_server_is_not_taken_over()
    {
        using RemoteCloudBackend backend = Backend(_factory.Server.CreateHandler());
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        // Takes the device's id on the server under a different secret before the device has sent
        // anything. Getting the same id back proves that the account was made, so the device's own
        // claim must now fail.
        Assert.Equal(user.UserId, await _factory.Services.GetRequiredService<PlayerRepository>().CreateAnonymousAsync(user.UserId, "another-device-secret"));

        await backend.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":9}");
        // The refused record is neither stored on the server nor dropped from the device: it stays
        // pending.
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

        // The word holds a double quote, so the events also exercise escaping on their way to the
        // server.
        for (int i = 0; i < 3; i++)
        {
            analytics.LogEvent("level_finish", [new AnalyticsParameter("level", i), new AnalyticsParameter("word", "quill\"et")]);
        }

        // The flush reports how many events it sent. The server's count and the local recorder
        // must both agree, which shows that neither destination replaces the other.
        Assert.Equal(3, await analytics.FlushAsync());
        Assert.Equal(3, await _factory.Services.GetRequiredService<PlayerRepository>().CountEventsAsync(user.UserId));
        Assert.Equal(3, local.Events.Count);
    }

    [Fact]
    public async Task Writes_made_within_a_moment_go_to_the_server_as_one_whole_record()
    {
        var counting = new SwitchableHandler(_factory.Server.CreateHandler());
        using RemoteCloudBackend backend = Backend(counting);
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        for (int level = 1; level <= 10; level++)
        {
            await backend.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":" + level + "}");
        }

        // Checked straight after the loop, while the sender is still holding back to gather
        // further writes.
        Assert.Equal(SyncState.Waiting, backend.Sender.State);
        await WaitUntilAsync(async () => await ServerRecord(user.UserId) == "{\"version\":10}");
        // The handler counts a PUT before passing it on, so the count is complete once the record
        // is visible: ten writes, one PUT, carrying version 10.
        Assert.Equal(1, counting.Puts);
        // The server stores the record before the device has handled the answer, so the state can
        // lag behind and has to be polled.
        await WaitUntilAsync(() => Task.FromResult(backend.Sender.State == SyncState.Synced));
        Assert.Empty(await backend.Local.Store.PendingPathsAsync());
    }

    [Fact]
    public async Task A_write_made_just_before_the_game_closes_still_reaches_the_server()
    {
        string userId;
        // Nothing asks for a send inside this block. Disposing the backend must deliver the write,
        // since the assertion after it does not wait.
        using (RemoteCloudBackend backend = Backend(_factory.Server.CreateHandler()))
        {
            userId = (await backend.Auth.SignInAnonymouslyAsync()).UserId;
            await backend.Database.SetRawJsonValueAsync("userlist/" + userId, "{\"version\":8}");
        }

        Assert.Equal("{\"version\":8}", await ServerRecord(userId));
    }

    [Fact]
    public async Task A_server_that_is_down_is_tried_again_later_waiting_longer_each_time()
    {
        var switchable = new SwitchableHandler(_factory.Server.CreateHandler()) { Down = true };
        using RemoteCloudBackend backend = Backend(switchable);
        var session = new ServerSession(backend.Local.Store, HttpFor(switchable));
        // A second sender on the same store and user, with delays short enough for a test. It has
        // its own session, but its requests pass the same handler and are counted there.
        using var sender = new OutboxSender(backend.Local.Store, backend.Auth, session)
        {
            CoalesceDelay = TimeSpan.FromMilliseconds(10),
            FirstRetryDelay = TimeSpan.FromMilliseconds(200),
        };
        var states = new List<SyncState>();
        // The event can be raised on another thread while the test reads the list, so both sides
        // take the lock.
        sender.StateChanged += state => { lock (states) { states.Add(state); } };
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        // Written through the local database, so that the backend's own sender is not set going
        // and does not add to the refused count.
        await backend.Local.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":3}");

        sender.RequestSend();
        await Task.Delay(TimeSpan.FromMilliseconds(2000));
        // With waits that double from 200 ms, tries fall near 10, 210, 610 and 1410 ms, and the
        // next only near 3 s. The range below leaves room for the spread and for slow machines.
        int attempts = switchable.Refused;

        // Waits of 0.2, 0.4, 0.8 s (and a little spread) fit four or five tries into two seconds, not a hundred.
        Assert.InRange(attempts, 3, 6);
        Assert.Equal(SyncState.Offline, sender.State);

        switchable.Down = false;
        // RequestSend is not called again: the retry already scheduled has to find the server up
        // and deliver.
        await WaitUntilAsync(async () => await ServerRecord(user.UserId) == "{\"version\":3}");
        await WaitUntilAsync(() => Task.FromResult(sender.State == SyncState.Synced));
        lock (states)
        {
            // Several failed tries give a single Offline entry, so the event is raised when the
            // state changes and not after each attempt.
            Assert.Equal([SyncState.Waiting, SyncState.Offline, SyncState.Synced], states);
        }
    }

    [Fact]
    public async Task An_access_token_the_server_no_longer_takes_is_renewed_and_the_write_still_arrives()
    {
        var time = new ManualTime(DateTimeOffset.UtcNow);
        // This test needs its own server because the clock is handed over when the factory is
        // made. Only the server gets it, so moving it leaves the device's idea of time alone.
        using var factory = new ServerFactory { Time = time };
        var device = new LocalCloudBackend(new LocalBackendOptions { DatabasePath = DevicePath });
        using var backend = new RemoteCloudBackend(device, factory.Server.BaseAddress, factory.Server.CreateHandler());
        CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
        await backend.Local.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":1}");
        Assert.Equal(1, await backend.Sender.SendPendingAsync());

        // The device still thinks its token good; the server's clock says it ran out.
        time.Now += TimeSpan.FromHours(2);
        await backend.Local.Database.SetRawJsonValueAsync("userlist/" + user.UserId, "{\"version\":2}");
        // One call must cover the refused token, its renewal and the repeated write, and still
        // report one record sent.
        Assert.Equal(1, await backend.Sender.SendPendingAsync());
        Assert.Equal("{\"version\":2}", await factory.Services.GetRequiredService<PlayerRepository>().ReadRecordAsync(user.UserId));
    }

    [Fact]
    public async Task A_record_made_on_one_computer_is_restored_on_another_by_signing_in_with_its_login()
    {
        // Separate folders give two device databases that have only the server in common, like two
        // computers.
        string firstFolder = Path.Combine(_deviceFolder, "first");
        string secondFolder = Path.Combine(_deviceFolder, "second");
        string firstId;
        using (var first = new RemoteCloudBackend(new LocalCloudBackend(new LocalBackendOptions { DatabasePath = Path.Combine(firstFolder, "cloud.db") }), _factory.Server.BaseAddress, _factory.Server.CreateHandler()))
        {
            firstId = (await first.Auth.SignInAnonymouslyAsync()).UserId;
            await first.Database.SetRawJsonValueAsync("userlist/" + firstId, "{\"version\":1,\"noAds\":true}");
            // The record must be on the server before this backend closes, since the second
            // computer can get it from nowhere else.
            await first.Sender.SendPendingAsync();
            CloudUser linked = await first.Auth.LinkWithCredentialAsync(Login("ann@example.org", ServerFactory.Password));
            // Linking adds a login to the existing account and keeps its id, so the record's path
            // stays valid.
            Assert.Equal(firstId, linked.UserId);
            Assert.False(linked.IsAnonymous);
        }

        using var second = new RemoteCloudBackend(new LocalCloudBackend(new LocalBackendOptions { DatabasePath = Path.Combine(secondFolder, "cloud.db") }), _factory.Server.BaseAddress, _factory.Server.CreateHandler());
        CloudUser stranger = await second.Auth.SignInAnonymouslyAsync();

        // The login is taken (by this very player), so linking fails and signing in takes over.
        await Assert.ThrowsAsync<InvalidOperationException>(() => second.Auth.LinkWithCredentialAsync(Login("Ann@example.org", ServerFactory.Password)));
        // The failed link above wrote the login with a capital letter, so letter case does not
        // make it a different login. Neither failure may change who is signed in, as the next
        // assertion checks.
        await Assert.ThrowsAsync<InvalidOperationException>(() => second.Auth.SignInWithCredentialAsync(Login("ann@example.org", "wrong password")));
        Assert.Equal(stranger.UserId, second.Auth.CurrentUser!.UserId);

        CloudUser signedIn = await second.Auth.SignInWithCredentialAsync(Login("ann@example.org", ServerFactory.Password));
        Assert.Equal(firstId, signedIn.UserId);
        Assert.Equal(firstId, second.Auth.CurrentUser!.UserId);
        // Read without polling: the restored record must be available as soon as the sign-in has
        // returned.
        Assert.Equal("{\"version\":1,\"noAds\":true}", (await second.Database.GetValueAsync("userlist/" + firstId)).RawJsonValue);

        // Next start on the second computer: still this player, without typing the password again.
        var services = new AccountGameServicesClient(second.Auth);
        Assert.True(services.IsAuthenticated);
        // Unlike in Login, no password is offered to this client; the signed-in account alone must
        // yield a code that signs in the same player.
        Assert.Equal(firstId, (await second.Auth.SignInWithCredentialAsync(GameServicesCredential.FromServerAuthCode((await services.GetServerAuthCodeAsync())!))).UserId);
    }

    [Fact]
    public async Task Signing_out_and_deleting_the_account_leave_this_computer_a_new_anonymous_player()
    {
        using RemoteCloudBackend backend = Backend(_factory.Server.CreateHandler());
        CloudUser player = await backend.Auth.SignInAnonymouslyAsync();
        await backend.Database.SetRawJsonValueAsync("userlist/" + player.UserId, "{\"version\":4}");
        await backend.Sender.SendPendingAsync();
        await backend.Auth.LinkWithCredentialAsync(Login("ann@example.org", ServerFactory.Password));

        // The refused change must leave the old password in force, because the next call relies on
        // it.
        Assert.Equal(AccountOutcome.Refused, await backend.Account.ChangePasswordAsync("wrong password", "a new password"));
        Assert.Equal(AccountOutcome.Done, await backend.Account.ChangePasswordAsync(ServerFactory.Password, "a new password"));
        Assert.Equal(AccountOutcome.Done, await backend.Account.SignOutAsync());
        // Signing out does not leave the user null: a fresh anonymous player with another id takes
        // over at once.
        Assert.True(backend.Auth.CurrentUser!.IsAnonymous);
        Assert.NotEqual(player.UserId, backend.Auth.CurrentUser.UserId);

        // Signing in with the new password proves the change took hold, and makes the linked
        // account current again so that the deletion acts on it and not on the new anonymous
        // player.
        Assert.Equal(player.UserId, (await backend.Auth.SignInWithCredentialAsync(Login("ann@example.org", "a new password"))).UserId);
        Assert.Equal(AccountOutcome.Done, await backend.Account.DeleteAccountAsync());
        // Deletion has to clear the server's record, the device's copy and, as the last assertion
        // shows, the login itself.
        Assert.Null(await ServerRecord(player.UserId));
        Assert.Null((await backend.Local.Database.GetValueAsync("userlist/" + player.UserId)).RawJsonValue);
        await Assert.ThrowsAsync<InvalidOperationException>(() => backend.Auth.SignInWithCredentialAsync(Login("ann@example.org", "a new password")));
    }

    [Fact]
    public async Task A_player_whose_session_ran_out_signs_in_again_and_keeps_the_id_and_the_unsent_record()
    {
        using RemoteCloudBackend backend = Backend(_factory.Server.CreateHandler());
        CloudUser player = await backend.Auth.SignInAnonymouslyAsync();
        await backend.Auth.LinkWithCredentialAsync(Login("ann@example.org", ServerFactory.Password));

        // The session ends on the server (as after 60 days unused) and the device's token with it.
        string token = (await backend.Session.AccessTokenAsync(backend.Auth.CurrentUser!, CancellationToken.None))!;
        await backend.Session.SendAsync(HttpMethod.Delete, "/sessions/current", null, token, CancellationToken.None);
        // With its access token forgotten, the device must ask for a new one at the next send, and
        // the ended session cannot give it.
        await backend.Session.ForgetAccessTokenAsync(player.UserId);
        await backend.Local.Database.SetRawJsonValueAsync("userlist/" + player.UserId, "{\"version\":12}");
        Assert.Equal(0, await backend.Sender.SendPendingAsync());
        // Differs from Offline: the server answers, but only the player can put things right. The
        // record stays queued meanwhile.
        Assert.Equal(SyncState.SignInNeeded, backend.Sender.State);

        Assert.Equal(AccountOutcome.Refused, await backend.Account.SignInAgainAsync("wrong password"));
        Assert.Equal(AccountOutcome.Done, await backend.Account.SignInAgainAsync(ServerFactory.Password));
        Assert.Equal(player.UserId, backend.Auth.CurrentUser!.UserId);
        // No send is requested here; once the player is signed in again, the sender must deliver
        // the waiting record itself.
        await WaitUntilAsync(async () => await ServerRecord(player.UserId) == "{\"version\":12}");
    }

    /// <summary>
    /// Turns a login and password into a credential by offering them to a game services client and
    /// taking its auth code. The in-memory auth behind it is separate from the backend under test,
    /// so making a credential changes no signed-in user.
    /// </summary>
    private static GameServicesCredential Login(string login, string password)
    {
        var services = new AccountGameServicesClient(new InMemoryCloudAuth());
        services.Offer(login, password);
        return GameServicesCredential.FromServerAuthCode(services.GetServerAuthCodeAsync().Result!);
    }

    /// <summary>
    /// The handler is shared with the backend, so disposing this client must not dispose it too.
    /// </summary>
    private HttpClient HttpFor(HttpMessageHandler handler) => new(handler, disposeHandler: false) { BaseAddress = _factory.Server.BaseAddress };

    /// <summary>
    /// Checks first and then waits 50 ms, up to 200 times, so a condition that already holds costs
    /// no delay. The condition is evaluated once more at the end, so it must stay true once reached
    /// and be harmless to repeat.
    /// </summary>
    private static async Task WaitUntilAsync(Func<Task<bool>> condition)
    {
        for (int i = 0; i < 200 && !await condition(); i++)
        {
            await Task.Delay(50);
        }

        Assert.True(await condition(), "waited ten seconds");
    }

    /// <summary>
    /// Unusable text gives null rather than an exception. An address without a scheme is refused,
    /// and so is a valid one whose scheme is not http or https.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://example.test/", true)]
    [InlineData("127.0.0.1:5080", false)]
    [InlineData("file:///tmp/x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_server_addresses_are_taken(string? text, bool taken) =>
        Assert.Equal(taken, RemoteBackendOptions.Parse(text) is not null);

    /// <summary>
    /// Down is tested first, so a refused request never reaches the server or the PUT count. A
    /// request whose answer is lost has been counted and carried out.
    /// </summary>
    private sealed class SwitchableHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public bool Down { get; set; }

        /// <summary>The next request reaches the server, but its answer is lost on the way back.</summary>
        public bool LoseNextAnswer { get; set; }

        public int Puts { get; private set; }

        public int Refused { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (Down)
            {
                Refused++;
                // HttpClient reports a failed connection with this same exception type, so the
                // sender takes the path it would take in a real outage.
                throw new HttpRequestException("Connection refused");
            }

            Puts += request.Method == HttpMethod.Put ? 1 : 0;

            HttpResponseMessage response = await base.SendAsync(request, cancellationToken);
            if (LoseNextAnswer)
            {
                // Cleared before throwing, so exactly one answer is lost and the repeated request
                // gets through.
                LoseNextAnswer = false;
                response.Dispose();
                throw new HttpRequestException("Connection reset");
            }

            return response;
        }
    }
}
