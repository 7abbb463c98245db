using Quillet.Data;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// Quests: long-running goals from the quest catalogue that pay coins when claimed. A quest is
/// offered once every quest it depends on is claimed; progress counts from level 50 on. The
/// state of each quest is kept in the player record and saved after every change.
/// </summary>
public sealed class QuestManager : RecordManager<QuestManager>, IQuestProgress, ISignalSubscriber
{
    private readonly List<IQuestListener> _listeners = [];

    private LogManager? _log;

    /// <summary>The quest manager node.</summary>
    public QuestManager() : base(nameof(QuestManager))
    {
        FoundAs<IQuestProgress>();
    }

    /// <summary>The loaded catalogue; empty until <see cref="Init"/>.</summary>
    public QuestDefinitionCollection definitions { get; private set; } = new();

    /// <summary>The registered listeners, in registration order.</summary>
    public IReadOnlyList<IQuestListener> listeners => _listeners;

    /// <summary>Loads the catalogue "QuestDefinitions", offers the quests whose dependencies are claimed, and is ready.</summary>
    public override void Init()
    {
        // The analytics log is absent in games built without it (the shop tests have one, others not).
        _log = ManagerLookup.Optional<LogManager>();
        QuestDefinitionCollection? loaded = Context?.Resources.LoadJson<QuestDefinitionCollection>(QuestDefinitionCollection.ResourcePath);
        if (loaded is null)
        {
            Context?.Logger.Error("[QuestManager] quest definitions \"" + QuestDefinitionCollection.ResourcePath + "\" could not be loaded");
        }

        SetDefinitions(loaded ?? new QuestDefinitionCollection());
        CheckNewQuests();
        SetReady();
    }

    /// <summary>New board and extra words (not in replays), finished daily puzzles and used boosters count toward the quests of their type.</summary>
    public void SubscribeTo(SignalBus bus)
    {
        Listen<WordFoundSignal>(bus, OnWordFound);
        Listen<LevelCompletedSignal>(bus, OnLevelCompleted);
        Listen<BoosterUsedSignal>(bus, OnBoosterUsed);
    }

    private void OnWordFound(WordFoundSignal signal)
    {
        if (signal.Level.gameMode == GameMode.Repeat)
        {
            return;
        }

        switch (signal.Kind)
        {
            case FoundWordKind.BoardWord:
                ReportProgress(QuestType.FindXWords, 1);
                break;
            case FoundWordKind.ExtraWord:
                ReportProgress(QuestType.FindXExtraWords, 1);
                break;
            default:
                break;
        }
    }

    private void OnLevelCompleted(LevelCompletedSignal signal)
    {
        if (signal.Level.gameMode == GameMode.Daily)
        {
            ReportProgress(QuestType.FinishXDailyPuzzles, 1);
        }
    }

    private void OnBoosterUsed(BoosterUsedSignal signal)
    {
        QuestType? quest = signal.Booster switch
        {
            InventoryType.Hint => QuestType.UseXHints,
            InventoryType.MultipleHint => QuestType.UseXMultipleHints,
            InventoryType.Dart => QuestType.UseXDarts,
            _ => null,
        };
        if (quest is { } type)
        {
            ReportProgress(type, 1);
        }
    }

    /// <summary>Uses <paramref name="collection"/> as the catalogue (start-up loads it; tests give their own).</summary>
    public void SetDefinitions(QuestDefinitionCollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        collection.definitions ??= [];
        definitions = collection;
    }

    /// <summary>Whether quests count for the player: progress level 50 or more (false until ready).</summary>
    public bool IsFeatureUnlocked() =>
        IsReady() && DataOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.QUEST_UNLOCK_LEVEL;

    /// <summary>Adds <paramref name="amount"/> to every active quest of the type, within 0 to its goal; nothing while locked.</summary>
    public void ReportProgress(QuestType questType, int amount) => ChangeProgress(questType, p => p + amount, logCompletion: false);

    /// <summary>Sets the progress of every active quest of the type to <paramref name="value"/> (it can lower it), within 0 to its goal; nothing while locked.</summary>
    public void SetProgress(QuestType questType, int value) => ChangeProgress(questType, _ => value, logCompletion: true);

    /// <summary>
    /// Gives every catalogue entry a state (new entries start hidden) and offers each hidden
    /// quest whose dependencies are all claimed. Saves when anything changed. The unlock level
    /// is not looked at.
    /// </summary>
    public void CheckNewQuests()
    {
        QuestDataCollection collection = GetQuestDataCollection();
        bool changed = false;
        foreach (QuestDefinition definition in definitions.definitions)
        {
            QuestData? state = Find(collection, definition.id);
            if (state is null)
            {
                state = definition.CreateQuestData();
                collection.quests.Add(state);
                changed = true;
            }

            if (state.state == QuestState.Hidden && AreDependenciesComplete(definition.id))
            {
                state.state = QuestState.Active;
                changed = true;
                Tell(l => l.OnQuestActivated(definition.id));
            }
        }

        if (changed)
        {
            Data.Save();
        }
    }

    /// <summary>
    /// Claims a completed quest: marks it claimed, logs and tells the listeners, counts it for the
    /// active quest-count quests, offers the quests it unlocks and saves. Nothing while locked or
    /// unless the quest is complete. The coins are paid by the caller.
    /// </summary>
    /// <returns>Whether the quest was claimed by this call.</returns>
    public bool ClaimQuest(int id)
    {
        if (!IsFeatureUnlocked() || GetQuestDataById(id) is not { state: QuestState.Complete } quest)
        {
            return false;
        }

        quest.state = QuestState.Claimed;
        _log?.Log("QuestClaimed", new LogParameter("questId", id));
        Tell(l => l.OnQuestClaimed(id));
        ReportProgress(QuestType.CompleteXQuests, 1);
        CheckNewQuests();
        Data.Save();
        return true;
    }

    /// <summary>The quests in progress, in stored order.</summary>
    public List<QuestData> GetActiveQuests() => QuestsIn(QuestState.Active);

    /// <summary>The quests completed and not yet claimed, in stored order.</summary>
    public List<QuestData> GetCompletedQuests() => QuestsIn(QuestState.Complete);

    /// <summary>The first definition with this id, or null.</summary>
    public QuestDefinition? GetQuestDefinitionById(int id) => definitions.definitions.FirstOrDefault(d => d.id == id);

    /// <summary>The player's first quest state with this id, or null.</summary>
    public QuestData? GetQuestDataById(int id) => Find(GetQuestDataCollection(), id);

    /// <summary>
    /// The player's quest states. A record without any is given one hidden state per catalogue
    /// entry, stored and saved first.
    /// </summary>
    public QuestDataCollection GetQuestDataCollection()
    {
        DataManager data = Data;
        QuestDataCollection? collection = data.GetQuestsData();
        if (collection is { quests.Count: > 0 })
        {
            return collection;
        }

        QuestDataCollection defaults = definitions.GetDefaultDataCollection();
        if (collection is not null && defaults.quests.Count == 0)
        {
            // Nothing to fill in from an empty catalogue; keep the record as it is.
            collection.quests ??= [];
            return collection;
        }

        data.SetQuestsData(defaults);
        data.Save();
        return defaults;
    }

    /// <summary>
    /// Whether every dependency of the quest is claimed, and each of theirs in turn. A dependency
    /// naming no known quest, or a chain that leads back to itself, counts as not complete.
    /// </summary>
    public bool AreDependenciesComplete(int id) => AreDependenciesComplete(id, []);

    /// <summary>Registers a listener.</summary>
    public void AddListener(IQuestListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(IQuestListener listener) => _listeners.Remove(listener);

    private bool AreDependenciesComplete(int id, HashSet<int> visiting)
    {
        if (GetQuestDefinitionById(id) is not { } definition || definition.dependencies is not { Count: > 0 } dependencies)
        {
            return true;
        }

        if (!visiting.Add(id))
        {
            return false;
        }

        foreach (int dependency in dependencies)
        {
            if (GetQuestDataById(dependency) is not { state: QuestState.Claimed }
                || GetQuestDefinitionById(dependency) is null
                || !AreDependenciesComplete(dependency, visiting))
            {
                visiting.Remove(id);
                return false;
            }
        }

        visiting.Remove(id);
        return true;
    }

    private void ChangeProgress(QuestType questType, Func<int, int> next, bool logCompletion)
    {
        if (!IsFeatureUnlocked())
        {
            return;
        }

        List<QuestData> snapshot = [.. GetQuestDataCollection().quests.Where(q => q is not null && q.type == questType && q.state == QuestState.Active)];
        foreach (QuestData quest in snapshot)
        {
            int goal = GetQuestDefinitionById(quest.id)?.goal ?? int.MaxValue;
            quest.progress = Math.Clamp(next(quest.progress), 0, Math.Max(goal, 0));
            int id = quest.id;
            Tell(l => l.OnQuestUpdated(id));
            if (quest.progress == goal)
            {
                quest.state = QuestState.Complete;
                if (logCompletion)
                {
                    _log?.Log("QuestComplete", new LogParameter("questId", id));
                }

                Tell(l => l.OnQuestCompleted(id));
            }
        }

        if (snapshot.Count > 0)
        {
            Data.Save();
        }
    }

    private List<QuestData> QuestsIn(QuestState state) =>
        IsReady() && DataOrNull?.GetQuestsData() is { quests: { } quests }
            ? [.. quests.Where(q => q is not null && q.state == state)]
            : [];

    private static QuestData? Find(QuestDataCollection collection, int id) =>
        collection.quests.FirstOrDefault(q => q is not null && q.id == id);

    private void Tell(Action<IQuestListener> call)
    {
        foreach (IQuestListener listener in _listeners.ToArray())
        {
            call(listener);
        }
    }
}
