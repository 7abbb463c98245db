/*
 * Builds the four motions of the word shown above the wheel and puts its node back to rest after
 * the ones that end in a fade. The constructor calls AddSelectionClips once, after the text node
 * and its animator exist. From then on RefreshSelectionText plays "Show" when a word starts, and
 * TypeBackspace or a release of a too short word plays "Hide". The clips share one node, so each
 * must cope with the state an interrupted one left.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;

namespace Quillet.Scene;

/// <summary>The selection text's four states.</summary>
public sealed partial class LetterSwipeController
{
    /// <summary>Plays "Show" on the selection text.</summary>
    public void AnimateShow() => selectionTextAnimator.Play("Show");

    /// <summary>Plays "Hide" on the selection text.</summary>
    public void AnimateHide() => selectionTextAnimator.Play("Hide");

    /// <summary>Plays "Found" on the selection text.</summary>
    public void AnimateFound() => selectionTextAnimator.Play("Found");

    /// <summary>Plays "NotFound" on the selection text.</summary>
    public void AnimateNotFound() => selectionTextAnimator.Play("NotFound");

    // The pill fades as one picture: its shadow would show through it, so it leaves first.
    private void HideShadowForFade() => selectionTextBackgroundShadow.Active = false;

    private void AddSelectionClips()
    {
        var node = selectionText;
        // Looked up on each call because the clips are registered in the constructor, before the
        // wheel has a context.
        Quillet.Engine.Tweens.TweenManager T() => (node.Context ?? throw new InvalidOperationException("The wheel is in no game.")).Tweens;

        selectionTextAnimator.AddClip("Show", () =>
        {
            // Alpha, scale and position are all reset, since a new word can interrupt a fade or a
            // shake halfway.
            node.Alpha = 1f;
            node.LocalScale = new Vector2(0.6f);
            node.LocalPosition = new Vector2(0f, SelectionTextHeight);
            return node.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack);
        });
        selectionTextAnimator.AddClip("Hide", () =>
        {
            var s = T().Sequence();
            s.Insert(0f, node.ScaleTo(0.85f, 0.2f).SetEase(Ease.InSine));
            s.InsertCallback(0f, HideShadowForFade);
            s.Insert(0f, node.FadeTo(0f, 0.2f).SetEase(Ease.InSine));
            return s;
        });
        selectionTextAnimator.AddClip("Found", () =>
        {
            var s = T().Sequence();
            s.Insert(0f, node.ScaleTo(1.15f, 0.12f).SetEase(Ease.OutSine));
            s.Insert(0.12f, node.ScaleTo(1f, 0.12f).SetEase(Ease.InSine));
            // The pulse ends at 0.24 s, the word rests until 0.3 s, and the fade ends at 0.5 s.
            s.InsertCallback(0.3f, HideShadowForFade);
            s.Insert(0.3f, node.FadeTo(0f, 0.2f).SetEase(Ease.InSine));
            return s;
        });
        selectionTextAnimator.AddClip("NotFound", () =>
        {
            var s = T().Sequence();
            float[] offsets = [-0.14f, 0.12f, -0.09f, 0.06f, -0.03f, 0f];
            for (int i = 0; i < offsets.Length; i++)
            {
                // Six back-to-back moves: the last starts at 0.25 s and is centred again by 0.3 s,
                // just before the fade at 0.32 s.
                s.Insert(i * 0.05f, node.LocalMoveX(offsets[i], 0.05f).SetEase(Ease.InOutSine));
            }
            s.InsertCallback(0.32f, HideShadowForFade);
            s.Insert(0.32f, node.FadeTo(0f, 0.2f).SetEase(Ease.InSine));
            return s;
        });
        selectionTextAnimator.ClipEnded += name =>
        {
            // "Show" is left out because the word must stay visible while it is being spelled.
            if (name != "Show")
            {
                // The next selection plays "Show" again on a fresh text.
                node.Active = false;
                node.Alpha = 1f;
                node.LocalScale = Vector2.One;
                node.LocalPosition = new Vector2(0f, SelectionTextHeight);
            }
        };
    }
}
