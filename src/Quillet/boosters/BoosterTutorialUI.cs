using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Draws the tutorials over a dimmed level screen: the explanatory text, the pointing hand, and the
/// one control the player must use lifted above the dimming (a booster button, or the whole letter wheel).
/// </summary>
public sealed class BoosterTutorialUI : Node
{
    /// <summary>Draw order of the dimming layer; lifted controls draw above it.</summary>
    public const int DimSorting = 3990;

    /// <summary>How far the lifted controls are raised.</summary>
    public const int LiftSorting = 4000;

    /// <summary>How far the text moves up in the swipe tutorial, in world units (55 canvas units).</summary>
    public const float SwipeInfoShift = 55f / 192f;

    /// <summary>Least room between the text plate and the top of the wheel's disc, in world units.</summary>
    public const float WheelGap = 0.12f;

    private const float PlateHeight = 0.8f;

    private static readonly Vector2 InfoPosition = new(0f, -0.85f);

    private readonly GameSceneController _game;
    private readonly ObjectPool<TutorialHand> _handPool;
    private Node? _liftedButton;

    /// <summary>A hidden view for the level screen of <paramref name="game"/>.</summary>
    public BoosterTutorialUI(GameSceneController game) : base(nameof(BoosterTutorialUI))
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        Dim = AddChild(new Sprite("Dim")
        {
            Size = new Vector2(40f, 40f),
            Color = new Color(0f, 0f, 0f, 0.62f),
            SortingOrder = DimSorting,
            RaycastTarget = true,
        });
        infoContainer = AddChild(new Node("infoContainer") { LocalPosition = InfoPosition, SortingOrder = LiftSorting });
        infoContainer.AddChild(new RoundSprite("Plate") { Size = new Vector2(5.2f, PlateHeight), CornerRadius = 0.3f, Color = new Color(1f, 0.97f, 0.92f, 0.96f) });
        infoText = infoContainer.AddChild(new Label("", "infoText")
        {
            Size = new Vector2(4.9f, 0.68f),
            FontSize = 0.3f,
            Color = ShellStyle.Ink,
            Font = SceneFonts.Display(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        _handPool = new ObjectPool<TutorialHand>(() => new TutorialHand(), this, "HandPool");
        Active = false;
    }

    /// <summary>The dimming layer; it takes every press meant for what lies below.</summary>
    public Sprite Dim { get; }

    /// <summary>The usual parent of the dart button.</summary>
    public Node? middleLeftButtonRoot { get; private set; }

    /// <summary>The usual parent of the hint and multiple-hint buttons.</summary>
    public Node? middleRightButtonRoot { get; private set; }

    /// <summary>Where the dart button sits during its tutorial, above the dimming.</summary>
    public Node? tutorialMiddleLeftButtonRoot { get; private set; }

    /// <summary>Where the hint buttons sit during their tutorials, above the dimming.</summary>
    public Node? tutorialMiddleRightButtonRoot { get; private set; }

    /// <summary>Holds the explanatory text.</summary>
    public Node infoContainer { get; }

    /// <summary>The explanatory text.</summary>
    public Label infoText { get; }

    /// <summary>The hand in use, or null.</summary>
    public TutorialHand? tutorialHand { get; private set; }

    /// <summary>The looping swipe demonstration, or null.</summary>
    public Sequence? swipeHandSequence { get; private set; }

    /// <summary>The swipe tutorial is showing.</summary>
    public bool isSwipeTutorialActive { get; private set; }

    /// <summary>Sets the view up for a tutorial.</summary>
    public void Init(TutorialType tutorialType)
    {
        switch (tutorialType)
        {
            case TutorialType.Swipe:
                StartSwipeTutorial();
                break;
            case TutorialType.Hint:
                InitBooster("tutorial.booster.hint", _game.HintButton, right: true, -15f);
                break;
            case TutorialType.Dart:
                InitBooster("tutorial.booster.dart", _game.DartButton, right: false, 15f);
                break;
            case TutorialType.MultipleHint:
                InitBooster("tutorial.booster.multiplehint", _game.MultipleHintButton, right: true, -15f);
                break;
            default:
                break;
        }
    }

    /// <summary>Shows the swipe tutorial for the level's first board word.</summary>
    public void StartSwipeTutorial()
    {
        isSwipeTutorialActive = true;
        _game.LetterSwipeController?.SetTutorialMode();
        infoText.Text = LocalizationManager.Translate("tutorial.swipe", new TranslationReplacementTuple("word", SwipeWord()));
        PlaceInfo(SwipeInfoShift, clearOfWord: true);
        if (_game.SwipeArea is { } area)
        {
            Utils.IncreaseSortings(area, LiftSorting);
        }

        StartSwipeHandAnimation();
    }

    /// <summary>Starts the hand's looping walk through the word's letters on the wheel.</summary>
    public void StartSwipeHandAnimation()
    {
        StopSwipeHandAnimation();
        List<Vector2> stops = SwipeStops();
        if (stops.Count == 0 || Context is not { } context)
        {
            return;
        }

        TutorialHand hand = _handPool.Take(this);
        tutorialHand = hand;
        hand.SortingOrder = LiftSorting + 100;
        hand.WorldPosition = stops[0];
        hand.LocalRotation = -15f;
        hand.AnimationEnabled = false;
        hand.sprite.Color = Color.White.WithAlpha(0f);
        hand.trail.Active = true;
        hand.trail.Emitting = true;
        hand.trail.Clear();

        Sequence sequence = context.Tweens.Sequence();
        sequence.Append(hand.sprite.FadeColorTo(1f, 0.5f));
        for (int i = 1; i < stops.Count; i++)
        {
            sequence.Append(hand.MoveTo(stops[i], 0.75f));
        }

        sequence.Append(hand.sprite.FadeColorTo(0f, 0.5f));
        sequence.AppendCallback(() =>
        {
            hand.WorldPosition = stops[0];
            hand.trail.Clear();
        });
        sequence.SetLoops(-1).SetUnscaled().SetTarget(hand);
        swipeHandSequence = sequence;
    }

    /// <summary>Stops the swipe demonstration and puts the hand away.</summary>
    public void StopSwipeHandAnimation()
    {
        swipeHandSequence?.Kill();
        swipeHandSequence = null;
        if (tutorialHand is not { } hand)
        {
            return;
        }

        hand.AnimationEnabled = true;
        hand.sprite.Color = Color.White;
        hand.trail.Clear();
        hand.trail.Active = false;
        ReturnHand();
    }

    /// <summary>Undoes what <see cref="Init"/> did for that tutorial.</summary>
    public void Clear(TutorialType tutorialType)
    {
        if (tutorialType == TutorialType.Swipe)
        {
            if (!isSwipeTutorialActive)
            {
                return;
            }

            isSwipeTutorialActive = false;
            _game.LetterSwipeController?.UnSetTutorialMode();
            infoContainer.LocalPosition = InfoPosition;
            if (_game.SwipeArea is { } area)
            {
                Utils.IncreaseSortings(area, -LiftSorting);
            }

            StopSwipeHandAnimation();
            return;
        }

        if (_liftedButton is { } button)
        {
            Node? home = tutorialType == TutorialType.Dart ? middleLeftButtonRoot : middleRightButtonRoot;
            button.SetParent(home ?? button.Parent);
            _liftedButton = null;
        }

        ReturnHand();
    }

    /// <summary>A swipe began: the demonstration gets out of the way.</summary>
    public void OnSelectionStarted()
    {
        if (isSwipeTutorialActive)
        {
            StopSwipeHandAnimation();
        }
    }

    /// <summary>A swipe ended without completing the tutorial: the demonstration starts again.</summary>
    public void OnSelectionEnded()
    {
        if (isSwipeTutorialActive)
        {
            StartSwipeHandAnimation();
        }
    }

    /// <summary>
    /// Puts the text plate <paramref name="shift"/> above its usual height, or higher where the
    /// wheel's disc would reach under it; with <paramref name="clearOfWord"/>, also above the pill
    /// where the word being spelled shows.
    /// </summary>
    private void PlaceInfo(float shift, bool clearOfWord = false)
    {
        float y = InfoPosition.Y + shift;
        if (_game.SwipeArea is { } area)
        {
            // Resting sizes: the area and the wheel may be scaled by their show animations at this moment.
            Sprite disc = area.background;
            float discTop = area.WorldPosition.Y + disc.LocalPosition.Y + disc.Size.Y / 2f - WorldPosition.Y;
            y = Math.Max(y, discTop + WheelGap + PlateHeight / 2f);
            if (clearOfWord)
            {
                LetterSwipeController wheel = area.LetterSwipeController;
                float pillTop = area.WorldPosition.Y + wheel.LocalPosition.Y + wheel.selectionText.LocalPosition.Y + WheelLayout.PillSize(1).Y / 2f - WorldPosition.Y;
                y = Math.Max(y, pillTop + WheelGap + PlateHeight / 2f);
            }
        }

        infoContainer.LocalPosition = new Vector2(InfoPosition.X, y);
    }

    private void InitBooster(string textKey, Node? button, bool right, float handRotation)
    {
        infoText.Text = LocalizationManager.Translate(textKey);
        PlaceInfo(0f);
        if (button?.Parent is not { } home)
        {
            return;
        }

        // The lifted root shares the button's usual parent, so the button keeps its place and only draws higher.
        Node lifted = home.Children.FirstOrDefault(n => n.Name == (right ? "TutorialMiddleRightButtonRoot" : "TutorialMiddleLeftButtonRoot"))
            ?? home.AddChild(new Node(right ? "TutorialMiddleRightButtonRoot" : "TutorialMiddleLeftButtonRoot") { SortingOrder = LiftSorting });
        if (right)
        {
            middleRightButtonRoot = home;
            tutorialMiddleRightButtonRoot = lifted;
        }
        else
        {
            middleLeftButtonRoot = home;
            tutorialMiddleLeftButtonRoot = lifted;
        }

        button.SetParent(lifted);
        _liftedButton = button;

        Node target = button.Children.Count > 0 ? button.Children[0] : button;
        TutorialHand hand = _handPool.Take(this);
        tutorialHand = hand;
        hand.SortingOrder = LiftSorting + 100;
        hand.WorldPosition = target.WorldPosition;
        hand.LocalRotation = handRotation;
        hand.trail.Active = false;
        hand.AnimationEnabled = true;
    }

    private void ReturnHand()
    {
        if (tutorialHand is { } hand)
        {
            hand.AnimationEnabled = false;
            _handPool.Return(hand);
            tutorialHand = null;
        }
    }

    private string SwipeWord()
    {
        LevelModel? model = ManagerLookup.Optional<ILevelFlow>()?.GetLevelModel();
        return model is { words.Count: > 0 } ? model.words[0].word : string.Empty;
    }

    private List<Vector2> SwipeStops()
    {
        var stops = new List<Vector2>();
        if (_game.LetterSwipeController is not { } wheel)
        {
            return stops;
        }

        // Each letter of the word on its own button, as a player would spell it.
        var used = new List<LetterSwipeHandler>();
        foreach (char letter in SwipeWord().ToUpper(CultureInfo.CurrentCulture))
        {
            LetterSwipeHandler? handler = wheel.GetHandlers().FirstOrDefault(h => h.GetLetter() == letter && !used.Contains(h)) ?? wheel.GetHandler(letter);
            if (handler is null)
            {
                continue;
            }

            used.Add(handler);
            stops.Add(handler.WorldPosition);
        }

        return stops;
    }
}
