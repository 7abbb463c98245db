using System.Numerics;

namespace Quillet.Engine.Tweens;

/// <summary>
/// Runs a game's tweens once per frame, each in scaled or unscaled time. Tweens created during
/// a frame start advancing on the next one.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = [];

    /// <summary>Tweens running (sequence children count as part of their sequence).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.Owner is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>A tween of any value through a getter and a setter.</summary>
    public PropertyTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new PropertyTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => MathF.Abs(b - a)));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public PropertyTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new PropertyTween<Vector2>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => Vector2.Distance(a, b)));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public PropertyTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new PropertyTween<Color>(getter, setter, end, duration, static (a, b, t) => Color.Lerp(a, b, t), null));

    /// <summary>An integer tween (rounded to the nearest integer on the way; counters counting up).</summary>
    public PropertyTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new PropertyTween<int>(getter, setter, end, duration, static (a, b, t) => (int)MathF.Round(a + (b - a) * t), static (a, b) => Math.Abs(b - a)));

    /// <summary>A value tween from one number to another, reported through a callback.</summary>
    public PropertyTween<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        var t = To(() => from, onValue, to, duration);
        return t.From(from);
    }

    /// <summary>An empty sequence to fill with Append/Insert/callbacks.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Calls back after a delay; by default in unscaled time, so a paused time scale does not hold it.</summary>
    public CallbackTween DelayedCall(float delay, Action callback, bool unscaled = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = Add(new CallbackTween(delay));
        t.IsUnscaled = unscaled;
        t.AddOnComplete(callback);
        return t;
    }

    /// <summary>An empty step of a given length (for sequences).</summary>
    public CallbackTween Interval(float seconds) => Add(new CallbackTween(seconds));

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Owner is null && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Kills every tween with the given id.</summary>
    public int KillId(object id, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Owner is null && Equals(t.Id, id))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Whether a running tween has this target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && t.Owner is null && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Kills everything without completing.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i].Kill();
        }
        _tweens.Clear();
    }

    /// <summary>Registers a tween made elsewhere.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Detach(Tween tween) => tween.Manager = null;

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Owner is not null || t.Manager != this)
            {
                continue;
            }
            if (t.Target is Node { IsDestroyed: true })
            {
                t.Kill();
                continue;
            }
            t.Tick(t.IsUnscaled ? unscaledDelta : scaledDelta);
        }
        _tweens.RemoveAll(static t => !t.IsActive || t.Owner is not null);
    }
}
