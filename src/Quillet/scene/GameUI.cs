using Quillet.Shell;
using System.Globalization;
using System.Numerics;
using Quillet.Boosters;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>The level screen's top bar: back, the level title, and the shuffle and extra-words buttons.</summary>
public sealed class GameUI : Node
{
    private readonly Animator _animator;
    private readonly Node _bar;
    private Action? _showAnimationCompleteCallback;
    private Action? _hideAnimationCompleteCallback;
    private LevelScreenServices? _services;

    /// <summary>A bar laid out for a view of the given half-height.</summary>
    public GameUI(LetterSwipeController wheel)
    {
        Name = nameof(GameUI);
        Wheel = wheel;
        var ctx = GameContext.Current;
        _bar = AddChild(new Node("Bar") { LocalPosition = new Vector2(0f, 4.42f) });
        BackButton = _bar.AddChild(SceneButton.Round(ctx, "BackButton", "Sprites/UI/Back", 0.72f, Color.FromHex("#FFF6E6")));
        BackButton.LocalPosition = new Vector2(-2.35f, 0f);
        var plate = _bar.AddChild(new RoundSprite("TitlePlate") { Size = new Vector2(2.3f, 0.62f), CornerRadius = 0.31f, Color = new Color(0.12f, 0.1f, 0.2f, 0.38f) });
        LevelTitleText = plate.AddChild(new Label("", "LevelTitleText") { Size = new Vector2(2.1f, 0.56f), FontSize = 0.36f, Color = Color.White, Font = SceneFonts.Display(ctx), ShrinkToFit = true });

        WheelSide = AddChild(new Node("WheelSide"));
        ShuffleButton = WheelSide.AddChild(SceneButton.Round(ctx, "ShuffleButton", "Sprites/UI/Shuffle", 0.78f, Color.FromHex("#FFF6E6")));
        // The bottom row sits just above the advert banner's strip (0.5 units high from level 13).
        ShuffleButton.LocalPosition = new Vector2(-2.2f, -4.05f);
        OtherWordsButton = WheelSide.AddChild(new OtherWordsButton(0.78f) { LocalPosition = new Vector2(2.2f, -4.05f) });

        _animator = new Animator(_bar);
        _animator.AddClip("Show", () =>
        {
            var s = Context!.Tweens.Sequence();
            _bar.LocalPosition = new Vector2(0f, 5.3f);
            _bar.Alpha = 0f;
            s.Insert(0f, _bar.LocalMoveY(4.42f, 0.35f).SetEase(Ease.OutCubic));
            s.Insert(0f, _bar.FadeTo(1f, 0.25f));
            s.InsertCallback(0.35f, OnShowAnimationComplete);
            return s;
        });
        _animator.AddClip("Hide", () =>
        {
            var s = Context!.Tweens.Sequence();
            s.Insert(0f, _bar.LocalMoveY(5.3f, 0.3f).SetEase(Ease.InCubic));
            s.Insert(0f, _bar.FadeTo(0f, 0.3f));
            s.InsertCallback(0.3f, OnHideAnimationComplete);
            return s;
        });
        wheel.ShuffleRequested += OnShuffleButtonClick;
    }

    /// <summary>The buttons around the wheel (shuffle, extra words, boosters): they move with the wheel.</summary>
    public Node WheelSide { get; }

    /// <summary>The top bar (back, title, coins).</summary>
    public Node Bar => _bar;

    /// <summary>The wheel the shuffle button shuffles.</summary>
    public LetterSwipeController Wheel { get; }

    /// <summary>Back to the home screen.</summary>
    public Button BackButton { get; }

    /// <summary>Shuffles the wheel.</summary>
    public Button ShuffleButton { get; }

    /// <summary>The extra-words button.</summary>
    public OtherWordsButton OtherWordsButton { get; }

    /// <summary>The level title.</summary>
    public Label LevelTitleText { get; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        BackButton.AddListener(OnBackButtonClick);
        ShuffleButton.AddListener(OnShuffleButtonClick);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        BackButton.RemoveAllListeners();
        ShuffleButton.RemoveAllListeners();
    }

    /// <summary>Shows the bar with the level's title, then runs onComplete.</summary>
    public void AnimateShow(Action? onComplete)
    {
        _services = LevelScreenServices.Resolve();
        Active = true;
        var model = _services.Flow.GetLevelModel();
        LevelTitleText.Text = model is { gameMode: GameMode.Daily }
            ? SceneText.Get("game.title.daily")
            : SceneText.Get("game.title.level", new TranslationReplacementTuple("level", (model?.levelNo ?? 0).ToString(CultureInfo.InvariantCulture)));
        _showAnimationCompleteCallback = onComplete;
        _animator.Play("Show");
    }

    /// <summary>Hides the bar, then deactivates it and runs onComplete.</summary>
    public void AnimateHide(Action? onComplete)
    {
        Active = true;
        _hideAnimationCompleteCallback = onComplete;
        _animator.Play("Hide");
    }

    /// <summary>End of the show animation.</summary>
    public void OnShowAnimationComplete() => _showAnimationCompleteCallback?.Invoke();

    /// <summary>End of the hide animation.</summary>
    public void OnHideAnimationComplete()
    {
        Active = false;
        _hideAnimationCompleteCallback?.Invoke();
    }

    /// <summary>Activates the bar.</summary>
    public void Show()
    {
        _services = LevelScreenServices.Resolve();
        Active = true;
        _bar.Alpha = 1f;
        _bar.LocalPosition = new Vector2(0f, 4.42f);
    }

    /// <summary>Deactivates the bar.</summary>
    public void Hide() => Active = false;

    /// <summary>Shuffles the wheel unless a swipe is in progress.</summary>
    public void OnShuffleButtonClick()
    {
        if (Wheel.IsSelectionActive())
        {
            return;
        }
        _services?.Audio?.PlaySound("shuffle");
        Wheel.ShuffleHandles(true);
        _services?.Reminder.ResetReminderCheck();
    }

    /// <summary>Back to the home screen while playing and not swiping.</summary>
    public void OnBackButtonClick()
    {
        var game = _services?.Flow;
        if (Wheel.IsSelectionActive() || game?.GetState() != GameState.Playing)
        {
            return;
        }
        _services?.Audio?.PlaySound("popupOpen");
        game.BackToIntro();
    }
}
