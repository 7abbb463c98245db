using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Boosters;

/// <summary>Puts the share-for-help button under the dart button, left of the wheel, and hands it to the level screen.</summary>
public static class ShareHelpButtonBuilder
{
    private const float BUTTON_DIAMETER = 0.86f;
    private static readonly Vector2 Position = new(-2.2f, -3.1f);
    private static readonly Color Tint = Color.FromHex("#FFF6E6");

    /// <summary>Builds the button under <paramref name="parent"/>; it starts hidden until a level shows it.</summary>
    public static ShareHelpButton Build(GameSceneController controller, Node parent)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(parent);
        var ctx = parent.Context ?? GameContext.Current ?? throw new InvalidOperationException("The share button needs a game.");
        var share = parent.AddChild(new ShareHelpButton { LocalPosition = Position, Active = false });
        var button = share.AddChild(SceneButton.Round(ctx, "Button", "Sprites/UI/Share", BUTTON_DIAMETER, Tint));
        share.button = button;
        var animator = new Animator(share);
        animator.AddClip("Reminder", () => ctx.Tweens.Sequence()
            .Append(button.ScaleTo(1.15f, 0.15f).SetEase(Ease.OutSine))
            .Append(button.ScaleTo(1f, 0.15f).SetEase(Ease.InSine))
            .SetLoops(2)
            .SetUnscaled());
        share.animator = animator;
        controller.ShareHelpButton = share;
        if (ctx.Find<PopupManager>() is { } popups)
        {
            ShareHelpPopups.Ensure(popups);
        }

        return share;
    }
}
