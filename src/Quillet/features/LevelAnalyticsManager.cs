using System.Globalization;
using Quillet.Platform;
using Quillet.Platform.Social;

namespace Quillet.Features;

/// <summary>
/// What the analytics log, the social SDK and the achievements hear of play on the level screen:
/// the first three words of levels 1 and 2, and every completed level by its mode.
/// </summary>
public sealed class LevelAnalyticsManager : SingletonManager<LevelAnalyticsManager>, ISignalSubscriber
{
    private LogManager? _log;
    private AchievementReporterManager? _achievements;
    private ISocialSdk? _social;

    /// <summary>The manager node.</summary>
    public LevelAnalyticsManager()
        : base(nameof(LevelAnalyticsManager))
    {
    }

    /// <summary>
    /// Finds the log and the achievements (both required; a missing one fails here, named) and
    /// the social SDK, which a game without the platform services lacks (then the level-achieved
    /// event is not sent); ready at once.
    /// </summary>
    public override void Init()
    {
        _log = ManagerLookup.Require<LogManager>();
        _achievements = ManagerLookup.Require<AchievementReporterManager>();
        _social = ManagerLookup.Optional<PlatformServices>()?.Social;
        SetReady();
    }

    /// <inheritdoc/>
    public void SubscribeTo(SignalBus bus)
    {
        Listen<WordFoundSignal>(bus, OnWordFound);
        Listen<LevelCompletedSignal>(bus, OnLevelCompleted);
    }

    private LogManager EventLog => _log ?? throw new InvalidOperationException("LevelAnalyticsManager is not initialised.");

    private AchievementReporterManager Achievements => _achievements ?? throw new InvalidOperationException("LevelAnalyticsManager is not initialised.");

    private void OnWordFound(WordFoundSignal signal)
    {
        if (signal.Kind != FoundWordKind.BoardWord || signal.Level.levelNo >= 3)
        {
            return;
        }

        var name = WordResolution.CountFoundWords(signal.Level) switch
        {
            1 => "Funnel_FirstWordFound",
            2 => "Funnel_SecondWordFound",
            3 => "Funnel_ThirdWordFound",
            _ => null,
        };
        if (name is not null)
        {
            EventLog.Log(name + Number(signal.Level.levelNo));
        }
    }

    private void OnLevelCompleted(LevelCompletedSignal signal)
    {
        var model = signal.Level;
        switch (model.gameMode)
        {
            case GameMode.Repeat:
                EventLog.Log("RepeatLevelComplete", new LogParameter("RepeatLevel", model.levelNo));
                break;
            case GameMode.Daily:
                EventLog.Log("DailyLevelComplete", new LogParameter("DailyLevel", model.levelNo));
                Achievements.ReportDailyPuzzleComplete();
                break;
            default:
                EventLog.Log("ProgressLevelComplete");
                if (model.levelNo <= 5)
                {
                    EventLog.Log("Funnel_ProgressLevelComplete" + Number(model.levelNo));
                }

                SendLevelAchieved(model.levelNo);
                if (model.levelNo >= 10)
                {
                    Achievements.ReportLevelComplete(model.levelNo);
                }

                break;
        }
    }

    /// <summary>The social SDK's standard level-achieved event, sent past the analytics log.</summary>
    private void SendLevelAchieved(int levelNo) =>
        _social?.LogAppEvent(SocialAppEvents.LevelAchieved, 1, new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [SocialAppEvents.LevelParameter] = levelNo,
        });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
