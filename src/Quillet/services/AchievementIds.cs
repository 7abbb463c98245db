namespace Quillet.Services;

/// <summary>
/// The achievement ids of the game-services account (settings of that account) and which
/// achievement a finished level or a wisdom amount earns.
/// </summary>
public static class AchievementIds
{
    /// <summary>Wisdom thresholds, ascending, with their achievements.</summary>
    public static readonly IReadOnlyList<(int Threshold, string Id)> Wisdom =
    [
        (50, "achievement_wisdom_50"),
        (500, "achievement_wisdom_500"),
        (5000, "achievement_wisdom_5000"),
        (50000, "achievement_wisdom_50000"),
        (500000, "achievement_wisdom_500000"),
    ];

    /// <summary>The twelve level achievements: completing the level of that number earns it.</summary>
    public static readonly IReadOnlyList<(int Level, string Id)> Levels =
    [
        (10, "achievement_level_10"),
        (25, "achievement_level_25"),
        (50, "achievement_level_50"),
        (100, "achievement_level_100"),
        (500, "achievement_level_500"),
        (1000, "achievement_level_1000"),
        (2000, "achievement_level_2000"),
        (3000, "achievement_level_3000"),
        (4000, "achievement_level_4000"),
        (5000, "achievement_level_5000"),
        (6000, "achievement_level_6000"),
        (7000, "achievement_level_7000"),
    ];

    /// <summary>Completing a daily puzzle.</summary>
    public const string DailyPuzzle = "achievement_daily_puzzle";

    /// <summary>
    /// The level achievements earned by completing progress level <paramref name="levelNo"/>:
    /// every one whose level has been reached, so a player who missed a report (offline, signed
    /// out) gets it on a later level. Below level 10, none.
    /// </summary>
    public static IEnumerable<string> ForCompletedLevel(int levelNo) =>
        levelNo < 10 ? [] : Levels.TakeWhile(level => level.Level <= levelNo).Select(level => level.Id);

    /// <summary>The wisdom achievements reached by <paramref name="wisdom"/>, ascending, stopping at the first not reached.</summary>
    public static IEnumerable<string> ForWisdom(int wisdom) =>
        Wisdom.TakeWhile(step => wisdom >= step.Threshold).Select(step => step.Id);
}
