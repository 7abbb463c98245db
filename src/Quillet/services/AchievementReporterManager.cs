using Quillet.Engine;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>
/// The single point through which the game reports achievements to the game-services account,
/// fire and forget. Nothing remembers what was reported: a condition that holds is reported again.
/// </summary>
public sealed class AchievementReporterManager : SingletonManager<AchievementReporterManager>
{
    /// <summary>Is ready at once.</summary>
    public override void Init() => SetReady();

    /// <summary>Reports the achievement with that game-services id as unlocked; the result is not used.</summary>
    public void Report(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        GameContext context = ContextAccess.Require(this);
        context.Get<Quillet.Platform.PlatformServices>().GameServices
            .UnlockAchievementAsync(id)
            .LogFailure(context.Logger, "[AchievementReporterManager] Reporting " + id + " failed");
    }

    /// <summary>Reports the level achievements of a completed progress level (none below level 10).</summary>
    public void ReportLevelComplete(int levelNo)
    {
        foreach (string id in AchievementIds.ForCompletedLevel(levelNo))
        {
            Report(id);
        }
    }

    /// <summary>Reports every wisdom achievement that <paramref name="wisdom"/> has reached, ascending.</summary>
    public void ReportWisdom(int wisdom)
    {
        foreach (string id in AchievementIds.ForWisdom(wisdom))
        {
            Report(id);
        }
    }

    /// <summary>Reports the daily puzzle achievement.</summary>
    public void ReportDailyPuzzleComplete() => Report(AchievementIds.DailyPuzzle);
}
