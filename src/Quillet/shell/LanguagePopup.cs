using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>The choice of language: one item per offered language, the current one ticked.</summary>
public sealed class LanguagePopup : Popup
{
    private readonly List<LanguagePopupItem> _items = [];

    /// <summary>A closed language popup.</summary>
    public LanguagePopup() : base(nameof(LanguagePopup), new Vector2(860, 1300))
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
        List<string> languages = ManagerLookup.Find<LanguageManager>()?.GetAvailableLanguages() ?? [];
        for (int i = 0; i < languages.Count; i++)
        {
            LanguagePopupItem item = ItemRoot.AddChild(new LanguagePopupItem { LocalPosition = new Vector2(0, -i * 125) });
            item.Init(languages[i], OnSelection);
            _items.Add(item);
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
        ManagerLookup.Find<LanguageManager>()?.ChangeLanguage(language);
        Close();
    }
}
