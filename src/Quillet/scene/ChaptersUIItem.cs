using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Scene;

/// <summary>One chapter row of the chapters browser: its level range and a tile for each listed set.</summary>
public sealed class ChaptersUIItem : Node
{
    /// <summary>Size of a row, in canvas units.</summary>
    public static readonly Vector2 RowSize = new(900, 400);

    private const float TileStep = 176f;

    private readonly ObjectPool<ChaptersUILevelSetItem> _tilePool;
    private readonly List<ChaptersUILevelSetItem> _levelSetItems = [];

    /// <summary>An empty row.</summary>
    public ChaptersUIItem() : base(nameof(ChaptersUIItem))
    {
        Size = RowSize;
        title = AddChild(new Label("", "title")
        {
            Size = new Vector2(RowSize.X - 40, 70),
            LocalPosition = new Vector2(0, RowSize.Y / 2f - 40),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
        levelSetItemRoot = AddChild(new Node("levelSetItemRoot") { LocalPosition = new Vector2(0, -30) });
        _tilePool = new ObjectPool<ChaptersUILevelSetItem>(() => new ChaptersUILevelSetItem(ChaptersUILevelSetItem.SetTileSize), this, "TilePool");
    }

    /// <summary>The chapter's level range.</summary>
    public Label title { get; }

    /// <summary>Parent of the tiles.</summary>
    public Node levelSetItemRoot { get; }

    /// <summary>The tiles shown.</summary>
    public IReadOnlyList<ChaptersUILevelSetItem> levelSetItems => _levelSetItems;

    /// <summary>Lists the chapter's sets that exist in the selected language.</summary>
    public void Init(ChapterData chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        Clear();
        int maxLevel = ChaptersProgress.MaxLevel();
        var listed = chapter.levelSets.Where(set => set.endLevelNo <= maxLevel).ToList();
        float left = -(listed.Count - 1) * TileStep / 2f;
        foreach (LevelSetData set in listed)
        {
            ChaptersUILevelSetItem tile = _tilePool.Take(levelSetItemRoot);
            tile.LocalPosition = new Vector2(left + _levelSetItems.Count * TileStep, 0);
            tile.Init(set);
            _levelSetItems.Add(tile);
        }

        title.Text = ChaptersProgress.RangeTitle(chapter.startLevelNo, chapter.endLevelNo);
        int level = ChaptersProgress.PlayerLevel();
        bool ahead = listed.All(set => level < set.startLevelNo);
        // The row stands on the popup's light panel, so its reached title is in ink, not white.
        title.Color = ahead ? ChaptersProgress.LockedTint : ShellStyle.Ink;
    }

    /// <summary>Returns the tiles to the pool.</summary>
    public void Clear()
    {
        foreach (ChaptersUILevelSetItem tile in _levelSetItems)
        {
            _tilePool.Return(tile);
        }

        _levelSetItems.Clear();
    }
}
