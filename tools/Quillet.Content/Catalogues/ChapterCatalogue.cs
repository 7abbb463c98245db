using Quillet.Data;
using Quillet.Level;

namespace Quillet.Content.Catalogues;

/// <summary>
/// Groups the progress levels into chapters and level sets. Sets grow from 10 levels at the start
/// to 30 later on; a chapter holds five sets (the first one three). Each set takes the next theme
/// of the table in turn, and pays coins that grow with the set's size plus a booster; the last set
/// of a chapter pays more.
/// </summary>
internal static class ChapterCatalogue
{
    /// <summary>Builds a catalogue covering levels 1 to <paramref name="levelCount"/> exactly.</summary>
    public static ChapterCollection Build(int levelCount, IReadOnlyList<LevelSetTheme> themes)
    {
        var collection = new ChapterCollection();
        int next = 1;
        int setIndex = 0;
        while (next <= levelCount)
        {
            int chapterNo = collection.chapters.Count + 1;
            var chapter = new ChapterData { chapterId = chapterNo, chapterName = "Chapter " + chapterNo };
            int setsInChapter = chapterNo == 1 ? 3 : 5;
            for (int s = 0; s < setsInChapter && next <= levelCount; s++)
            {
                int size = Math.Min(SetSize(next), levelCount - next + 1);
                // Never leave a stub of a few levels at the very end: fold it into this set.
                if (levelCount - (next + size - 1) is > 0 and < 10)
                {
                    size = levelCount - next + 1;
                }

                LevelSetTheme theme = themes[setIndex % themes.Count];
                bool lastOfChapter = s == setsInChapter - 1 || next + size > levelCount;
                var set = new LevelSetData
                {
                    levelCount = size,
                    name = theme.name + " " + (setIndex / themes.Count + 1),
                    rewards = Rewards(setIndex, size, lastOfChapter),
                };
                theme.ApplyTo(set);
                chapter.levelSets.Add(set);
                next += size;
                setIndex++;
            }

            collection.chapters.Add(chapter);
        }

        collection.ComputeCache();
        return collection;
    }

    /// <summary>Levels in a set starting at <paramref name="firstLevel"/>.</summary>
    private static int SetSize(int firstLevel) => firstLevel switch
    {
        <= 30 => 10,
        <= 150 => 15,
        <= 600 => 20,
        <= 1500 => 25,
        _ => 30,
    };

    private static List<InventoryData> Rewards(int setIndex, int size, bool lastOfChapter)
    {
        int coins = size * 3 + Math.Min(setIndex, 40) * 2;
        var rewards = new List<InventoryData> { new(InventoryType.Coin, lastOfChapter ? coins * 2 : coins) };
        InventoryType booster = (setIndex % 3) switch
        {
            0 => InventoryType.Hint,
            1 => InventoryType.Dart,
            _ => InventoryType.MultipleHint,
        };
        // Darts open at level 20 and multiple hints at 48: before that a set gives hints.
        if (setIndex < 5)
        {
            booster = InventoryType.Hint;
        }

        rewards.Add(new InventoryData(booster, lastOfChapter ? 2 : 1));
        return rewards;
    }
}
