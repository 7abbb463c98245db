using Quillet.Data;
using Quillet.Platform;
using Quillet.Platform.Analytics;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>
/// The one way features log analytics events. Each event goes to the analytics service and to
/// the social SDK's app-event log, with the player's standing parameters added after the
/// caller's own: "playerId", "googlePlayAuth", and once the record is ready "playerLevel",
/// "playerCoin", "totalPayment" and, during a weekly event, "weeklyEvent".
/// </summary>
public sealed class LogManager : SingletonManager<LogManager>
{
    private PlatformServices? _platform;

    /// <summary>Sets the analytics user id to the player id and is ready.</summary>
    public override void Init()
    {
        _platform = ContextAccess.Platform(this);
        _platform.Analytics.SetUserId((FirebaseAuthManager.HasInstance ? FirebaseAuthManager.Instance.GetUserId() : null) ?? string.Empty);
        SetReady();
    }

    /// <summary>Logs an event with one parameter of its own.</summary>
    public void Log(string logName, LogParameter parameter) => Log(logName, [parameter]);

    /// <summary>Logs an event; <paramref name="parameters"/> may be null (no parameters of its own).</summary>
    public void Log(string logName, List<LogParameter>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(logName);
        PlatformServices platform = _platform ?? ContextAccess.Platform(this);
        var all = new List<LogParameter>(parameters ?? []);
        AddStandingParameters(all);

        var analytics = new AnalyticsParameter[all.Count];
        var appEvent = new Dictionary<string, object>(all.Count, StringComparer.Ordinal);
        for (int i = 0; i < all.Count; i++)
        {
            LogParameter parameter = all[i];
            analytics[i] = parameter.isStringParameter
                ? new AnalyticsParameter(parameter.parameterName, parameter.stringParameter)
                : new AnalyticsParameter(parameter.parameterName, parameter.doubleParameter);
            appEvent[parameter.parameterName] = parameter.isStringParameter ? parameter.stringParameter : parameter.doubleParameter;
        }

        platform.Analytics.LogEvent(logName, analytics);
        platform.Social.LogAppEvent(logName, 0, appEvent);
    }

    /// <summary>The standing parameters as they are now, appended to <paramref name="parameters"/>.</summary>
    internal static void AddStandingParameters(List<LogParameter> parameters)
    {
        FirebaseAuthManager? auth = FirebaseAuthManager.HasInstance ? FirebaseAuthManager.Instance : null;
        parameters.Add(new LogParameter("playerId", auth?.GetUserId() ?? string.Empty));
        parameters.Add(new LogParameter("googlePlayAuth", auth is not null && auth.IsGooglePlayGamesAuthenticated() ? "True" : "False"));

        DataManager? data = DataManager.HasInstance ? DataManager.Instance : null;
        if (data is null || !data.IsReady())
        {
            return;
        }

        parameters.Add(new LogParameter("playerLevel", data.GetInventoryValue(InventoryType.Level)));
        parameters.Add(new LogParameter("playerCoin", data.GetInventoryValue(InventoryType.Coin)));
        parameters.Add(new LogParameter("totalPayment", data.GetTotalPayment()));
        WeeklyEventData? weeklyEvent = data.GetWeeklyEventData();
        if (weeklyEvent is not null && weeklyEvent.eventType != WeeklyEventType.None)
        {
            parameters.Add(new LogParameter("weeklyEvent", weeklyEvent.eventType.ToString()));
        }
    }
}
