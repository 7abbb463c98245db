using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Input;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// One letter button of the wheel: a plain letter that lights up with a gradient circle while
/// selected. A press on it starts a swipe, entering it while the pointer is held extends one.
/// </summary>
public sealed class LetterSwipeHandler : Node
{
    /// <summary>Side of a button at scale 1, in world units.</summary>
    public const float BaseSize = 0.2f;

    private readonly Label text;
    private readonly Node selectionBg;
    private readonly Sprite bgSpriteRenderer;
    private readonly Sprite bgBottomSpriteRenderer;
    private LetterSwipeController? controller;
    private LevelSetData? levelSetData;
    private char letter;
    private bool isSelected;

    /// <summary>A letter button with its circle and label.</summary>
    public LetterSwipeHandler()
        : base(nameof(LetterSwipeHandler))
    {
        Size = new Vector2(BaseSize);
        RaycastTarget = true;
        selectionBg = AddChild(new Node("SelectionBg"));
        bgBottomSpriteRenderer = selectionBg.AddChild(new RoundSprite("BgBottom")
        {
            Shape = SpriteShape.Ellipse,
            Size = new Vector2(BaseSize * 0.96f),
            LocalPosition = new Vector2(0f, -BaseSize * 0.04f),
            Color = new Color(0f, 0f, 0f, 0.22f),
        });
        bgSpriteRenderer = selectionBg.AddChild(new RoundSprite("Bg")
        {
            Shape = SpriteShape.Ellipse,
            Size = new Vector2(BaseSize * 0.96f),
        });
        text = AddChild(new Label("", "Letter")
        {
            Size = new Vector2(BaseSize),
            FontSize = BaseSize * 0.86f,
            LocalPosition = new Vector2(0f, BaseSize * 0.02f),
        });
    }

    /// <summary>The letter's label.</summary>
    public Label Text => text;

    /// <summary>The circle shown while selected.</summary>
    public Node SelectionBg => selectionBg;

    /// <summary>The button's background (the selection circle).</summary>
    public Sprite Background => bgSpriteRenderer;

    /// <summary>Takes the wheel, the level set and the letter, and shows the letter unselected.</summary>
    public void Init(LetterSwipeController controller, LevelSetData levelSetData, char letter)
    {
        this.controller = controller;
        this.levelSetData = levelSetData;
        this.letter = letter;
        text.Font = SceneFonts.Display(Context);
        text.Text = char.ToUpper(letter, CultureInfo.CurrentCulture).ToString();
        var material = MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet);
        material.ApplyTo(bgSpriteRenderer);
        bgBottomSpriteRenderer.Color = new Color(0f, 0f, 0f, 0.22f);
        SetUnselected();
    }

    /// <summary>Lights the button up.</summary>
    public void SetSelected()
    {
        isSelected = true;
        var color = levelSetData?.tileRevealedTextColor.ToColor() ?? Color.White;
        if (AccessibilityOptions.ColorBlind(Context))
        {
            color = ColorBlindPalette.FoundLetter;
        }
        else if (ContrastMode.DarkensLetters(Context, levelSetData))
        {
            color = Color.Black;
        }
        text.Color = color.WithAlpha(text.Color.A);
        selectionBg.Active = true;
    }

    /// <summary>Shows the plain letter.</summary>
    public void SetUnselected()
    {
        isSelected = false;
        var color = levelSetData?.swipeAreaTextColor.ToColor() ?? Color.Black;
        text.Color = color.WithAlpha(text.Color.A);
        selectionBg.Active = false;
    }

    /// <summary>Whether the button is part of the selection.</summary>
    public bool IsSelected() => isSelected;

    /// <summary>The letter in upper case.</summary>
    public char GetLetter() => char.ToUpper(letter, CultureInfo.CurrentCulture);

    /// <inheritdoc />
    public override bool ContainsWorldPoint(Vector2 world)
    {
        // A round target a little smaller than the button, so a drag between two letters
        // does not catch a third one by its corner.
        float radius = 0.5f * BaseSize * 0.92f * MathF.Abs(WorldScale.X);
        return Vector2.DistanceSquared(world, WorldPosition) <= radius * radius;
    }

    /// <inheritdoc />
    protected override void OnPointerDown(PointerEvent e) => controller?.OnClick(this);

    /// <inheritdoc />
    protected override void OnPointerEnter(PointerEvent e)
    {
        if (e.IsHeld)
        {
            controller?.OnEnter(this);
        }
    }
}
