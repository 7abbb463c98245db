/*
 * Checks how a chapter catalogue gets its level numbers, which look a new level set has, and that
 * the catalogue survives JSON. ComputeCache turns the level counts of the sets into start and end
 * numbers, and the tests compare those ranges. TwoChapters builds the sample catalogue, which the
 * chapter lookup tests use as well.
 */
using System.Text.Json;
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Level;

public sealed class ChapterCatalogueTests
{
    /// <summary>Chapter A with sets of 10 and 15 levels, chapter B with one set of 20.</summary>
    internal static ChapterCollection TwoChapters()
    {
        var collection = new ChapterCollection
        {
            chapters =
            {
                new ChapterData
                {
                    chapterId = 1,
                    chapterName = "A",
                    levelSets =
                    {
                        new LevelSetData { levelCount = 10, backgroundId = 3, rewards = { new InventoryData(InventoryType.Coin, 50) } },
                        new LevelSetData { levelCount = 15, backgroundId = 4 },
                    },
                },
                new ChapterData
                {
                    chapterId = 2,
                    chapterName = "B",
                    levelSets = { new LevelSetData { levelCount = 20, backgroundId = 5 } },
                },
            },
        };
        // Has to run after the lists are filled, since the ranges come from the level counts.
        // Until then a set's start and end are both 0 and no lookup could find it.
        collection.ComputeCache();
        return collection;
    }

    /// <summary>
    /// Numbering starts at 1 and runs on across chapters. A covers 10 + 15 levels and ends at 25,
    /// so B starts at 26 and its 20 levels end at 26 + 20 - 1 = 45.
    /// </summary>
    [Fact]
    public void ComputeCacheNumbersChaptersAndSetsConsecutively()
    {
        var collection = TwoChapters();
        var a = collection.chapters[0];
        var b = collection.chapters[1];

        Assert.Equal((1, 25), (a.startLevelNo, a.endLevelNo));
        Assert.Equal((1, 10), (a.levelSets[0].startLevelNo, a.levelSets[0].endLevelNo));
        Assert.Equal((11, 25), (a.levelSets[1].startLevelNo, a.levelSets[1].endLevelNo));
        Assert.Equal((26, 45), (b.startLevelNo, b.endLevelNo));
        Assert.Equal((26, 45), (b.levelSets[0].startLevelNo, b.levelSets[0].endLevelNo));
        Assert.Equal(25, a.GetTotalLevelCount());
    }

    [Fact]
    public void ComputeCacheOfAnEmptyChapterLeavesNoGap()
    {
        var collection = new ChapterCollection
        {
            chapters =
            {
                new ChapterData { levelSets = { new LevelSetData { levelCount = 5 } } },
                new ChapterData(),
                new ChapterData { levelSets = { new LevelSetData { levelCount = 5 } } },
            },
        };
        collection.ComputeCache();

        // An empty chapter starts at the next free number and ends one below it. The range 6 to 5
        // holds no level, so the third chapter also starts at 6.
        Assert.Equal((6, 5), (collection.chapters[1].startLevelNo, collection.chapters[1].endLevelNo));
        Assert.Equal((6, 10), (collection.chapters[2].startLevelNo, collection.chapters[2].endLevelNo));
    }

    /// <summary>
    /// These defaults are also what a level gets when no set covers it, because GetLevelSet then
    /// returns a new default set. Changing one changes the look of such levels.
    /// </summary>
    [Fact]
    public void NewLevelSetHasTheDefaultLook()
    {
        var set = new LevelSetData();

        Assert.Equal(0, set.levelCount);
        Assert.Equal("", set.name);
        Assert.Empty(set.rewards);
        Assert.Equal(1, set.backgroundId);
        // Colour channels run from 0 to 1, so byte values are divided by 255; 180 gives an alpha
        // of about 0.71.
        Assert.Equal(new LevelColor(1, 1, 1, 180 / 255f), set.swipeAreaBgColor);
        Assert.Equal(new LevelColor(1, 1, 1, 180 / 255f), set.tileHiddenBgColor);
        Assert.Equal(new LevelColor(0, 0, 0, 1), set.swipeAreaTextColor);
        Assert.Equal(new LevelColor(1, 1, 1, 1), set.tileRevealedTextColor);
        Assert.Equal(new LevelColor(0, 0, 0, 1), set.tileHintTextColor);
        Assert.Equal(new LevelColor(1, 214 / 255f, 0, 1), set.gradientLeftColor);
        Assert.Equal(new LevelColor(1, 40 / 255f, 0, 1), set.gradientRightColor);
        Assert.Equal(set.gradientLeftColor, set.bgTransitionInsideColor);
        Assert.Equal(set.gradientRightColor, set.bgTransitionOutsideColor);
        Assert.False(set.isDarkTheme);
        Assert.Equal((0, 0), (set.startLevelNo, set.endLevelNo));
    }

    [Fact]
    public void CatalogueSurvivesItsTextForm()
    {
        // System.Text.Json skips public fields unless IncludeFields is set, so data held in fields
        // would vanish from the text without it.
        var options = new JsonSerializerOptions { IncludeFields = true };
        var text = JsonSerializer.Serialize(TwoChapters(), options);
        var back = JsonSerializer.Deserialize<ChapterCollection>(text, options)!;

        var set = back.chapters[0].levelSets[0];
        Assert.Equal((1, 10, 3), (set.startLevelNo, set.endLevelNo, set.backgroundId));
        Assert.Equal(InventoryType.Coin, Assert.Single(set.rewards).type);
        Assert.Equal(new LevelColor(1, 214 / 255f, 0, 1), set.gradientLeftColor);
        // ComputeCache is not called on the copy, so the ranges must have come from the text
        // itself.
        Assert.Equal((26, 45), (back.chapters[1].startLevelNo, back.chapters[1].endLevelNo));
        // Shows that the colour channels are written under their own short names.
        Assert.Contains("\"r\":", text, StringComparison.Ordinal);
    }
}
