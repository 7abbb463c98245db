using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;

namespace Quillet.Scene;

/// <summary>A soft ring of light that swells from the wheel when a board word is found; it plays each time it is enabled.</summary>
public sealed class WordFoundEffect : Node
{
    private readonly Sprite _glow;

    /// <summary>An effect, off until enabled.</summary>
    public WordFoundEffect()
        : base(nameof(WordFoundEffect))
    {
        _glow = AddChild(new RoundSprite("Glow") { Shape = SpriteShape.Ellipse, Size = new Vector2(3f), Color = new Color(1f, 1f, 1f, 0f) });
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Context is not { } ctx)
        {
            return;
        }
        _glow.KillTweens();
        _glow.LocalScale = new Vector2(0.7f);
        _glow.Color = new Color(1f, 1f, 1f, 0.45f);
        var s = ctx.Tweens.Sequence();
        s.Insert(0f, _glow.ScaleTo(1.15f, 0.45f).SetEase(Ease.OutCubic));
        s.Insert(0f, _glow.FadeColorTo(0f, 0.45f).SetEase(Ease.InSine));
        s.SetUnscaled();
        s.SetTarget(_glow);
    }
}
