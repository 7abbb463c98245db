namespace Quillet.Features;

/// <summary>Told of every change of a quest's state or progress.</summary>
public interface IQuestListener
{
    /// <summary>The quest is now offered and counting.</summary>
    void OnQuestActivated(int questId);

    /// <summary>The quest's progress was changed.</summary>
    void OnQuestUpdated(int questId);

    /// <summary>The quest reached its goal; its coins can be claimed.</summary>
    void OnQuestCompleted(int questId);

    /// <summary>The quest was claimed.</summary>
    void OnQuestClaimed(int questId);
}
