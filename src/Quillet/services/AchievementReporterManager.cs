using Quillet.Shell;

namespace Quillet.Services;

/// <summary>Reports achievements to the game-services account. Nothing is passed on until the account layer exists.</summary>
public sealed class AchievementReporterManager : SingletonManager<AchievementReporterManager>
{
    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>Reports the level achievements earned by completing a progress level.</summary>
    public void ReportLevelComplete(int levelNo)
    {
        _ = levelNo;
    }

    /// <summary>Reports the daily-puzzle achievement.</summary>
    public void ReportDailyPuzzleComplete()
    {
    }
}
