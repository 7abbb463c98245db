namespace Quillet.Engine.Tweens;

/// <summary>A tween of one value read and written through delegates, from its value at start (or a set start) to an end value.</summary>
public sealed class PropertyTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, float>? _distance;
    private T _start;
    private T? _from;

    internal PropertyTween(Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, Func<T, T, float>? distance)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _distance = distance;
        EndValue = end;
        Duration = duration;
    }

    /// <summary>The value at the end.</summary>
    public T EndValue { get; private set; }

    /// <summary>The value taken at start.</summary>
    public T StartValue => _start;

    /// <summary>Starts from this value instead of the current one (applied when the tween starts).</summary>
    public PropertyTween<T> From(T from)
    {
        _from = from;
        return this;
    }

    /// <summary>Changes the end value; a running tween continues from where it is.</summary>
    public PropertyTween<T> ChangeEndValue(T end)
    {
        EndValue = end;
        return this;
    }

    /// <inheritdoc/>
    protected override void Begin()
    {
        _start = _from ?? _getter();
        if (IsSpeedBased && _distance is not null)
        {
            var speed = Duration;
            Duration = speed <= 0f ? 0f : _distance(_start, EndValue) / speed;
        }
    }

    /// <inheritdoc/>
    protected override void Apply(float eased, float runTime) => _setter(_lerp(_start, EndValue, eased));
}
