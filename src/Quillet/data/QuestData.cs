namespace Quillet.Data;

/// <summary>The state of one quest.</summary>
public sealed class QuestData
{
    /// <summary>Id of the quest definition.</summary>
    public int id;

    /// <summary>What it counts.</summary>
    public QuestType type;

    /// <summary>Count so far.</summary>
    public int progress;

    /// <summary>Where it stands.</summary>
    public QuestState state;
}
