using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Features;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Tests.Shell;

namespace Quillet.Tests.Features;

/// <summary>
/// The feature game with what weekly events and quests talk to: the analytics log, a popup
/// manager holding stand-ins for the three event popups, and a quest manager over a given
/// catalogue. Records the weekly event and quest listener calls in one list.
/// </summary>
internal sealed class WeeklyEventTestGame : IDisposable, IWeeklyEventListener, IQuestListener
{
    public WeeklyEventTestGame(DateTime now, int level = 90, Action<DataModel>? record = null, QuestDefinitionCollection? quests = null)
    {
        Analytics = new RecordingAnalyticsService();
        Game = new FeatureTestGame(
            now,
            level,
            record: record,
            platform: new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), Analytics, new RecordingSocialSdk { IsInitialized = true }),
            quests: quests,
            with: [typeof(LogManager), typeof(QuestManager)]);
        Popups = Game.Popups;
        foreach (string name in (string[])["WordFindEventPopup", "LevelFinishEventPopup", "HintUseEventPopup"])
        {
            Popups.Register(new TestPopup(name, false));
        }

        Quests = QuestManager.Instance;
        Quests.AddListener(this);
        Weekly.AddListener(this);
        Analytics.Events.Clear();
    }

    public FeatureTestGame Game { get; }

    public RecordingAnalyticsService Analytics { get; }

    public PopupManager Popups { get; }

    public QuestManager Quests { get; }

    public WeeklyEventManager Weekly => Game.Weekly;

    public DataManager Data => Game.Data;

    /// <summary>Listener calls so far, as "Started WordFind", "Claimed 3" and so on.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Analytics events so far, each as its name followed by its own parameters ("WeeklyEventStarted WeeklyEventType=WordFind").</summary>
    public List<string> Events =>
    [
        .. Analytics.Events.Select(e => e.Name + string.Concat(e.Parameters
            .Where(p => p.Name is "WeeklyEventType" or "questId")
            .Select(p => " " + p.Name + "=" + (p.IsText ? p.Text : p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture))))),
    ];

    /// <summary>Names of the popups shown, in showing order.</summary>
    public List<string> VisiblePopups => [.. Popups.visiblePopups.Select(p => p.Name ?? "")];

    public void HidePopups() => Popups.visiblePopups.Clear();

    public void OnWeeklyEventStarted(WeeklyEventType weeklyEventType) => Calls.Add("Started " + weeklyEventType);

    public void OnWeeklyEventComplete(WeeklyEventType weeklyEventType) => Calls.Add("Complete " + weeklyEventType);

    public void OnQuestActivated(int questId) => Calls.Add("Activated " + questId);

    public void OnQuestUpdated(int questId) => Calls.Add("Updated " + questId);

    public void OnQuestCompleted(int questId) => Calls.Add("Completed " + questId);

    public void OnQuestClaimed(int questId) => Calls.Add("Claimed " + questId);

    public void Dispose() => Game.Dispose();
}
