/*
 * Plays one small level from start to finish and checks the counters in the statistics, both the
 * running totals and the entry for the current day. Words go in as simulated swipes, and the clock
 * is stepped after each one so that its effects can play out before the next.
 */
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Scene;

public sealed class StatisticsCountingTests
{
    [Fact]
    public void Playing_a_level_counts_its_words_its_new_extra_words_and_its_finish_on_todays_date()
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        using var game = new SceneTestGame(record);
        // The n of earn is also the first letter of near, in cell (3, 3). Swiping both board words
        // finishes the level; of the extra words only ran is swiped.
        game.AddLevel(new LevelData
        {
            levelNo = 30,
            version = 1,
            words =
            {
                new WordData { word = "earn", startPosition = new GridPosition(0, 3), direction = WordDirection.Horizontal },
                new WordData { word = "near", startPosition = new GridPosition(3, 3), direction = WordDirection.Vertical },
            },
            otherWords = { "ran", "are" },
        });
        game.Start(30);

        game.SwipeWord("RAN");
        game.Host.StepSeconds(1f);
        game.SwipeWord("RAN"); // found before: not counted again
        game.Host.StepSeconds(1f);
        game.SwipeWord("EARN");
        game.Host.StepSeconds(1.5f);
        game.SwipeWord("NEAR");
        game.Host.StepSeconds(2f);

        StatisticsData stats = game.Data.GetStatistics();
        Assert.Equal((2, 1, 1), (stats.wordsFound, stats.extraWordsFound, stats.levelsFinished));
        DayStatistics today = Assert.Single(stats.days);
        Assert.Equal(StatisticsDay.Of(game.Host.Context.Clock.Now), today.day);
        Assert.Equal((1, 2, 1), (today.levels, today.words, today.extraWords));
        Assert.Equal(2, game.Saver.Last!.statisticsData.wordsFound);
    }
}
