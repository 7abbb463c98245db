using Quillet.Platform.Analytics;

namespace Quillet.Platform.Fakes;

/// <summary>Analytics that records what it was given, for tests.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    /// <summary>The last user id set.</summary>
    public string? UserId { get; private set; }

    /// <summary>The events logged, in order, with the user id in effect.</summary>
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters, string? UserId)> Events { get; } = [];

    /// <inheritdoc/>
    public void SetUserId(string userId) => UserId = userId;

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, parameters.ToArray(), UserId));
}
