/*
 * Checks the chapter and quest catalogues as the code builds them, without running the validator.
 * The chapter tests flatten the chapters into one list of level sets, because the rules on
 * numbering, size and rewards hold across chapter borders. The quest test joins a built definition
 * to the English translation file by its key and compares the finished sentence.
 */
using Quillet.Content.Catalogues;
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Content.Tests;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(31)]
    [InlineData(1980)]
    [InlineData(3000)]
    public void Chapters_cover_exactly_the_levels_in_sets_of_ten_to_about_thirty(int levels)
    {
        LevelSetTheme[] themes = [new() { backgroundId = 4, name = "A" }, new() { backgroundId = 9, name = "B", isDarkTheme = true }];
        ChapterCollection catalogue = ChapterCatalogue.Build(levels, themes);

        List<LevelSetData> sets = catalogue.chapters.SelectMany(c => c.levelSets).ToList();
        Assert.Equal(levels, sets.Sum(s => s.levelCount));
        int next = 1;
        foreach (LevelSetData set in sets)
        {
            // With the sum checked above, this running number rules out both gaps and overlaps: a
            // first set of 12 levels must be 1-12, and the next must start at 13.
            Assert.Equal(next, set.startLevelNo);
            Assert.Equal(next + set.levelCount - 1, set.endLevelNo);
            next += set.levelCount;
            // The lower bound gives way when there are fewer than ten levels in all: 1 level
            // allows a set of 1, while 12 levels must form one set, as two would need 20.
            Assert.InRange(set.levelCount, Math.Min(levels, 10), 39);
            Assert.Contains(set.rewards, r => r.type == InventoryType.Coin && r.amount > 0);
        }

        // Themes go round in turn and carry their look with them.
        Assert.Equal(9, sets.Count > 1 ? sets[1].backgroundId : 9);
        // With a single set there is no second theme to look at, so this check and the one before
        // it pass.
        Assert.True(sets.Count < 2 || sets[1].isDarkTheme);
        Assert.Equal(catalogue.chapters[^1].endLevelNo, levels);
    }

    [Fact]
    public void Early_sets_pay_only_boosters_that_are_already_open()
    {
        List<LevelSetData> sets = ChapterCatalogue.Build(200, [new LevelSetTheme()]).chapters.SelectMany(c => c.levelSets).ToList();
        // Darts open at level 20 and multiple hints at 48: a set ending before that pays hints.
        Assert.All(sets.Where(s => s.endLevelNo < 48), s =>
            Assert.DoesNotContain(s.rewards, r => r.type is InventoryType.Dart or InventoryType.MultipleHint));
    }

    [Theory]
    [InlineData(QuestType.FinishXDailyPuzzles, 1, "Finish a daily puzzle")]
    [InlineData(QuestType.FinishXDailyPuzzles, 5, "Finish 5 daily puzzles")]
    [InlineData(QuestType.UseXMultipleHints, 1, "Use a multiple hint")]
    [InlineData(QuestType.FinishWordFindEventXTimes, 1, "Complete the Word Hunt once")]
    [InlineData(QuestType.FinishWordFindEventXTimes, 3, "Complete the Word Hunt 3 times")]
    public void Quest_descriptions_read_in_the_singular_for_a_goal_of_one(QuestType type, int goal, string english)
    {
        TranslationCollection translations = Quillet.Engine.Content.Json.Deserialize<TranslationCollection>(
            File.ReadAllText(Path.Combine(ContentFixture.RepoRoot(), "content", "Translations", "Translation-English.json")))!;
        // Single also fails when two definitions share this type and goal.
        QuestDefinition quest = QuestCatalogue.Build().definitions.Single(d => d.type == type && d.goal == goal);

        Assert.Equal(english, translations.Find(quest.descriptionTranslationKey)!.Replace("[[target]]", goal.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }
}
