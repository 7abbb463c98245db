using Quillet.Platform;
using Quillet.Platform.Analytics;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>
/// The one way features log analytics events: each event goes to the analytics service and to
/// the social SDK's app-event log of the game's platform layers.
/// </summary>
public sealed class LogManager : SingletonManager<LogManager>
{
    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>Logs an event with one parameter of its own.</summary>
    public void Log(string logName, LogParameter parameter) => Log(logName, [parameter]);

    /// <summary>Logs an event; parameters may be null (no parameters of its own).</summary>
    public void Log(string logName, List<LogParameter>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(logName);
        var platform = (Context ?? throw new InvalidOperationException("The log manager is in no game.")).Get<PlatformServices>();
        var all = parameters ?? [];
        var analytics = new AnalyticsParameter[all.Count];
        var appEvent = new Dictionary<string, object>(all.Count, StringComparer.Ordinal);
        for (var i = 0; i < all.Count; i++)
        {
            var parameter = all[i];
            analytics[i] = parameter.isStringParameter
                ? new AnalyticsParameter(parameter.parameterName, parameter.stringParameter)
                : new AnalyticsParameter(parameter.parameterName, parameter.doubleParameter);
            appEvent[parameter.parameterName] = parameter.isStringParameter ? parameter.stringParameter : parameter.doubleParameter;
        }

        platform.Analytics.LogEvent(logName, analytics);
        platform.Social.LogAppEvent(logName, 0, appEvent);
    }
}
