using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Scene;

/// <summary>The chapters browser: a row per chapter of the selected language, each with its level-set tiles.</summary>
public sealed class ChaptersUI : Popup
{
    private const float RowStep = 420f;
    private const float ListWidth = 940f;
    private static readonly Vector2 PortraitSize = new(1000, 1760);
    // Wide: two columns of rows on a shorter card, so it grows as far as a landscape window allows.
    private static readonly Vector2 WideSize = new(2000, 1300);
    private const float WideListHeight = 1040f;
    private const float PortraitListHeight = 1500f;

    private readonly ObjectPool<ChaptersUIItem> _rowPool;
    private readonly List<ChaptersUIItem> _items = [];

    /// <summary>A closed popup.</summary>
    public ChaptersUI() : base(nameof(ChaptersUI), PortraitSize)
    {
        AddTitle("popup.chapters.title");
        scrollRect = Panel.AddChild(new ScrollView("scrollRect")
        {
            Size = new Vector2(ListWidth, PortraitListHeight),
            LocalPosition = new Vector2(0, -90),
        });
        backButton = AddCloseButton();
        _rowPool = new ObjectPool<ChaptersUIItem>(() => new ChaptersUIItem(), this, "RowPool");
    }

    /// <summary>Closes the browser.</summary>
    public Button backButton { get; }

    /// <summary>The scrolling list.</summary>
    public ScrollView scrollRect { get; }

    /// <summary>Parent of the rows.</summary>
    public Node chapterItemRoot => scrollRect.Content;

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<ChaptersUIItem> items => _items;

    /// <inheritdoc />
    public override bool HideGameOnShow() => true;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        Clear();
        int maxLevel = ChaptersProgress.MaxLevel();
        // A game built without level sets lists none.
        List<ChapterData> chapters = ManagerLookup.Optional<ChapterManager>()?.GetChapters() ?? [];
        foreach (ChapterData chapter in chapters)
        {
            if (maxLevel < chapter.endLevelNo)
            {
                continue;
            }

            ChaptersUIItem row = _rowPool.Take(chapterItemRoot);
            row.Init(chapter);
            _items.Add(row);
        }

        PlaceRows();
        scrollRect.ScrollToStart();
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClick);
    }

    /// <inheritdoc />
    protected override void OnArranged()
    {
        ResizeCard(IsWide ? WideSize : PortraitSize);
        scrollRect.Size = IsWide ? new Vector2(ListWidth * 2f, WideListHeight) : new Vector2(ListWidth, PortraitListHeight);
        PlaceRows();
    }

    private void PlaceRows()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].LocalPosition = new Vector2(0, -ChaptersUIItem.RowSize.Y / 2f) + ListSlot(i, _items.Count, RowStep, ListWidth, across: true);
        }
        chapterItemRoot.Size = new Vector2(scrollRect.Size.X, Math.Max(1, ListRows(_items.Count)) * RowStep);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
    }

    /// <summary>Closes the browser.</summary>
    public void OnBackButtonClick() => Close();

    /// <summary>Returns every row (and its tiles) to the pools.</summary>
    public void Clear()
    {
        foreach (ChaptersUIItem row in _items)
        {
            row.Clear();
            _rowPool.Return(row);
        }

        _items.Clear();
    }
}
