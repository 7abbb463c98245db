using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>The pointing hand of the tutorials: its fingertip sits on the node's position; it taps by itself and can leave a trail.</summary>
public sealed class TutorialHand : Node
{
    private const float HandSize = 0.95f;

    /// <summary>A hand.</summary>
    public TutorialHand() : base(nameof(TutorialHand))
    {
        trail = AddChild(new Trail("trail") { Emitting = false, StartSize = 0.18f });
        var texture = ShellStyle.Picture(Context, "Sprites/UI/Hand");
        // The fingertip is at (0.30, 0.06) of the picture from its top-left corner.
        sprite = AddChild(new Sprite("sprite")
        {
            Size = new Vector2(HandSize),
            LocalPosition = new Vector2((0.5f - 0.30f) * HandSize, -(0.5f - 0.06f) * HandSize),
            Texture = texture,
            Shape = texture is null ? SpriteShape.Ellipse : default,
            Color = Color.White,
        });
        animator = new Animator(sprite);
        animator.AddClip("Tap", () => sprite.ScaleTo(0.85f, 0.45f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The hand picture.</summary>
    public Sprite sprite { get; }

    /// <summary>The trail behind the fingertip.</summary>
    public Trail trail { get; }

    /// <summary>The hand's own tapping.</summary>
    public Animator animator { get; }

    /// <summary>Whether the hand's own tapping runs.</summary>
    public bool AnimationEnabled
    {
        get => animator.IsPlaying;
        set
        {
            if (value)
            {
                animator.Play("Tap");
            }
            else
            {
                animator.Stop();
                sprite.LocalScale = Vector2.One;
            }
        }
    }
}
