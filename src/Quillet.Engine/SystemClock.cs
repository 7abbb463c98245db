using System.Diagnostics;

namespace Quillet.Engine;

/// <summary>The real clock: a monotonic timer for frame time and the system's local time for "now".</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _lastFrame;

    /// <summary>Longest frame step taken, so a stall (a debugger, a dragged window) does not jump the game.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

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
    public double RealtimeSinceStartup => _watch.Elapsed.TotalSeconds;

    /// <inheritdoc/>
    public long FrameCount { get; private set; }

    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;

    /// <inheritdoc/>
    public void BeginFrame()
    {
        var t = _watch.Elapsed.TotalSeconds;
        var step = FrameCount == 0 ? 0f : (float)Math.Min(t - _lastFrame, MaximumDeltaTime);
        _lastFrame = t;
        UnscaledDeltaTime = step;
        DeltaTime = step * TimeScale;
        UnscaledTime += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
