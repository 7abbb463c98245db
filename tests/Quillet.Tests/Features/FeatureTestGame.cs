using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Features;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Platform.Notifications;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Tests.Features;

/// <summary>
/// A headless game at a chosen local time with the player record, the daily and weekly
/// managers and a notification manager over a recording scheduler in a fixed time zone.
/// </summary>
internal sealed class FeatureTestGame : IDisposable
{
    /// <summary>A zone one hour ahead of universal time in winter and two in summer (last Sundays of March and October).</summary>
    public static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Central", TimeSpan.FromHours(1), "Test Central", "Test Central",
        "Test Central Summer", [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

    private readonly string _contentRoot;
    private readonly GameContext.CurrentScope _scope;

    /// <param name="chapters">A chapter catalogue, for a game that has the level sets too.</param>
    /// <param name="platform">Platform services set before the managers start, for a game that has more of them.</param>
    /// <param name="quests">A quest catalogue, written where the quest manager loads it.</param>
    /// <param name="with">More managers of the composition, made and started with the others.</param>
    public FeatureTestGame(DateTime now, int level = 20, int maxDailyLevel = 30, Action<DataModel>? record = null, ChapterCollection? chapters = null,
        PlatformServices? platform = null, QuestDefinitionCollection? quests = null, params Type[] with)
    {
        _contentRoot = Path.Combine(Path.GetTempPath(), "quillet-feature-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_contentRoot);
        Directory.CreateDirectory(Path.Combine(_contentRoot, "Translations"));
        File.WriteAllText(Path.Combine(_contentRoot, "Translations", "Translation-English.json"), Json.Serialize(new TranslationCollection
        {
            Language = "English",
            Translations =
            [
                new TranslationTuple { Key = "popup.dailypuzzlecomplete.remainingtime", Value = "Next puzzle in [[time]]" },
                new TranslationTuple { Key = "popup.dailypuzzlecomplete.ready", Value = "Ready!" },
                new TranslationTuple { Key = "notification.early.word.title", Value = "Can you find [[word]]?" },
                new TranslationTuple { Key = "notification.late.easy.word.title", Value = "Easy one: [[word]]" },
                new TranslationTuple { Key = "notification.late.hard.word.title", Value = "Only experts find [[word]]" },
            ],
        }));
        File.WriteAllText(Path.Combine(_contentRoot, "LanguageCollection.json"), Json.Serialize(new LanguageCollection
        {
            Infos = [new LanguageInfo { Language = "English", MaxLevel = 500, MaxDailyLevel = maxDailyLevel }],
        }));
        if (quests is not null)
        {
            File.WriteAllText(Path.Combine(_contentRoot, QuestDefinitionCollection.ResourcePath + ".json"), Json.Serialize(quests));
        }

        Host = new HeadlessHost(_contentRoot, DateTime.SpecifyKind(now, DateTimeKind.Local));
        _scope = Host.MakeCurrent();
        Host.Context.Random = new Random(11);
        if (platform is not null)
        {
            Host.Context.Set(platform);
        }

        Record = new DataModel();
        Record.SetInventoryValue(InventoryType.Level, level);
        record?.Invoke(Record);
        Saver = new RecordingSaver();
        Scheduler = new RecordingNotificationScheduler();
        var managers = ManagerSet
            .Only(typeof(DataManager), typeof(LanguageManager), typeof(LocalizationManager), typeof(PopupManager),
                typeof(WeeklyEventManager), typeof(DailyPuzzleManager), typeof(DailyGiftManager))
            .Substitute(() => new NotificationManager(Scheduler) { DeviceTimeZone = CentralEurope })
            .With(with);
        if (chapters is not null)
        {
            managers.With(typeof(ChapterManager));
        }

        GameComposition.AddManagers(Host.Context, new LevelSessionOptions { Managers = managers, Chapters = chapters }, new FixedLoader(Record), Saver);
        Data = DataManager.Instance;
        Popups = PopupManager.Instance;
        Weekly = WeeklyEventManager.Instance;
        Notifications = NotificationManager.Instance;
        Daily = DailyPuzzleManager.Instance;
        Gift = DailyGiftManager.Instance;
        Host.Step();
        SetNow(now);
    }

    public HeadlessHost Host { get; }

    public DataModel Record { get; }

    public DataManager Data { get; }

    public RecordingSaver Saver { get; }

    public WeeklyEventManager Weekly { get; }

    public PopupManager Popups { get; }

    public RecordingNotificationScheduler Scheduler { get; }

    public NotificationManager Notifications { get; }

    public DailyPuzzleManager Daily { get; }

    public DailyGiftManager Gift { get; }

    public string ContentRoot => _contentRoot;

    /// <summary>Sets the game's local wall-clock time.</summary>
    public void SetNow(DateTime now) => Host.Clock.SetNow(DateTime.SpecifyKind(now, DateTimeKind.Local));

    /// <summary>Changes the progress level (the shown and the saved copy).</summary>
    public void SetLevel(int level)
    {
        int current = Data.GetInventoryValue(InventoryType.Level);
        Data.ForceAdd(new InventoryData(InventoryType.Level, level - current));
    }

    /// <summary>The pending notification under this id, or null.</summary>
    public ScheduledNotification? Pending(int id) => Scheduler.PendingById(id);

    public void Dispose()
    {
        _scope.Dispose();
        try
        {
            Directory.Delete(_contentRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
