namespace Quillet.Level;

/// <summary>The chapter catalogue, loaded from "Chapters/ChapterCollection".</summary>
public sealed class ChapterCollection
{
    /// <summary>Resource path of the catalogue.</summary>
    public const string ResourcePath = "Chapters/ChapterCollection";

    /// <summary>The chapters in play order.</summary>
    public List<ChapterData> chapters = new();

    /// <summary>
    /// Numbers every chapter and set from level 1 upwards in catalogue order. Run by the content
    /// tool when the catalogue is written; the game reads the stored values.
    /// </summary>
    public void ComputeCache()
    {
        var next = 1;
        foreach (var chapter in chapters)
        {
            var count = chapter.GetTotalLevelCount();
            chapter.startLevelNo = next;
            chapter.endLevelNo = next + count - 1;
            chapter.ComputeCache();
            next += count;
        }
    }
}
