namespace Quillet.Data;

/// <summary>The states of all quests.</summary>
public sealed class QuestDataCollection
{
    /// <summary>One entry per quest.</summary>
    public List<QuestData> quests = [];
}
