using System.Runtime.InteropServices;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Keeps the C heap from growing for ever on Linux. Pictures (8 MB a background) are decoded on
/// worker threads; glibc gives each thread its own arena and, after the first large block is
/// freed, raises the size from which blocks are mapped on their own, so later pictures land in
/// arenas that keep the memory. A level-start soak grew by about 0.6 MB per start that way and
/// levelled off with these settings (fixed mapping threshold, little kept at the top, two arenas).
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static int _applied;

    /// <summary>Applies the settings once per process; does nothing where the C library has no such switches.</summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _applied, 1) == 1)
        {
            return;
        }
        try
        {
            _ = Mallopt(MmapThreshold, 128 * 1024);
            _ = Mallopt(TrimThreshold, 128 * 1024);
            _ = Mallopt(ArenaMax, 2);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
