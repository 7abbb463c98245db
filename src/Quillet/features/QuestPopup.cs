using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// The quest list: completed quests first, then active ones, in stored order, or a placeholder
/// when there are none. While shown it rebuilds itself after every quest change.
/// </summary>
public sealed class QuestPopup : Popup, IQuestListener
{
    private const float RowStep = 205f;
    private static readonly Vector2 PortraitSize = new(920, 1400);
    private const float ListWidth = 840f;

    private readonly List<QuestPopupItem> _items = [];

    // Found when the list begins to show; without quests (a game built without them) the list is empty.
    private QuestManager? _quests;

    /// <summary>A closed popup.</summary>
    public QuestPopup() : base(nameof(QuestPopup), PortraitSize)
    {
        AddTitle("popup.quests.title");
        scrollRect = Panel.AddChild(new ScrollView("scrollRect")
        {
            Size = new Vector2(ListWidth, 1080),
            LocalPosition = new Vector2(0, -60),
        });
        backButton = AddCloseButton();
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>The scroll view of the list.</summary>
    public ScrollView scrollRect { get; }

    /// <summary>Where rows are placed.</summary>
    public Node questItemRoot => scrollRect.Content;

    /// <summary>The current rows.</summary>
    public IReadOnlyList<QuestPopupItem> items => _items;

    /// <summary>The placeholder shown when nothing is listed, or null.</summary>
    public Label? noQuestsItem { get; private set; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        scrollRect.Active = false;
        backButton.RemoveAllListeners();
        backButton.AddListener(OnBackButtonClick);
        _quests = ManagerLookup.Optional<QuestManager>();
        _quests?.AddListener(this);
        RefreshQuestList();
        // After the rows: the start position depends on the list's size.
        scrollRect.ScrollToStart();
    }

    /// <inheritdoc/>
    public override void OnPopupShown()
    {
        base.OnPopupShown();
        scrollRect.Active = true;
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
        _quests?.RemoveListener(this);
    }

    /// <inheritdoc/>
    public override void OnPopupHidden()
    {
        base.OnPopupHidden();
        Clear();
    }

    /// <summary>Lists the completed quests, then the active ones; the placeholder when there are none.</summary>
    public void RefreshQuestList()
    {
        Clear();
        QuestManager? quests = _quests;
        List<Data.QuestData> listed = quests is null ? [] : [.. quests.GetCompletedQuests(), .. quests.GetActiveQuests()];
        foreach (Data.QuestData quest in listed)
        {
            QuestPopupItem item = questItemRoot.AddChild(new QuestPopupItem());
            item.LocalPosition = new Vector2(0, -QuestPopupItem.RowSize.Y / 2) + ListSlot(_items.Count, listed.Count, RowStep, ListWidth, across: true);
            item.Init(quest);
            _items.Add(item);
        }

        if (_items.Count == 0)
        {
            noQuestsItem = questItemRoot.AddChild(new Label(Text.LocalizationManager.Translate("popup.quests.noquests"), "noQuestsItem")
            {
                Size = new Vector2(760, 200),
                LocalPosition = new Vector2(0, -150),
                FontSize = 48,
                Color = ShellStyle.Ink,
                Font = ShellStyle.TextBold(Context),
                Wrap = true,
            });
        }

        questItemRoot.Size = new Vector2(scrollRect.Size.X, Math.Max(1, ListRows(_items.Count)) * RowStep);
    }

    /// <inheritdoc/>
    protected override void OnArranged()
    {
        // Wide: the list in two columns, twice as many quests in view.
        ResizeCard(IsWide ? new Vector2(PortraitSize.X * 2f, PortraitSize.Y) : PortraitSize);
        scrollRect.Size = new Vector2(IsWide ? ListWidth * 2f : ListWidth, scrollRect.Size.Y);
        if (_items.Count > 0 || noQuestsItem is not null)
        {
            RefreshQuestList();
        }
    }

    /// <summary>
    /// Removes every row and the placeholder. The rows leave the list at once and are destroyed a
    /// frame later, so a row whose claim button is being handled stays usable until that ends.
    /// </summary>
    public void Clear()
    {
        List<Node> gone = [.. _items];
        if (noQuestsItem is not null)
        {
            gone.Add(noQuestsItem);
        }

        _items.Clear();
        noQuestsItem = null;
        foreach (Node node in gone)
        {
            node.Active = false;
        }

        if (gone.Count == 0)
        {
            return;
        }

        if (Context is { } context)
        {
            context.Tweens.DelayedCall(0f, () =>
            {
                foreach (Node node in gone)
                {
                    node.Destroy();
                }
            });
        }
        else
        {
            foreach (Node node in gone)
            {
                node.Destroy();
            }
        }
    }

    /// <summary>Hides the popup.</summary>
    public void OnBackButtonClick() => Close();

    /// <inheritdoc/>
    public void OnQuestActivated(int questId) => RefreshQuestList();

    /// <inheritdoc/>
    public void OnQuestUpdated(int questId) => RefreshQuestList();

    /// <inheritdoc/>
    public void OnQuestCompleted(int questId) => RefreshQuestList();

    /// <inheritdoc/>
    public void OnQuestClaimed(int questId) => RefreshQuestList();
}
