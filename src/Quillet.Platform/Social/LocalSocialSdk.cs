using Quillet.Platform.Analytics;

namespace Quillet.Platform.Social;

/// <summary>
/// The desktop social SDK: initialises at once and writes its app events to the event log,
/// to be sent to a server later.
/// </summary>
public sealed class LocalSocialSdk(JsonLinesEventLog log) : ISocialSdk
{
    private volatile bool _initialized;

    /// <inheritdoc/>
    public bool IsInitialized => _initialized;

    /// <inheritdoc/>
    public void Init(Action onInitialized, Action<bool> onHideGame)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        _initialized = true;
        onInitialized();
    }

    /// <inheritdoc/>
    public void ActivateApp() => log.Append("appEvents", null, SocialAppEvents.ActivatedApp, []);

    /// <inheritdoc/>
    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        log.Append("appEvents", null, name, parameters, valueToSum);
    }
}
