using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Scene;

/// <summary>The levels of one level set, as tiles that start the level in reach (the chapters browser stays below).</summary>
public sealed class LevelSetDetailUI : Popup
{
    private const int Columns = 5;
    private const float Step = 170f;

    private readonly ObjectPool<ChaptersUILevelSetItem> _tilePool;
    private readonly List<ChaptersUILevelSetItem> _items = [];

    /// <summary>A closed popup.</summary>
    public LevelSetDetailUI() : base(nameof(LevelSetDetailUI), new Vector2(980, 1300))
    {
        // A plain label: the range replacement would be lost if a translated label refreshed itself.
        title = Panel.AddChild(new Label("", "title")
        {
            Size = new Vector2(Panel.Size.X - 200, 96),
            LocalPosition = new Vector2(0, Panel.Size.Y / 2f - 62),
            FontSize = 76,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
        scrollRect = Panel.AddChild(new ScrollView("scrollRect")
        {
            Size = new Vector2(900, 1040),
            LocalPosition = new Vector2(0, -80),
        });
        backButton = AddCloseButton();
        _tilePool = new ObjectPool<ChaptersUILevelSetItem>(() => new ChaptersUILevelSetItem(ChaptersUILevelSetItem.LevelTileSize), this, "TilePool");
    }

    /// <summary>Back to the chapters.</summary>
    public Button backButton { get; }

    /// <summary>The set's level range.</summary>
    public Label title { get; }

    /// <summary>The scrolling grid.</summary>
    public ScrollView scrollRect { get; }

    /// <summary>Parent of the tiles.</summary>
    public Node itemRoot => scrollRect.Content;

    /// <summary>The tiles shown.</summary>
    public IReadOnlyList<ChaptersUILevelSetItem> items => _items;

    /// <inheritdoc />
    public override bool HideGameOnShow() => true;

    /// <summary>Lists every level of the set, first to last.</summary>
    public void Init(LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(levelSetData);
        foreach (ChaptersUILevelSetItem tile in _items)
        {
            _tilePool.Return(tile);
        }

        _items.Clear();
        for (int levelNo = levelSetData.startLevelNo; levelNo <= levelSetData.endLevelNo; levelNo++)
        {
            ChaptersUILevelSetItem tile = _tilePool.Take(itemRoot);
            int column = _items.Count % Columns;
            int row = _items.Count / Columns;
            tile.LocalPosition = new Vector2((column - (Columns - 1) / 2f) * Step, -Step / 2f - row * Step);
            tile.Init(levelSetData, levelNo);
            _items.Add(tile);
        }

        int rows = (_items.Count + Columns - 1) / Columns;
        itemRoot.Size = new Vector2(scrollRect.Size.X, Math.Max(1, rows) * Step);
        scrollRect.ScrollToStart();
        title.Text = ChaptersProgress.RangeTitle(levelSetData.startLevelNo, levelSetData.endLevelNo);
    }

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClick);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
    }

    /// <summary>Back to the chapters browser.</summary>
    public void OnBackButtonClick() => Close();
}
