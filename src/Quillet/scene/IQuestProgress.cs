namespace Quillet.Scene;

/// <summary>Where the level screen and the boosters report what counts toward the quests.</summary>
public interface IQuestProgress
{
    /// <summary>Adds <paramref name="amount"/> to the quests of a type.</summary>
    void ReportProgress(QuestType questType, int amount);

    /// <summary>Sets the progress of the quests of a type.</summary>
    void SetProgress(QuestType questType, int value);
}
