/*
 * Checks which achievements are unlocked for a given wisdom or completed level, by comparing the
 * whole list the game service received. Each case starts with a new fixture, so nothing unlocked
 * earlier can hide a missing report.
 */
using Quillet.Services;

namespace Quillet.Tests.Services;

public sealed class AchievementReporterManagerTests
{
    /// <summary>
    /// A value of 520 passes 50 and 500 but not 5000, and exactly 500000 still counts as reached.
    /// </summary>
    [Theory]
    [InlineData(520, new[] { "achievement_wisdom_50", "achievement_wisdom_500" })]
    [InlineData(49, new string[0])]
    [InlineData(500000, new[] { "achievement_wisdom_50", "achievement_wisdom_500", "achievement_wisdom_5000", "achievement_wisdom_50000", "achievement_wisdom_500000" })]
    public void Wisdom_reports_every_threshold_reached_in_ascending_order(int wisdom, string[] expected)
    {
        using var game = new PlatformFixture();
        AchievementReporterManager reporter = game.Add(new AchievementReporterManager());
        reporter.Init();

        reporter.ReportWisdom(wisdom);

        Assert.True(reporter.IsReady());
        Assert.Equal(expected, game.GameServices.UnlockedAchievements);
    }

    /// <summary>
    /// Level 9 is just below the first threshold and level 10 meets it. From 7000 on all twelve are
    /// reached, so 9000 adds none.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(99, 3)]
    [InlineData(100, 4)]
    [InlineData(7000, 12)]
    [InlineData(9000, 12)]
    public void A_completed_level_reports_the_level_achievements_reached_from_level_10(int level, int count)
    {
        using var game = new PlatformFixture();
        AchievementReporterManager reporter = game.Add(new AchievementReporterManager());
        reporter.Init();

        reporter.ReportLevelComplete(level);

        Assert.Equal(AchievementIds.Levels.Take(count).Select(a => a.Id), game.GameServices.UnlockedAchievements);
        // Guards the table itself, as a repeated id would make the counts above misleading.
        Assert.Equal(12, AchievementIds.Levels.Select(a => a.Id).Distinct().Count());
    }
}
