using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Quillet.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Quillet.Engine.Raylib;

/// <summary>
/// The sizes font atlases are baked at, from a bucket list (so a label growing from 0 does not bake
/// every size on the way), with Latin-1 and Latin Extended-A, and glyph measures read without a window.
/// The biggest bucket is 128 px (a 2048 × 2048 atlas, 8 MB): bigger text is drawn from it scaled up,
/// since the next sizes bake 4096-pixel atlases of 16 to 32 MB and 40 to 60 ms each.
/// </summary>
internal static class RaylibFonts
{
    private static readonly int[] Buckets = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128];
    private const int MetricsSize = 64;

    public static readonly int[] Codepoints = BuildCodepoints();

    // Reading a font's advances rasterises every glyph once (~10 ms a font): each file is read once
    // a process, on whichever thread asks first.
    private static readonly ConcurrentDictionary<string, Lazy<IFontMetrics?>> Metrics = new(StringComparer.Ordinal);

    /// <summary>The baked size to draw a requested pixel size from.</summary>
    public static int BucketFor(float pixels)
    {
        foreach (var b in Buckets)
        {
            if (b >= pixels)
            {
                return b;
            }
        }
        return Buckets[^1];
    }

    /// <summary>Glyph advances of a TTF file (CPU only), or null when the file cannot be read; read once per file.</summary>
    public static IFontMetrics? MetricsOf(string file) => MetricsEntry(file).Value;

    /// <summary>Starts reading the advances of these files on worker threads, for <see cref="MetricsOf"/> to find them ready.</summary>
    public static void ReadAhead(IEnumerable<string> files)
    {
        foreach (var file in files)
        {
            var entry = MetricsEntry(file);
            _ = Task.Run(() => entry.Value);
        }
    }

    private static Lazy<IFontMetrics?> MetricsEntry(string file) =>
        Metrics.GetOrAdd(Path.GetFullPath(file), static path => new Lazy<IFontMetrics?>(() => ReadMetrics(path)));

    private static unsafe IFontMetrics? ReadMetrics(string file)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }
        var advances = new Dictionary<int, float>();
        fixed (byte* d = data)
        fixed (int* cps = Codepoints)
        {
            var glyphs = RL.LoadFontData(d, data.Length, MetricsSize, cps, Codepoints.Length, Raylib_cs.FontType.Default);
            if (glyphs == null)
            {
                return null;
            }
            for (var i = 0; i < Codepoints.Length; i++)
            {
                var g = glyphs[i];
                var adv = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                advances[g.Value] = adv / (float)MetricsSize;
            }
            RL.UnloadFontData(glyphs, Codepoints.Length);
        }
        return new TableFontMetrics(advances);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }
        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }

    private sealed class TableFontMetrics(Dictionary<int, float> advances) : IFontMetrics
    {
        private readonly float _fallback = advances.TryGetValue('n', out var n) ? n : 0.5f;

        public float LineHeight => 1.25f;

        public float Advance(int codepoint) => advances.TryGetValue(codepoint, out var a) ? a : _fallback;
    }

}
