using Quillet.Data;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// Quests that unlock one another and pay coins. Until quests are built the feature counts as
/// locked, and progress reports do nothing.
/// </summary>
public sealed class QuestManager : SingletonManager<QuestManager>
{
    /// <inheritdoc />
    public override void Init()
    {
        // Not ready until the quest definitions are loaded.
    }

    /// <summary>Adds to the progress of the active quests of a type; nothing while locked.</summary>
    public void ReportProgress(QuestType questType, int amount)
    {
        _ = (questType, amount);
    }

    /// <summary>Overwrites the progress of the active quests of a type; nothing while locked.</summary>
    public void SetProgress(QuestType questType, int value)
    {
        _ = (questType, value);
    }

    /// <summary>Whether quests are open to the player: progress level 50 or more, once the definitions are loaded.</summary>
    public bool IsFeatureUnlocked() =>
        IsReady() && DataManager.InstanceOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.QUEST_UNLOCK_LEVEL;

    /// <summary>The quests in progress; none until the definitions are loaded.</summary>
    public List<QuestData> GetActiveQuests() => QuestsIn(QuestState.Active);

    /// <summary>The quests completed and not yet claimed; none until the definitions are loaded.</summary>
    public List<QuestData> GetCompletedQuests() => QuestsIn(QuestState.Complete);

    private List<QuestData> QuestsIn(QuestState state) =>
        IsReady() && DataManager.InstanceOrNull?.GetQuestsData() is { } quests
            ? [.. quests.quests.Where(q => q is not null && q.state == state)]
            : [];
}
