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
}
