namespace Quillet.Platform.Analytics;

/// <summary>The analytics service of the backend: a user id and named events with ordered parameters.</summary>
public interface IAnalyticsService
{
    /// <summary>Sets the user id attached to the events that follow.</summary>
    void SetUserId(string userId);

    /// <summary>Logs an event; the parameters keep their order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
