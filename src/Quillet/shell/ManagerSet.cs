using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>
/// Which of the managers <see cref="GameComposition.AddManagers"/> knows a game gets, and stand-ins
/// for some of them (a recording scheduler, a cache folder of the test's own). The composition
/// keeps its one order whatever the set.
/// </summary>
public sealed class ManagerSet
{
    private readonly HashSet<Type> _managers;
    private readonly Dictionary<Type, Func<Node>> _substitutes = [];

    private ManagerSet(IEnumerable<Type> managers)
    {
        _managers = [.. managers];
    }

    /// <summary>
    /// The managers of a game that is only the level screen: everything the level flow, the
    /// screen, the boosters and the features on it talk to. Notifications, the daily gift and a
    /// reward-flight manager of their own are left out: the level screen brings its flights, and
    /// nothing on it schedules notifications or offers the gift.
    /// </summary>
    public static ManagerSet LevelScreen => new(
    [
        typeof(SignalBus), typeof(DataManager), typeof(LogManager), typeof(AchievementReporterManager),
        typeof(LanguageManager), typeof(LocalizationManager), typeof(ChapterManager), typeof(HintManager),
        typeof(TutorialManager), typeof(QuestManager), typeof(WeeklyEventManager), typeof(SpecialOfferManager),
        typeof(AdMobManager), typeof(DailyPuzzleManager), typeof(PopupManager), typeof(DartManager),
        typeof(AudioManager), typeof(ShareHelpManager), typeof(LevelAnalyticsManager), typeof(IProgressHelp),
    ]);

    /// <summary>Only these managers (and roles such as <see cref="IProgressHelp"/>).</summary>
    public static ManagerSet Only(params Type[] managers) => new(managers);

    /// <summary>Adds these managers (or roles) to the set.</summary>
    public ManagerSet With(params Type[] managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        _managers.UnionWith(managers);
        return this;
    }

    /// <summary>Whether the set has the manager or role.</summary>
    public bool Includes(Type manager) => _managers.Contains(manager);

    /// <summary>
    /// Uses <paramref name="create"/> instead of the composition's own way of making
    /// <typeparamref name="T"/>, and includes it; it is started like the one it replaces.
    /// </summary>
    public ManagerSet Substitute<T>(Func<T> create)
        where T : Node
    {
        ArgumentNullException.ThrowIfNull(create);
        _managers.Add(typeof(T));
        _substitutes[typeof(T)] = create;
        return this;
    }

    /// <summary>The stand-in for <typeparamref name="T"/> if there is one, else the standard one.</summary>
    internal T Create<T>(Func<T> standard)
        where T : Node =>
        _substitutes.TryGetValue(typeof(T), out Func<Node>? create) ? (T)create() : standard();
}
