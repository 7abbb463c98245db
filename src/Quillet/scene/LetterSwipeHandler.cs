using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Input;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// One _letter button of the wheel: a plain _letter that lights up with a gradient circle while
/// selected. A press on it starts a swipe, entering it while the pointer is held extends one.
/// </summary>
public sealed class LetterSwipeHandler : Node
{
    /// <summary>Side of a button at scale 1, in world units.</summary>
    public const float BaseSize = 0.2f;

    private readonly Label _text;
    private readonly Node _selectionBg;
    private readonly Sprite _bgSpriteRenderer;
    private readonly Sprite _bgBottomSpriteRenderer;
    private LetterSwipeController? _controller;
    private LevelSetData? _levelSetData;
    private char _letter;
    private bool _isSelected;

    /// <summary>A _letter button with its circle and label.</summary>
    public LetterSwipeHandler()
        : base(nameof(LetterSwipeHandler))
    {
        Size = new Vector2(BaseSize);
        RaycastTarget = true;
        _selectionBg = AddChild(new Node("SelectionBg"));
        _bgBottomSpriteRenderer = _selectionBg.AddChild(new RoundSprite("BgBottom")
        {
            Shape = SpriteShape.Ellipse,
            Size = new Vector2(BaseSize * 0.96f),
            LocalPosition = new Vector2(0f, -BaseSize * 0.04f),
            Color = new Color(0f, 0f, 0f, 0.22f),
        });
        _bgSpriteRenderer = _selectionBg.AddChild(new RoundSprite("Bg")
        {
            Shape = SpriteShape.Ellipse,
            Size = new Vector2(BaseSize * 0.96f),
        });
        _text = AddChild(new Label("", "Letter")
        {
            Size = new Vector2(BaseSize),
            FontSize = BaseSize * 0.86f,
            LocalPosition = new Vector2(0f, BaseSize * 0.02f),
        });
    }

    /// <summary>The _letter's label.</summary>
    public Label Text => _text;

    /// <summary>The circle shown while selected.</summary>
    public Node SelectionBg => _selectionBg;

    /// <summary>The button's background (the selection circle).</summary>
    public Sprite Background => _bgSpriteRenderer;

    /// <summary>Takes the wheel, the level set and the _letter, and shows the _letter unselected.</summary>
    public void Init(LetterSwipeController controller, LevelSetData levelSetData, char letter)
    {
        _controller = controller;
        _levelSetData = levelSetData;
        _letter = letter;
        _text.Font = SceneFonts.Display(Context);
        _text.Text = char.ToUpper(letter, CultureInfo.CurrentCulture).ToString();
        var material = MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet);
        material.ApplyTo(_bgSpriteRenderer);
        _bgBottomSpriteRenderer.Color = new Color(0f, 0f, 0f, 0.22f);
        SetUnselected();
    }

    /// <summary>Lights the button up.</summary>
    public void SetSelected()
    {
        _isSelected = true;
        var color = _levelSetData?.tileRevealedTextColor.ToColor() ?? Color.White;
        if (AccessibilityOptions.ColorBlind(Context))
        {
            color = ColorBlindPalette.FoundLetter;
        }
        else if (ContrastMode.DarkensLetters(Context, _levelSetData))
        {
            color = Color.Black;
        }
        _text.Color = color.WithAlpha(_text.Color.A);
        _selectionBg.Active = true;
    }

    /// <summary>Shows the plain _letter.</summary>
    public void SetUnselected()
    {
        _isSelected = false;
        var color = _levelSetData?.swipeAreaTextColor.ToColor() ?? Color.Black;
        _text.Color = color.WithAlpha(_text.Color.A);
        _selectionBg.Active = false;
    }

    /// <summary>Whether the button is part of the selection.</summary>
    public bool IsSelected() => _isSelected;

    /// <summary>The _letter in upper case.</summary>
    public char GetLetter() => char.ToUpper(_letter, CultureInfo.CurrentCulture);

    /// <inheritdoc />
    public override bool ContainsWorldPoint(Vector2 world)
    {
        // A round target a little smaller than the button, so a drag between two letters
        // does not catch a third one by its corner.
        float radius = 0.5f * BaseSize * 0.92f * MathF.Abs(WorldScale.X);
        return Vector2.DistanceSquared(world, WorldPosition) <= radius * radius;
    }

    /// <inheritdoc />
    protected override void OnPointerDown(PointerEvent e) => _controller?.OnClick(this);

    /// <inheritdoc />
    protected override void OnPointerEnter(PointerEvent e)
    {
        if (e.IsHeld)
        {
            _controller?.OnEnter(this);
        }
    }
}
