namespace Quillet.Platform.Analytics;

/// <summary>The analytics service of the local backend: every event goes to the event log.</summary>
public sealed class LocalAnalyticsService(JsonLinesEventLog log) : IAnalyticsService
{
    private volatile string? _userId;

    /// <inheritdoc/>
    public void SetUserId(string userId) => _userId = userId;

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        log.Append("analytics", _userId, name, parameters.Select(p => new KeyValuePair<string, object>(p.Name, p.Value)));
    }
}
