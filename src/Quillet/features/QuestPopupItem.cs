using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>One quest of the quest list: title, description, progress, coin reward and, once complete, its claim button.</summary>
public sealed class QuestPopupItem : Node
{
    /// <summary>Size of a row in canvas units.</summary>
    public static readonly Vector2 RowSize = new(820, 190);

    private const float BarWidth = 420f;

    // Found when the row is filled: the quests and the record it pays into; the coin flights are
    // absent in games built without them (the coins are then paid at once).
    private QuestManager? _quests;
    private DataManager? _data;
    private Scene.TweenManager? _flights;

    /// <summary>An empty row.</summary>
    public QuestPopupItem() : base(nameof(QuestPopupItem))
    {
        Size = RowSize;
        AddChild(new Sprite("Background") { Size = RowSize, Color = new Color(1f, 1f, 1f, 0.7f), CornerRadius = 28 });
        icon = AddChild(new Sprite("icon") { Size = new Vector2(130), LocalPosition = new Vector2(-320, 0) });
        titleText = AddChild(Text("titleText", new Vector2(460, 56), new Vector2(-10, 55), 42, ShellStyle.Ink));
        descriptionText = AddChild(Text("descriptionText", new Vector2(460, 56), new Vector2(-10, 5), 32, ShellStyle.Ink));
        progressSlider = AddChild(new Sprite("progressSlider")
        {
            Size = new Vector2(BarWidth, 34),
            LocalPosition = new Vector2(-30, -55),
            Color = new Color(0f, 0f, 0f, 0.2f),
            CornerRadius = 17,
        });
        sliderFill = progressSlider.AddChild(new Sprite("sliderFill")
        {
            Pivot = new Vector2(0f, 0.5f),
            Size = new Vector2(BarWidth, 34),
            LocalPosition = new Vector2(-BarWidth / 2, 0),
            Color = ShellStyle.Green,
            CornerRadius = 17,
        });
        progressText = progressSlider.AddChild(Text("progressText", new Vector2(BarWidth, 34), Vector2.Zero, 28, ShellStyle.Ink)); // dark: the empty bar is light grey
        coinAmountText = AddChild(Text("coinAmountText", new Vector2(150, 56), new Vector2(315, 50), 40, ShellStyle.Ink));
        completeIcon = AddChild(new Sprite("completeIcon")
        {
            Texture = ShellStyle.Picture(Context, "Sprites/UI/Check"),
            Size = new Vector2(70),
            LocalPosition = new Vector2(-270, -50),
            Active = false,
        });
        claimButton = ShellStyle.TextButton(this, "claimButton", "popup.quests.claim", new Vector2(200, 90), ShellStyle.Green, 40f);
        claimButton.LocalPosition = new Vector2(300, -45);
    }

    /// <summary>The quest's title.</summary>
    public Label titleText { get; }

    /// <summary>What to do, with the goal filled in.</summary>
    public Label descriptionText { get; }

    /// <summary>Progress as "3/10".</summary>
    public Label progressText { get; }

    /// <summary>The coins paid on claim, as "x50".</summary>
    public Label coinAmountText { get; }

    /// <summary>The quest type's picture.</summary>
    public Sprite icon { get; }

    /// <summary>The progress bar, shown while the quest is active.</summary>
    public Sprite progressSlider { get; }

    /// <summary>The filled part of the bar; hidden at no progress.</summary>
    public Sprite sliderFill { get; }

    /// <summary>Shown once the quest is complete.</summary>
    public Sprite completeIcon { get; }

    /// <summary>Claims the quest's coins; shown once the quest is complete.</summary>
    public Button claimButton { get; }

    /// <summary>The quest's state as given to <see cref="Init"/>.</summary>
    public QuestData? questData { get; private set; }

    /// <summary>The quest's definition.</summary>
    public QuestDefinition? questDefinition { get; private set; }

    /// <summary>The filled fraction of the bar: progress over goal, within 0.15 and 1.</summary>
    public float BarFraction { get; private set; }

    /// <summary>Shows one quest.</summary>
    public void Init(QuestData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _quests = ManagerLookup.Require<QuestManager>();
        _data = ManagerLookup.Require<DataManager>();
        _flights = ManagerLookup.Optional<Scene.TweenManager>();
        questData = data;
        questDefinition = _quests.GetQuestDefinitionById(data.id);
        int goal = Math.Max(1, questDefinition?.goal ?? 1);
        string goalText = goal.ToString(CultureInfo.InvariantCulture);
        titleText.Text = LocalizationManager.Translate(questDefinition?.titleTranslationKey ?? "");
        descriptionText.Text = LocalizationManager.Translate(
            questDefinition?.descriptionTranslationKey ?? "", new TranslationReplacementTuple("target", goalText));
        coinAmountText.Text = "x" + (questDefinition?.coinReward ?? 0).ToString(CultureInfo.InvariantCulture);
        progressText.Text = data.progress.ToString(CultureInfo.InvariantCulture) + "/" + goalText;
        BarFraction = Math.Clamp((float)data.progress / goal, 0.15f, 1f);
        sliderFill.Size = new Vector2(BarWidth * BarFraction, sliderFill.Size.Y);
        sliderFill.Active = data.progress != 0;
        completeIcon.Active = data.state == QuestState.Complete;
        claimButton.Active = data.state == QuestState.Complete;
        claimButton.Interactable = true;
        progressSlider.Active = data.state == QuestState.Active;
        claimButton.RemoveAllListeners();
        claimButton.AddListener(OnClaimButtonClick);
        icon.Texture = SpriteReferences.Instance?.GetQuestSprite(data.type);
    }

    /// <summary>
    /// Claims the quest, then pays its coins: committed and saved, and flown from the claim button,
    /// the first landing showing them on the counter. Nothing is paid when the claim is refused.
    /// </summary>
    public void OnClaimButtonClick()
    {
        if (questData is not { } quest || questDefinition is not { } definition
            || _quests is not { } quests || _data is not { } data)
        {
            return;
        }

        // The claim rebuilds the list; what the payment needs is taken from this row first.
        Vector2 from = claimButton.WorldPosition;
        int coins = definition.coinReward;
        claimButton.Interactable = false;
        if (!quests.ClaimQuest(quest.id) || coins <= 0)
        {
            return;
        }

        InventoryCommit commit = data.CommitToInventory(new InventoryData(InventoryType.Coin, coins));
        data.Save();
        bool submitted = false;
        void Submit()
        {
            if (!submitted)
            {
                submitted = true;
                data.SubmitToInventory(commit);
            }
        }

        if (_flights is { } flights && RewardFlightPlan.IconCount(InventoryType.Coin, coins) > 0)
        {
            flights.CreateTween(new InventoryData(InventoryType.Coin, coins), from, Submit, () => { }, 1f);
        }
        else
        {
            Submit();
        }
    }

    private Label Text(string name, Vector2 size, Vector2 position, float fontSize, Color color) => new("", name)
    {
        Size = size,
        LocalPosition = position,
        FontSize = fontSize,
        Color = color,
        Font = ShellStyle.TextBold(Context),
        ShrinkToFit = true,
    };
}
