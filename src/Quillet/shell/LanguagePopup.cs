using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>The choice of language: one item per offered language, the current one ticked.</summary>
public sealed class LanguagePopup : Popup
{
    private const float RowStep = 125f;
    private static readonly Vector2 PortraitSize = new(860, 1300);
    // The portrait card has room for this many rows; a wide card loses the rows its second column saves.
    private const int PortraitRows = 8;
    private readonly List<LanguagePopupItem> _items = [];

    // Found when the list begins to show; a game built without languages lists none.
    private LanguageManager? _languages;

    /// <summary>A closed language popup.</summary>
    public LanguagePopup() : base(nameof(LanguagePopup), PortraitSize)
    {
        AddTitle("popup.language.title");
        CloseButton = AddCloseButton("CloseButton");
        ItemRoot = Panel.AddChild(new Node("ItemRoot") { LocalPosition = new Vector2(0, Panel.Size.Y / 2f - 230) });
    }

    /// <summary>Closes the popup.</summary>
    public Button CloseButton { get; }

    /// <summary>The parent of the items.</summary>
    public Node ItemRoot { get; }

    /// <summary>The items of the last show.</summary>
    public IReadOnlyList<LanguagePopupItem> Items => _items;

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        CloseButton.RemoveListener(Close);
        CloseButton.AddListener(Close);
        foreach (LanguagePopupItem item in _items)
        {
            item.Destroy();
        }

        _items.Clear();
        _languages = ManagerLookup.Optional<LanguageManager>();
        List<string> languages = _languages?.GetAvailableLanguages() ?? [];
        for (int i = 0; i < languages.Count; i++)
        {
            LanguagePopupItem item = ItemRoot.AddChild(new LanguagePopupItem());
            item.Init(languages[i], OnSelection);
            _items.Add(item);
        }
        PlaceItems();
    }

    /// <inheritdoc/>
    protected override void OnArranged() => PlaceItems();

    // Portrait: one column on the card as built. Wide: two columns on a card twice as wide and only as tall as its rows need.
    private void PlaceItems()
    {
        int saved = IsWide ? Math.Max(0, PortraitRows - ListRows(Math.Max(_items.Count, PortraitRows))) : 0;
        ResizeCard(IsWide ? new Vector2(PortraitSize.X * 2f, PortraitSize.Y - saved * RowStep) : PortraitSize);
        ItemRoot.LocalPosition = new Vector2(0, Panel.Size.Y / 2f - 230);
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].LocalPosition = ListSlot(i, _items.Count, RowStep, PortraitSize.X);
        }
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        CloseButton.RemoveListener(Close);
        foreach (LanguagePopupItem item in _items)
        {
            item.Button.RemoveAllListeners();
        }
    }

    private void OnSelection(string language)
    {
        _languages?.ChangeLanguage(language);
        Close();
    }
}
