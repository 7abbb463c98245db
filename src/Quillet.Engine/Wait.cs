namespace Quillet.Engine;

/// <summary>
/// What a routine can yield: <c>null</c> (one frame), <see cref="Seconds"/>, <see cref="UnscaledSeconds"/>,
/// <see cref="Until"/>, <see cref="While"/>, another <see cref="System.Collections.IEnumerator"/>
/// (run inline), a <see cref="Routine"/> or a <see cref="Tweens.Tween"/> (waited for).
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Waits scaled seconds.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, false);

    /// <summary>Waits real seconds, ignoring the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new TimeWait(seconds, true);

    /// <summary>Waits until the condition holds (checked once per frame, first on the next frame).</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    /// <summary>Waits while the condition holds (checked once per frame, first on the next frame).</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    internal sealed class TimeWait(float seconds, bool unscaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Unscaled { get; } = unscaled;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        public bool Done => condition() == until;
    }
}
