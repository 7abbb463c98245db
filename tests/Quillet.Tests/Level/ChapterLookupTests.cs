/*
 * Checks how ChapterManager finds the chapter and level set for a level number, and what it
 * returns when nothing fits. Most tests pass the two-chapter sample straight to SetCollection; the
 * last one lets Init read a catalogue from disk through the current host. The background ids 3, 4
 * and 5 tell the sample's sets apart, while background 1 with end number 0 marks the default set.
 */
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Level;

namespace Quillet.Tests.Level;

public sealed class ChapterLookupTests
{
    private static ChapterManager Manager()
    {
        var manager = new ChapterManager();
        manager.SetCollection(ChapterCatalogueTests.TwoChapters());
        return manager;
    }

    /// <summary>
    /// The numbers sit on the edges of the ranges: 10 and 11 meet between two sets, 25 and 26
    /// between two chapters, and 45 is the last level. Repeat uses the same ranges as Progress.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Progress, 1, 3)]
    [InlineData(GameMode.Progress, 10, 3)]
    [InlineData(GameMode.Progress, 11, 4)]
    [InlineData(GameMode.Progress, 25, 4)]
    [InlineData(GameMode.Repeat, 25, 4)]
    [InlineData(GameMode.Progress, 26, 5)]
    [InlineData(GameMode.Repeat, 45, 5)]
    public void GetLevelSetFindsTheCoveringSet(GameMode mode, int levelNo, int backgroundId)
    {
        var set = Manager().GetLevelSet(mode, levelNo);

        Assert.Equal(backgroundId, set.backgroundId);
        Assert.True(set.startLevelNo <= levelNo && levelNo <= set.endLevelNo);
    }

    /// <summary>
    /// Level 25 exists, yet Daily does not use the chapters. 46 and 0 lie just outside 1 to 45, and
    /// 7 is not a named mode.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Daily, 25)]
    [InlineData(GameMode.Progress, 46)]
    [InlineData(GameMode.Progress, 0)]
    [InlineData((GameMode)7, 5)]
    public void GetLevelSetFallsBackToAFreshDefaultSet(GameMode mode, int levelNo)
    {
        var manager = Manager();
        var set = manager.GetLevelSet(mode, levelNo);

        Assert.Equal(1, set.backgroundId);
        Assert.Equal(0, set.endLevelNo);
        Assert.Empty(set.rewards);
        // A new set is made per call, so a caller that changes its fallback set does not alter the
        // next one.
        Assert.NotSame(set, manager.GetLevelSet(mode, levelNo));
    }

    [Fact]
    public void GetChapterUsesTheStoredRanges()
    {
        var manager = Manager();

        Assert.Equal("A", manager.GetChapter(25)?.chapterName);
        Assert.Equal("B", manager.GetChapter(26)?.chapterName);
        Assert.Null(manager.GetChapter(46));
        Assert.Equal(["A", "B"], manager.GetChapters().Select(c => c.chapterName));
    }

    [Fact]
    public void ASetMissingFromItsChapterGivesTheDefaultSet()
    {
        // A hand-edited catalogue whose chapter claims more levels than its sets cover.
        var collection = ChapterCatalogueTests.TwoChapters();
        // Chapter A now overlaps B, which starts at 26. Level 28 fits both and the earlier chapter
        // wins; its sets end at 25, so the search ends in the default set without trying B.
        collection.chapters[0].endLevelNo = 30;
        var manager = new ChapterManager();
        manager.SetCollection(collection);

        Assert.Equal("A", manager.GetChapter(28)?.chapterName);
        Assert.Equal(0, manager.GetLevelSet(GameMode.Progress, 28).endLevelNo);
    }

    [Fact]
    public void InitReadsTheStoredCatalogueAndAMissingOneGivesNoChapters()
    {
        // The random part of the name keeps test runs from sharing a folder.
        var root = Path.Combine(Path.GetTempPath(), "quillet-chapters-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Chapters"));
        try
        {
            var stored = ChapterCatalogueTests.TwoChapters();
            stored.chapters[1].levelSets[0].endLevelNo = 40; // the game trusts the stored numbers
            File.WriteAllText(Path.Combine(root, "Chapters", "ChapterCollection.json"), Json.Serialize(stored));
            var host = new HeadlessHost(root);
            // Init reads through the current host, so the manager must be initialised inside this
            // scope.
            using (host.MakeCurrent())
            {
                var manager = new ChapterManager();
                manager.Init();

                Assert.True(manager.IsReady());
                Assert.Equal(2, manager.GetChapters().Count);
                Assert.Equal(5, manager.GetLevelSet(GameMode.Progress, 40).backgroundId);
                // Counting 20 levels again from 26 would put level 41 inside the set with
                // background 5. Getting background 1 proves that Init keeps the stored end of 40.
                Assert.Equal(1, manager.GetLevelSet(GameMode.Progress, 41).backgroundId);
            }

            // This folder is never created, so Init finds no catalogue; it must leave an empty
            // chapter list and not throw.
            var empty = new HeadlessHost(Path.Combine(root, "nothing"));
            using (empty.MakeCurrent())
            {
                var manager = new ChapterManager();
                manager.Init();
                Assert.Empty(manager.GetChapters());
                Assert.Null(manager.GetChapter(1));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
