/*
 * Turns linear progress into eased progress with one stateless formula per easing. Tween calls it
 * when no curve is set and hands the result to Apply as the blend factor. Input is not clamped
 * here; Tween.Goto does that first. Results run from 0 to 1, though the Back easings leave that
 * range on the way.
 */
namespace Quillet.Engine.Tweens;

/// <summary>Evaluates <see cref="Ease"/> functions on 0..1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of progress <paramref name="t"/> (0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.Default:
            case Ease.OutQuad:
                // An unset Ease lands here too: t = 0.5 gives 0.75.
                return -t * (t - 2f);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                {
                    var u = t - 1f;
                    return u * u * u + 1f;
                }
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f + 4f * (t - 1f) * (t - 1f) * (t - 1f);
            case Ease.InBack:
                // Negative until t passes about 0.63; t = 0.5 gives about -0.088.
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
                }
            case Ease.InOutBack:
                {
                    const float s = BackOvershoot * 1.525f;
                    var u = t * 2f;
                    if (u < 1f)
                    {
                        return 0.5f * (u * u * ((s + 1f) * u - s));
                    }
                    // Shifts u from 1..2 to -1..0, so this half starts at 0.5, where the first one
                    // ends.
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            default:
                // Values outside the enum run linearly instead of throwing.
                return t;
        }
    }
}
