using Quillet.Engine.Tweens;

namespace Quillet.Scene;

/// <summary>Authored-style curves sampled from the standard eases.</summary>
internal static class EaseCurves
{
    /// <summary>A curve from 0 to 1 over 0..1 that follows an ease, sampled at 16 points with slopes.</summary>
    public static AnimationCurve From(Ease ease, int samples = 16)
    {
        var keys = new Keyframe[samples + 1];
        const float h = 1e-3f;
        for (int i = 0; i <= samples; i++)
        {
            float t = (float)i / samples;
            float slope = (Easing.Evaluate(ease, Math.Min(1f, t + h)) - Easing.Evaluate(ease, Math.Max(0f, t - h))) / (Math.Min(1f, t + h) - Math.Max(0f, t - h));
            keys[i] = new Keyframe(t, Easing.Evaluate(ease, t), slope, slope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>A curve that rises past 1 and comes back: a sideways swing for currency icons.</summary>
    public static AnimationCurve Swing(float overshoot) => new(
        new Keyframe(0f, 0f, 0f, 0f),
        new Keyframe(0.45f, 1f + overshoot, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));
}
