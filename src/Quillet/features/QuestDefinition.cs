using Quillet.Data;

namespace Quillet.Features;

/// <summary>One entry of the quest catalogue "QuestDefinitions"; read-only at run time.</summary>
public sealed class QuestDefinition
{
    /// <summary>Unique quest id; links the definition to its state in the player record.</summary>
    public int id;

    /// <summary>What the quest counts.</summary>
    public QuestType type;

    /// <summary>The count at which the quest is complete; at least 1.</summary>
    public int goal;

    /// <summary>Ids of the quests that must be claimed before this one is offered; empty when none.</summary>
    public List<int> dependencies = [];

    /// <summary>Coins paid on claim.</summary>
    public int coinReward;

    /// <summary>Translation key of the title.</summary>
    public string titleTranslationKey = "";

    /// <summary>Translation key of the description; "[[target]]" in its text stands for <see cref="goal"/>.</summary>
    public string descriptionTranslationKey = "";

    /// <summary>A fresh state for this quest: hidden, no progress.</summary>
    public QuestData CreateQuestData() => new() { id = id, type = type, progress = 0, state = QuestState.Hidden };
}
