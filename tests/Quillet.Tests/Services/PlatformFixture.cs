/*
 * Builds a headless game on in-memory cloud, game service, analytics and social fakes, with player
 * files in a temporary folder. The constructor makes the game's context current and Dispose ends
 * that, so code reaching managers through static instances works only in between. Tests set up the
 * fakes through the properties, add managers and step frames.
 */
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Platform;
using Quillet.Platform.Cloud;
using Quillet.Platform.Fakes;

namespace Quillet.Tests.Services;

/// <summary>A headless game with the platform layers replaced by fakes and a temporary data folder.</summary>
internal sealed class PlatformFixture : IDisposable
{
    private readonly GameContext.CurrentScope _scope;

    public PlatformFixture(string? contentRoot = null)
    {
        Folder = Directory.CreateTempSubdirectory("quillet-game-").FullName;
        // The clock starts at a fixed time, so results that depend on the date do not vary between
        // runs.
        Host = new HeadlessHost(contentRoot, now: new DateTime(2026, 12, 30, 12, 0, 0));
        Platform = new PlatformServices(new UserDataFolder(Folder), Backend, GameServices, Analytics, Social);
        // The services go into the context before it becomes current, so nothing can see the
        // context without them.
        Host.Context.Set(Platform);
        _scope = Host.MakeCurrent();
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public GameContext Context => Host.Context;

    public PlatformServices Platform { get; }

    public InMemoryCloudBackend Backend { get; } = new();

    public InMemoryCloudDatabase Database => Backend.FakeDatabase;

    public InMemoryCloudAuth Auth => Backend.FakeAuth;

    public FakeGameServicesClient GameServices { get; } = new();

    public RecordingAnalyticsService Analytics { get; } = new();

    public RecordingSocialSdk Social { get; } = new();

    /// <summary>
    /// Has to be set before the code under test asks for reachability; the value lives only in the
    /// backend.
    /// </summary>
    public bool Offline
    {
        set => Backend.Reachability = value ? InternetReachability.NotReachable : InternetReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>Adds a manager (or any node) to the game's persistent nodes.</summary>
    public T Add<T>(T node)
        where T : Node => Context.Persistent.AddChild(node);

    /// <summary>Runs frames until the condition holds (callbacks are handed over at frame start).</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 30) =>
        Assert.True(Host.StepUntil(condition, maxFrames), "the condition never held");

    public IEnumerable<string> ErrorLines() =>
        Host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Dispose()
    {
        // The scope ends before the folder is deleted, so the game is no longer current when its
        // files disappear.
        _scope.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
