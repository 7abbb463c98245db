/*
 * Plays a player moving to a new computer, using the game's managers against an in-process server.
 * Computer bundles a headless host, a data folder and a remote backend; Start brings up the
 * managers in order, and Run drives an account flow until it reports. Both wait through Until,
 * which steps frames while answers arrive. The test saves a record on the first computer, attaches
 * a login, then signs in with it on the second.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Cloud.Local;
using Quillet.Platform.Cloud.Remote;
using Quillet.Platform.Fakes;
using Quillet.Platform.GameServices;
using Quillet.Services;
using Quillet.Services.Persistence;

namespace Quillet.Server.Tests;

/// <summary>The game on two "computers" (data folders) and one server, through its own managers and flows.</summary>
public sealed class GameAccountTests : IDisposable
{
    private readonly ServerFactory _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-computers-").FullName;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_record_made_on_one_computer_is_restored_on_another_by_signing_in()
    {
        string playerId;
        // The managers are reached through static Instance properties, so this computer's scope
        // must end before the second one starts.
        using (var first = new Computer(Path.Combine(_folder, "first"), _server))
        {
            playerId = first.Start();
            // Stands in for real play: level 30 and no ads are the two values looked for on the
            // second computer.
            DataModel played = new() { noAds = true };
            played.SetInventoryValue(InventoryType.Level, 30);
            DataManager.Instance.SetDataAfterSignOut(played);
            DataManager.Instance.Save();
            Assert.True(first.Run(done => PlayerAccountFlows.Connect("ann@example.org", ServerFactory.Password, done)));
            // The login was new to the server, so connecting attached it to the current player and
            // kept the id.
            Assert.Equal(playerId, FirebaseAuthManager.Instance.GetUserId());
        }

        // A second computer where someone played a little on their own first.
        using var second = new Computer(Path.Combine(_folder, "second"), _server);
        string stranger = second.Start();
        Assert.NotEqual(playerId, stranger);
        // The stranger is at level 1, so a later 30 can only have come from the restored record.
        Assert.Equal(1, DataManager.Instance.GetPreSignOutDataModel().GetInventoryValue(InventoryType.Level));

        Assert.False(second.Run(done => PlayerAccountFlows.Connect("ann@example.org", "not the password", done)));
        // A failed sign-in must leave the current player in place.
        Assert.Equal(stranger, FirebaseAuthManager.Instance.GetUserId());

        Assert.True(second.Run(done => PlayerAccountFlows.Connect("ann@example.org", ServerFactory.Password, done)));
        // The login already belongs to the first player, so this time connecting switches the
        // computer to that player's id.
        Assert.Equal(playerId, FirebaseAuthManager.Instance.GetUserId());
        DataModel restored = DataManager.Instance.GetPreSignOutDataModel();
        Assert.Equal(30, restored.GetInventoryValue(InventoryType.Level));
        Assert.True(restored.noAds);
        Assert.True(FirebaseAuthManager.Instance.IsGooglePlayGamesAuthenticated());
    }

    /// <summary>One computer: its own data folder, the game's managers, the real backend in front of the test server.</summary>
    private sealed class Computer : IDisposable
    {
        private readonly HeadlessHost _host = new(now: new DateTime(2026, 12, 30, 12, 0, 0));
        private readonly GameContext.CurrentScope _scope;
        private readonly PlatformServices _platform;

        public Computer(string folder, ServerFactory server)
        {
            // Local storage in this computer's folder wrapped by the remote backend. The test
            // server's own handler carries the requests in memory, so no port is opened.
            var backend = new RemoteCloudBackend(new LocalCloudBackend(new LocalBackendOptions { DatabasePath = Path.Combine(folder, "cloud.db") }), server.Server.BaseAddress, server.Server.CreateHandler());
            _platform = new PlatformServices(new UserDataFolder(folder), backend, new AccountGameServicesClient(backend.Auth), new RecordingAnalyticsService(), new RecordingSocialSdk());
            _host.Context.Set(_platform);
            _scope = _host.MakeCurrent();
        }

        /// <summary>The start-up: sign-in, database, record; returns the player id.</summary>
        public string Start()
        {
            FirebaseAuthManager auth = Add(new FirebaseAuthManager());
            auth.Init();
            auth.InitialSignIn();
            // Sign-in finishes over later frames, and the user id is needed on the next line and
            // by the managers started after it.
            Until(() => auth.isLoggedIn);
            _host.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, auth.GetUserId());
            Add(new LogManager()).Init();
            Add(new FirebaseDatabaseManager()).Init();
            DataManager data = Add(new DataManager());
            // Set before Init so that the manager loads its record through this host's cloud
            // storage.
            data.StorageFactory = () => CloudStorage.Create(_host.Context);
            data.Init();
            Until(data.IsReady);
            return auth.GetUserId();
        }

        /// <summary>Runs a flow to its end, stepping frames; what it reported.</summary>
        public bool Run(Action<Action<bool>> flow)
        {
            // Null means no answer yet, which keeps a flow that reported false from looking
            // unfinished.
            bool? result = null;
            flow(done => result = done);
            Until(() => result.HasValue);
            return result!.Value;
        }

        public void Dispose()
        {
            // The host stops being current before the backend under its services is disposed.
            _scope.Dispose();
            _platform.Backend.Dispose();
        }

        private T Add<T>(T node)
            where T : Node => _host.Context.Persistent.AddChild(node);

        // Server answers arrive on other threads in real time; frames hand them to the main thread.
        private void Until(Func<bool> condition)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Gives up after 20 seconds so that a lost answer fails the test instead of hanging
            // it. The short sleep leaves the other threads time to deliver.
            while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                _host.Step();
                Thread.Sleep(5);
            }

            // Checked once more because the loop also ends when time runs out.
            Assert.True(condition(), "the game never got there");
        }
    }
}
