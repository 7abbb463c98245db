namespace Quillet.Engine;

/// <summary>
/// A clock driven by hand for tests and the headless host: each frame advances by
/// <see cref="FrameStep"/> (or by the step given to <see cref="Advance"/>), and <see cref="Now"/>
/// moves with the unscaled time from a settable start.
/// </summary>
public sealed class ManualClock : IClock
{
    private float? _nextStep;
    private DateTime _nowAtZero;

    /// <summary>A clock whose "now" starts at the given local time (default 2026-01-05 12:00).</summary>
    public ManualClock(DateTime? now = null)
    {
        _nowAtZero = now ?? new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);
    }

    /// <summary>Seconds a frame advances by default (1/60).</summary>
    public float FrameStep { get; set; } = 1f / 60f;

    /// <inheritdoc/>
    public float TimeScale { get; set; } = 1f;

    /// <inheritdoc/>
    public float DeltaTime { get; private set; }

    /// <inheritdoc/>
    public float UnscaledDeltaTime { get; private set; }

    /// <inheritdoc/>
    public double Time { get; private set; }

    /// <inheritdoc/>
    public double UnscaledTime { get; private set; }

    /// <inheritdoc/>
    public double RealtimeSinceStartup => UnscaledTime;

    /// <inheritdoc/>
    public long FrameCount { get; private set; }

    /// <inheritdoc/>
    public DateTime Now => _nowAtZero.AddSeconds(UnscaledTime);

    /// <summary>Sets the wall-clock "now" without moving frame time.</summary>
    public void SetNow(DateTime now) => _nowAtZero = now.AddSeconds(-UnscaledTime);

    /// <summary>Makes the next frame advance by <paramref name="seconds"/> instead of <see cref="FrameStep"/>.</summary>
    public void Advance(float seconds) => _nextStep = seconds;

    /// <inheritdoc/>
    public void BeginFrame()
    {
        var step = _nextStep ?? FrameStep;
        _nextStep = null;
        UnscaledDeltaTime = step;
        DeltaTime = step * TimeScale;
        UnscaledTime += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
