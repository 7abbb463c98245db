using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// The panel that holds the letter wheel: its translucent disc in the level set's colour, the
/// glow that plays when a board word is found, and the wheel's fade in and out.
/// </summary>
public sealed class SwipeArea : Node
{
    private Sequence? _seq;
    private Color _backgroundColor = new(1f, 1f, 1f, 180f / 255f);

    /// <summary>An area around a wheel.</summary>
    public SwipeArea(LetterSwipeController letterSwipeController)
        : base(nameof(SwipeArea))
    {
        ArgumentNullException.ThrowIfNull(letterSwipeController);
        background = AddChild(new RoundSprite("Disc") { Shape = SpriteShape.Ellipse, Size = new Vector2(3.1f) });
        wordFoundBoardEffect = AddChild(new WordFoundEffect());
        LetterSwipeController = AddChild(letterSwipeController);
    }

    /// <summary>The wheel in this area.</summary>
    public LetterSwipeController LetterSwipeController { get; }

    /// <summary>The glow restarted for each found board word.</summary>
    public WordFoundEffect wordFoundBoardEffect { get; }

    /// <summary>The disc behind the letters.</summary>
    public Sprite background { get; }

    /// <summary>Length of the show and hide animations in seconds.</summary>
    public float animationDuration { get; set; } = 0.25f;

    /// <summary>The disc's colour (the level set's wheel colour).</summary>
    public Color BackgroundColor => _backgroundColor;

    /// <summary>Whether a show or hide is running.</summary>
    public bool IsAnimating => _seq is { IsActive: true };

    /// <summary>Takes the level set's wheel colour.</summary>
    public void Init(LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(levelSetData);
        _backgroundColor = levelSetData.swipeAreaBgColor.ToColor();
        background.Color = _backgroundColor;
        background.Size = new Vector2(DiscDiameter());
        // The disc sits under the letters, which rise as the wheel shrinks.
        background.LocalPosition = WheelLayout.LetterRootPosition(LetterSwipeController.scaleDown);
        wordFoundBoardEffect.LocalPosition = background.LocalPosition;
    }

    private float DiscDiameter()
    {
        // The disc hugs the letters: their distance plus half a button and a margin, scaled.
        float scale = LetterSwipeController.CalculateScale();
        float reach = LetterSwipeController.radius + 0.3f + 0.62f * LetterSwipeHandler.BaseSize * 3.68f;
        return 2f * reach * scale;
    }

    /// <summary>Activates the area.</summary>
    public void Show() => Active = true;

    /// <summary>Deactivates the area.</summary>
    public void Hide() => Active = false;

    /// <inheritdoc />
    protected override void OnEnable() => wordFoundBoardEffect.Active = false;

    /// <summary>Restarts the found-word glow.</summary>
    public void AnimateWordFound()
    {
        wordFoundBoardEffect.Active = false;
        wordFoundBoardEffect.Active = true;
    }

    /// <summary>The wheel pops in and the disc fades in.</summary>
    public void AnimateShow(Action onComplete)
    {
        Active = true;
        var wheel = LetterSwipeController;
        wheel.RefreshSelectionText();
        SetLetterAlpha(0f);
        wheel.LocalScale = Vector2.Zero;
        background.Color = _backgroundColor.WithAlpha(0f);
        _seq?.Kill();
        var tweens = RequireTweens();
        var s = tweens.Sequence();
        s.Insert(0f, wheel.ScaleTo(1f, animationDuration).SetEase(Ease.OutBack));
        s.Insert(0f, background.ColorTo(_backgroundColor, animationDuration));
        s.Insert(0f, tweens.Value(0f, 1f, animationDuration, SetLetterAlpha));
        s.SetUnscaled();
        s.OnComplete(() =>
        {
            _seq = null;
            onComplete?.Invoke();
        });
        _seq = s;
    }

    /// <summary>The letters and the disc fade out, then the area deactivates.</summary>
    public void AnimateHide(Action onComplete)
    {
        Active = true;
        var wheel = LetterSwipeController;
        wheel.RefreshSelectionText();
        SetLetterAlpha(1f);
        wheel.LocalScale = Vector2.One;
        _seq?.Kill();
        var tweens = RequireTweens();
        var s = tweens.Sequence();
        s.Insert(0f, background.ColorTo(_backgroundColor.WithAlpha(0f), animationDuration));
        s.Insert(0f, tweens.Value(1f, 0f, animationDuration, SetLetterAlpha));
        s.SetUnscaled();
        s.OnComplete(() =>
        {
            _seq = null;
            Active = false;
            onComplete?.Invoke();
        });
        _seq = s;
    }

    private void SetLetterAlpha(float alpha)
    {
        foreach (var h in LetterSwipeController.GetHandlers())
        {
            h.Text.Color = h.Text.Color.WithAlpha(alpha);
        }
    }

    private Quillet.Engine.Tweens.TweenManager RequireTweens() => (Context ?? throw new InvalidOperationException("The swipe area is in no game.")).Tweens;
}
