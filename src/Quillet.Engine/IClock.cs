namespace Quillet.Engine;

/// <summary>
/// Frame time of a game. Scaled values follow <see cref="TimeScale"/>; unscaled values do not.
/// The host calls <see cref="BeginFrame"/> once at the start of every frame.
/// </summary>
public interface IClock
{
    /// <summary>Multiplier applied to scaled time (0 pauses scaled time).</summary>
    float TimeScale { get; set; }

    /// <summary>Scaled seconds since the previous frame.</summary>
    float DeltaTime { get; }

    /// <summary>Real seconds since the previous frame.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>Scaled seconds since the clock started.</summary>
    double Time { get; }

    /// <summary>Unscaled seconds since the clock started, summed frame by frame.</summary>
    double UnscaledTime { get; }

    /// <summary>Real seconds since the clock started, read now (not frame-aligned).</summary>
    double RealtimeSinceStartup { get; }

    /// <summary>Frames begun so far.</summary>
    long FrameCount { get; }

    /// <summary>The local wall-clock date and time (the game's "now").</summary>
    DateTime Now { get; }

    /// <summary>Advances the clock to a new frame.</summary>
    void BeginFrame();
}
