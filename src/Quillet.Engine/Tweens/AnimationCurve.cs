namespace Quillet.Engine.Tweens;

/// <summary>An authored curve: keyframes joined by cubic Hermite segments; clamped outside its keys.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through the given keyframes (sorted by time here).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        }
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The keyframes in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A curve from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].Time)
        {
            return k[0].Value;
        }
        var last = k[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }
        var i = 1;
        while (k[i].Time < time)
        {
            i++;
        }
        var a = k[i - 1];
        var b = k[i];
        var dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
