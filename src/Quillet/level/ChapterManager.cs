using Quillet.Shell;

namespace Quillet.Level;

/// <summary>
/// Holds the chapter catalogue and answers which chapter and which level set a level belongs to.
/// The lookups read the level numbers stored in the catalogue.
/// </summary>
public sealed class ChapterManager : SingletonManager<ChapterManager>
{
    private ChapterCollection _collection = new();

    /// <summary>Loads the catalogue from "Chapters/ChapterCollection" and is ready; a missing catalogue leaves no chapters.</summary>
    public override void Init()
    {
        SetCollection(Context?.Resources.LoadJson<ChapterCollection>(ChapterCollection.ResourcePath));
        SetReady();
    }

    /// <summary>Uses the given catalogue; a missing catalogue counts as one without chapters.</summary>
    internal void SetCollection(ChapterCollection? collection) => _collection = collection ?? new ChapterCollection();

    /// <summary>The catalogue's chapters, in play order.</summary>
    public List<ChapterData> GetChapters() => _collection.chapters;

    /// <summary>The first chapter whose stored range holds levelNo, or null.</summary>
    public ChapterData? GetChapter(int levelNo)
    {
        foreach (var chapter in _collection.chapters)
        {
            if (chapter.Contains(levelNo))
            {
                return chapter;
            }
        }

        return null;
    }

    /// <summary>
    /// The level set whose look and rewards apply to a level. <c>Daily</c> levels and levels that
    /// no set covers get a fresh set with the defaults, which never pays set rewards.
    /// </summary>
    public LevelSetData GetLevelSet(GameMode gameMode, int levelNo)
    {
        if (gameMode is GameMode.Progress or GameMode.Repeat && GetChapter(levelNo) is { } chapter)
        {
            foreach (var set in chapter.levelSets)
            {
                if (set.Contains(levelNo))
                {
                    return set;
                }
            }
        }

        return new LevelSetData();
    }
}
