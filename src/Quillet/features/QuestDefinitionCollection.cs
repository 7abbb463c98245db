using Quillet.Data;

namespace Quillet.Features;

/// <summary>The quest catalogue, loaded from "QuestDefinitions".</summary>
public sealed class QuestDefinitionCollection
{
    /// <summary>Resource path of the catalogue.</summary>
    public const string ResourcePath = "QuestDefinitions";

    /// <summary>The quests in catalogue order.</summary>
    public List<QuestDefinition> definitions = [];

    /// <summary>One new hidden state per definition, in catalogue order.</summary>
    public QuestDataCollection GetDefaultDataCollection() =>
        new() { quests = (definitions ?? []).Select(d => d.CreateQuestData()).ToList() };
}
