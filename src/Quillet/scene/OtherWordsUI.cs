using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>The list of the level's extra words found so far, in content order. The level stays visible and playing below.</summary>
public sealed class OtherWordsUI : Popup
{
    private const float RowStep = 110f;

    private readonly ObjectPool<OtherWordUIItem> _rowPool;
    private readonly List<OtherWordUIItem> _items = [];

    /// <summary>A closed popup.</summary>
    public OtherWordsUI() : base(nameof(OtherWordsUI), new Vector2(900, 1200))
    {
        // Everything outside the card closes the list.
        outsideButton = AddChild(new Button("outsideButton") { Size = new Vector2(6000, 6000), Color = Color.Clear, PressedScale = 1f });
        outsideButton.SetSiblingIndex(1);
        AddTitle("popup.otherwords.title");
        // What extra words are for, said once above the list.
        infoText = Panel.AddChild(new LocalizedText("popup.otherwords.info", "infoText")
        {
            Size = new Vector2(780, 80),
            LocalPosition = new Vector2(0, BodyTop - 20 - 40),
            FontSize = 40,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        scrollRect = Panel.AddChild(new ScrollView("scrollRect")
        {
            Size = new Vector2(800, 860),
            LocalPosition = new Vector2(0, -110),
        });
        emptyText = Panel.AddChild(new LocalizedText("popup.otherwords.empty", "emptyText")
        {
            Size = new Vector2(720, 300),
            LocalPosition = new Vector2(0, 40),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
            Active = false,
        });
        backButton = AddCloseButton();
        _rowPool = new ObjectPool<OtherWordUIItem>(() => new OtherWordUIItem(), this, "RowPool");
    }

    /// <summary>Closes the list.</summary>
    public Button backButton { get; }

    /// <summary>The full-screen area around the card; a press there closes the list.</summary>
    public Button outsideButton { get; }

    /// <summary>The line that says what an extra word pays.</summary>
    public LocalizedText infoText { get; }

    /// <summary>The scrolling list.</summary>
    public ScrollView scrollRect { get; }

    /// <summary>The friendly line shown instead of rows while no extra word has been found.</summary>
    public LocalizedText emptyText { get; }

    /// <summary>Parent of the rows.</summary>
    public Node itemContainer => scrollRect.Content;

    /// <summary>The rows shown.</summary>
    public IReadOnlyList<OtherWordUIItem> items => _items;

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClick);
        outsideButton.AddListener(OnBackButtonClick);
        ReturnRows();
        // Before the game flow exists (the screen is still being built) the list is empty.
        if (ManagerLookup.Optional<ILevelFlow>()?.GetLevelModel() is { } model)
        {
            foreach (OtherWordModel word in model.otherWords)
            {
                if (!word.found)
                {
                    continue;
                }

                OtherWordUIItem row = _rowPool.Take(itemContainer);
                row.LocalPosition = new Vector2(0, -OtherWordUIItem.RowSize.Y / 2f - 10 - _items.Count * RowStep);
                row.Init(word.word, model.gameMode);
                _items.Add(row);
            }
        }

        emptyText.Active = _items.Count == 0;
        itemContainer.Size = new Vector2(scrollRect.Size.X, Math.Max(1, _items.Count) * RowStep + 20);
        scrollRect.ScrollToStart();
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
        outsideButton.RemoveAllListeners();
    }

    /// <summary>Closes the list; its rows go back to the pool once it has gone.</summary>
    public void OnBackButtonClick() => Hide(ReturnRows);

    private void ReturnRows()
    {
        foreach (OtherWordUIItem row in _items)
        {
            _rowPool.Return(row);
        }

        _items.Clear();
    }
}
