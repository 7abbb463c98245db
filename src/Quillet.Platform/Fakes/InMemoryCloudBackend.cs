using Quillet.Platform.Cloud;

namespace Quillet.Platform.Fakes;

/// <summary>A whole backend in memory, for tests: scripted dependency check and reachability.</summary>
public sealed class InMemoryCloudBackend : ICloudBackend
{
    /// <summary>The answer of the dependency check.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>When set, starting the dependency check fails at once with this error.</summary>
    public Exception? DependencyCheckError { get; set; }

    /// <summary>The scripted authentication service.</summary>
    public InMemoryCloudAuth FakeAuth { get; } = new();

    /// <summary>The in-memory database.</summary>
    public InMemoryCloudDatabase FakeDatabase { get; } = new();

    /// <inheritdoc/>
    public ICloudAuth Auth => FakeAuth;

    /// <inheritdoc/>
    public ICloudDatabase Database => FakeDatabase;

    /// <inheritdoc/>
    public InternetReachability Reachability { get; set; } = InternetReachability.ReachableViaLocalAreaNetwork;

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        DependencyCheckError is not null ? throw DependencyCheckError
        : DependencyCheckNeverEnds ? new TaskCompletionSource<DependencyStatus>().Task
        : Task.FromResult(DependencyStatus);

    /// <summary>When set, the dependency check never answers (a backend that hangs).</summary>
    public bool DependencyCheckNeverEnds { get; set; }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
