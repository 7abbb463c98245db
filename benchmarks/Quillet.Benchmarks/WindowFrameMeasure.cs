using Quillet.Engine.Raylib;

namespace Quillet.Benchmarks;

/// <summary>
/// `window-frame`: the benchmark scene in a real window, timing update plus draw submission
/// (the game's own work each frame, without the driver's rendering at the buffer swap) and
/// counting the bytes allocated once warm.
/// </summary>
internal static class WindowFrameMeasure
{
    public static int Run()
    {
        const int warm = 120;
        const int measured = 600;
        var times = new List<double>(measured + warm);
        long allocStart = 0;
        long allocated = 0;
        var host = new RaylibHost(new RaylibHostOptions { MaxFrames = warm + measured, Silent = true, TargetFps = 0 });
        host.FrameWorkMeasured = ms =>
        {
            times.Add(ms);
            if (times.Count == warm)
            {
                allocStart = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (times.Count > warm)
            {
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
            }
        };
        var code = host.Run(EngineFrameBenchmarks.BuildScene);
        if (code != 0 || times.Count <= warm)
        {
            return code == 0 ? 1 : code;
        }
        var warmTimes = times.Skip(warm).Order().ToList();
        Console.WriteLine($"window-frame: {warmTimes.Count} frames of 200 sprites, 100 labels, 20 tweens: update + draw submission " +
            $"mean {warmTimes.Average():F3} ms, p50 {warmTimes[warmTimes.Count / 2]:F3} ms, p99 {warmTimes[(int)(warmTimes.Count * 0.99)]:F3} ms; " +
            $"allocated once warm: {allocated} bytes");
        Console.WriteLine($"window-frame: process start to end of first frame {host.FirstFrameMilliseconds:F0} ms");
        return 0;
    }
}
