using Quillet.Shell;
using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>
/// The screen after a finished level: the title, the wisdom counting up, the level set's progress
/// bar with its gift box, the rewards to claim, and the way on (next level or home).
/// </summary>
public sealed partial class ResultsUI : Node
{
    private LevelScreenServices? _services;
    private static readonly Vector2 GiftBoxHome = new(1.95f, 0.55f);

    private InventoryCommit? _levelSetRewardsCommit;
    private InventoryCommit? _dailyPuzzleRewardsCommit;
    private LevelModel? _model;
    private Tween? _sequence;
    // The wisdom counter is laid out in canvas units; this brings it to the screen's world units.
    private const float WisdomViewScale = 2.5f / 300f;

    /// <summary>A results screen laid out in world units.</summary>
    public ResultsUI()
    {
        Name = nameof(ResultsUI);
        var ctx = GameContext.Current;
        var display = SceneFonts.Display(ctx);

        // A soft veil over the picture keeps the white texts readable on every background.
        AddChild(new RoundSprite("Veil") { Size = new Vector2(40f, 40f), Color = new Color(0.06f, 0.04f, 0.14f, 0.22f) });
        titleRT = AddChild(new Node("Title") { LocalPosition = new Vector2(0f, 3.35f) });
        var ribbon = titleRT.AddChild(new RoundSprite("Ribbon") { Size = new Vector2(4.6f, 1.05f), CornerRadius = 0.5f });
        ribbon.Color = Color.FromHex("#FFB347");
        ribbon.GradientColor = Color.FromHex("#FF6F61");
        ribbon.GradientHorizontal = true;
        titleText = titleRT.AddChild(new Label("", "TitleText") { Size = new Vector2(4.3f, 0.9f), FontSize = 0.58f, Color = Color.White, Font = display, ShrinkToFit = true });

        wisdomRT = AddChild(new Node("Wisdom") { LocalPosition = new Vector2(0f, 2.05f) });
        // The player's wisdom counter, drawn at the results screen's scale: it counts up by itself
        // whenever wisdom lands (a level set's reward), and is held while the screen counts it.
        wisdomView = wisdomRT.AddChild(new WisdomView { LocalScale = new Vector2(WisdomViewScale) });
        // What the owl counts, said under it.
        var infoPlate = wisdomRT.AddChild(new RoundSprite("WisdomInfoPlate") { Size = new Vector2(4.6f, 0.38f), CornerRadius = 0.19f, LocalPosition = new Vector2(0f, -0.63f), Color = new Color(0.12f, 0.1f, 0.22f, 0.55f) });
        wisdomInfoText = infoPlate.AddChild(new Label("", "WisdomInfoText") { Size = new Vector2(4.4f, 0.34f), FontSize = 0.24f, Color = Color.White, ShrinkToFit = true });

        rewardSliderRT = AddChild(new Node("Slider") { LocalPosition = new Vector2(-0.3f, 0.55f) });
        rewardSlider = rewardSliderRT.AddChild(new ProgressBar(new Vector2(3.6f, 0.38f)));
        rewardBoxRT = AddChild(new Node("GiftBox") { LocalPosition = GiftBoxHome });
        rewardBoxRT.AddChild(new RoundSprite("Glow") { Shape = SpriteShape.Ellipse, Size = new Vector2(1.3f), Color = new Color(1f, 0.95f, 0.7f, 0.35f) });
        giftboxImage = rewardBoxRT.AddChild(new Image("Box") { Size = new Vector2(1.05f) });

        progressInfoTextRT = AddChild(new Node("ProgressInfo") { LocalPosition = new Vector2(0f, -0.35f) });
        progressInfoText = progressInfoTextRT.AddChild(new Label("", "ProgressInfoText") { Size = new Vector2(4.8f, 0.6f), FontSize = 0.34f, Color = Color.White, Font = SceneFonts.Text(ctx) });

        rewardsControllerRT = AddChild(new Node("Rewards") { LocalPosition = new Vector2(0f, 0.55f) });
        rewardsController = rewardsControllerRT.AddChild(new RewardsController());

        playButton = SceneButton.Wide(ctx, "PlayButton", true, new Vector2(3.2f, 1.05f), out var playCaption);
        playButtonText = playCaption;
        playButtonRT = AddChild(new Node("Play") { LocalPosition = new Vector2(0f, -2.3f) });
        playButtonRT.AddChild(playButton);

        returnButton = SceneButton.Wide(ctx, "ReturnButton", false, new Vector2(3.2f, 1.05f), out var returnCaption);
        AddIcon(ctx, returnButton, returnCaption, "Sprites/UI/Back");
        returnButtonRT = AddChild(new Node("Return") { LocalPosition = new Vector2(0f, -2.3f) });
        returnButtonRT.AddChild(returnButton);

        rewardClaimButton = SceneButton.Wide(ctx, "ClaimButton", true, new Vector2(3.2f, 1.05f), out var claimCaption);
        AddIcon(ctx, rewardClaimButton, claimCaption, "Sprites/UI/Check");
        rewardClaimButtonRT = AddChild(new Node("Claim") { LocalPosition = new Vector2(0f, -2.3f) });
        rewardClaimButtonRT.AddChild(rewardClaimButton);
    }

    /// <summary>The nine animated blocks.</summary>
    public Node titleRT { get; }

    /// <summary>The wisdom block.</summary>
    public Node wisdomRT { get; }

    /// <summary>The progress bar block.</summary>
    public Node rewardSliderRT { get; }

    /// <summary>The gift box block.</summary>
    public Node rewardBoxRT { get; }

    /// <summary>The levels-remaining block.</summary>
    public Node progressInfoTextRT { get; }

    /// <summary>The next-level button block.</summary>
    public Node playButtonRT { get; }

    /// <summary>The return button block.</summary>
    public Node returnButtonRT { get; }

    /// <summary>The claim button block.</summary>
    public Node rewardClaimButtonRT { get; }

    /// <summary>The reward row block.</summary>
    public Node rewardsControllerRT { get; }

    /// <summary>The reward row.</summary>
    public RewardsController rewardsController { get; }

    /// <summary>Next level.</summary>
    public Button playButton { get; }

    /// <summary>Back to the home screen.</summary>
    public Button returnButton { get; }

    /// <summary>Claims the level-set rewards.</summary>
    public Button rewardClaimButton { get; }

    /// <summary>The level-set progress bar.</summary>
    public ProgressBar rewardSlider { get; }

    /// <summary>The title.</summary>
    public Label titleText { get; }

    /// <summary>The next-level caption.</summary>
    public Label playButtonText { get; }

    /// <summary>The levels-remaining line.</summary>
    public Label progressInfoText { get; }

    /// <summary>The gift box picture.</summary>
    public Image giftboxImage { get; }

    /// <summary>The wisdom counter.</summary>
    public WisdomView wisdomView { get; }

    /// <summary>The line under the wisdom counter that says what it counts.</summary>
    public Label wisdomInfoText { get; }

    /// <summary>The level-set reward commit of the level shown, if any.</summary>
    public InventoryCommit? LevelSetRewardsCommit => _levelSetRewardsCommit;

    /// <summary>The daily reward commit of the puzzle shown, if any.</summary>
    public InventoryCommit? DailyPuzzleRewardsCommit => _dailyPuzzleRewardsCommit;

    /// <summary>The progress shown by the bar (for a progression level).</summary>
    public ResultsProgress Progress { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        playButton.AddListener(OnPlayButtonClick);
        returnButton.AddListener(OnReturnButtonClick);
        rewardClaimButton.AddListener(OnRewardClaimButtonClick);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        playButton.RemoveListener(OnPlayButtonClick);
        returnButton.RemoveListener(OnReturnButtonClick);
        rewardClaimButton.RemoveListener(OnRewardClaimButtonClick);
    }

    /// <summary>Activates the screen, with the managers of the level screen found afresh.</summary>
    public void Show()
    {
        _services = LevelScreenServices.Resolve();
        Active = true;
    }

    /// <summary>Deactivates the screen.</summary>
    public void Hide()
    {
        _sequence?.Kill();
        _sequence = null;
        Active = false;
    }

    private IEnumerable<Node> Blocks()
    {
        yield return titleRT;
        yield return wisdomRT;
        yield return rewardSliderRT;
        yield return rewardBoxRT;
        yield return progressInfoTextRT;
        yield return playButtonRT;
        yield return returnButtonRT;
        yield return rewardClaimButtonRT;
        yield return rewardsControllerRT;
    }

    // The return and claim buttons say what they do with a picture: their captions have no text of their own.
    private static void AddIcon(GameContext? ctx, Button button, Label caption, string path)
    {
        caption.Active = false;
        var icon = button.AddChild(new Image("Icon") { Size = new Vector2(button.Size.Y * 0.7f), LocalPosition = new Vector2(0f, button.Size.Y * 0.04f) });
        icon.Texture = (ctx ?? GameContext.Current)?.Resources.LoadTexture(path);
    }

    private Quillet.Engine.Tweens.TweenManager Tweens => (Context ?? throw new InvalidOperationException("The results screen is in no game.")).Tweens;

    private DataManager? Data => _services?.Data;

}
