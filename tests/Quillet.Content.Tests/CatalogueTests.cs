using Quillet.Content.Catalogues;
using Quillet.Data;
using Quillet.Level;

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
            Assert.Equal(next, set.startLevelNo);
            Assert.Equal(next + set.levelCount - 1, set.endLevelNo);
            next += set.levelCount;
            Assert.InRange(set.levelCount, Math.Min(levels, 10), 39);
            Assert.Contains(set.rewards, r => r.type == InventoryType.Coin && r.amount > 0);
        }

        // Themes go round in turn and carry their look with them.
        Assert.Equal(9, sets.Count > 1 ? sets[1].backgroundId : 9);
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
}
