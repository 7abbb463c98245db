namespace Quillet.Level;

/// <summary>A chapter of the progression: its level sets in play order and the levels they cover.</summary>
public sealed class ChapterData
{
    /// <summary>Authored identifier; not read by the game logic.</summary>
    public int chapterId;

    /// <summary>Authored name; not read by the game logic.</summary>
    public string chapterName = "";

    /// <summary>The chapter's level sets in play order.</summary>
    public List<LevelSetData> levelSets = new();

    /// <summary>First level of the chapter, as stored in the catalogue.</summary>
    public int startLevelNo;

    /// <summary>Last level of the chapter, as stored in the catalogue.</summary>
    public int endLevelNo;

    /// <summary>The number of levels in the chapter: the sum of its sets' level counts.</summary>
    public int GetTotalLevelCount()
    {
        var total = 0;
        foreach (var set in levelSets)
        {
            total += set.levelCount;
        }

        return total;
    }

    /// <summary>
    /// Numbers the chapter's sets one after another from the chapter's <see cref="startLevelNo"/>.
    /// Run by the content tool when the catalogue is written; the game reads the stored values.
    /// </summary>
    public void ComputeCache()
    {
        var next = startLevelNo;
        foreach (var set in levelSets)
        {
            set.startLevelNo = next;
            next += set.levelCount;
            set.endLevelNo = next - 1;
        }
    }

    /// <summary>True when levelNo lies between the stored first and last level of the chapter.</summary>
    public bool Contains(int levelNo) => startLevelNo <= levelNo && levelNo <= endLevelNo;
}
