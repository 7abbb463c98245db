using System.Diagnostics;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;

namespace Quillet.Benchmarks;

/// <summary>
/// Wraps a real window surface and records, per frame, the bytes the main thread allocated and
/// the wall time from the start of the frame to the end of its buffer swap (and to the start of
/// the swap: the game's own part), under the phase the measuring script names.
/// </summary>
internal sealed class FrameMeter(IFrameSurface inner) : IFrameSurface
{
    private readonly Dictionary<string, Phase> _phases = [];
    private long _allocAtBegin;
    private long _timeAtBegin;

    /// <summary>Where frames are counted now (null: not counted).</summary>
    public string? Current { get; set; }

    /// <summary>Picks the phase of the next frame from what the game is doing (overrides <see cref="Current"/>).</summary>
    public Func<string?>? Classify { get; set; }

    /// <summary>The slowest frame of every counted phase, in milliseconds.</summary>
    public double WorstMilliseconds => _phases.Values.Select(p => p.WorstMs).DefaultIfEmpty(0).Max();

    public IRenderer BeginFrame(Camera camera)
    {
        _allocAtBegin = GC.GetAllocatedBytesForCurrentThread();
        _timeAtBegin = Stopwatch.GetTimestamp();
        return inner.BeginFrame(camera);
    }

    public void EndFrame()
    {
        var workMs = Stopwatch.GetElapsedTime(_timeAtBegin).TotalMilliseconds;
        inner.EndFrame();
        var ms = Stopwatch.GetElapsedTime(_timeAtBegin).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocAtBegin;
        if ((Classify?.Invoke() ?? Current) is not { } name)
        {
            return;
        }
        if (!_phases.TryGetValue(name, out var phase))
        {
            phase = new Phase();
            _phases[name] = phase;
        }
        phase.Add(bytes, ms, workMs);
    }

    /// <summary>A frame slower than this counts as slow.</summary>
    public const double SlowMilliseconds = 50;

    /// <summary>One line per phase: frames, bytes per frame, frames that allocated, the worst frame and how many were slow.</summary>
    public IEnumerable<string> Report() => _phases.Select(p =>
        $"{p.Key}: {p.Value.Frames} frames, {(double)p.Value.Bytes / Math.Max(1, p.Value.Frames):F1} B/frame " +
        $"({p.Value.AllocatingFrames} frames allocated, most {p.Value.MaxBytes} B), " +
        $"frame mean {p.Value.TotalMs / Math.Max(1, p.Value.Frames):F2} ms, worst {p.Value.WorstMs:F1} ms, " +
        $"{p.Value.SlowFrames} over {SlowMilliseconds:F0} ms; the game's own part (update and draw calls, before the swap) worst {p.Value.WorstWorkMs:F1} ms");

    private sealed class Phase
    {
        public long Frames;
        public long Bytes;
        public long AllocatingFrames;
        public long MaxBytes;
        public double TotalMs;
        public double WorstMs;
        public long SlowFrames;
        public double WorstWorkMs;

        public void Add(long bytes, double ms, double workMs)
        {
            WorstWorkMs = Math.Max(WorstWorkMs, workMs);
            Frames++;
            SlowFrames += ms > SlowMilliseconds ? 1 : 0;
            Bytes += bytes;
            TotalMs += ms;
            WorstMs = Math.Max(WorstMs, ms);
            if (bytes > 0)
            {
                AllocatingFrames++;
                MaxBytes = Math.Max(MaxBytes, bytes);
            }
        }
    }
}
