namespace Quillet.Platform.Cloud;

/// <summary>
/// The cloud backend the game talks to: dependency check, authentication, database and
/// reachability. The embedded default keeps everything on the device; a remote backend puts a
/// server behind the same interfaces.
/// </summary>
public interface ICloudBackend : IDisposable
{
    /// <summary>Checks, and repairs where it can, what the backend needs.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The authentication service.</summary>
    ICloudAuth Auth { get; }

    /// <summary>The default database instance.</summary>
    ICloudDatabase Database { get; }

    /// <summary>Whether the device can reach the backend now. Safe to read from any thread.</summary>
    InternetReachability Reachability { get; }
}
