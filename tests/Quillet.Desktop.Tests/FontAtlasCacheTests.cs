/*
 * Checks that the font atlas cache drops idle atlases when a new one needs room, rebuilds them on
 * demand, and falls back to the default font for a missing file. The limits come from measured
 * atlas sizes, so the test does not depend on fixed byte counts.
 */
using Quillet.Engine.Content;
using Quillet.Engine.Raylib;
using Quillet.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Font = Quillet.Engine.Rendering.Font;

namespace Quillet.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because raylib has a single
/// window per process.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class FontAtlasCacheTests
{
    [DisplayFact]
    public void Sizes_not_drawn_lately_go_when_a_new_size_needs_the_room_and_come_back_when_drawn()
    {
        var file = Path.Combine(ContentLocator.Find() ?? "content", "Fonts", "Text.ttf");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Atlases are textures, so a window with its graphics context must be open first.
        RL.InitWindow(64, 64, "atlases");
        try
        {
            var font = new Font(file, ApproximateFontMetrics.Instance);
            // Without a real limit the probe evicts nothing, so the growth in its byte count is
            // the size of the second atlas.
            var probe = new FontAtlasCache(long.MaxValue, idleSeconds: 0);
            probe.Get(font, 24);
            long small = probe.Bytes;
            probe.Get(new Font(file, ApproximateFontMetrics.Instance), 96);
            long big = probe.Bytes - small;
            Assert.True(big > 2 * small, $"a 96 px atlas ({big} B) should dwarf a 24 px one ({small} B)");

            // Room for two small atlases: the big one pushes both out.
            var cache = new FontAtlasCache(2 * small, idleSeconds: 0);
            var a = new Font(file, ApproximateFontMetrics.Instance);
            var b = new Font(file, ApproximateFontMetrics.Instance);
            cache.Get(a, 24);
            cache.Get(b, 24);
            Assert.Equal((2, 2 * small), (cache.Count, cache.Bytes));
            var drawnBig = cache.Get(a, 96);
            // The big atlas alone exceeds the limit, yet it stays because it is the one being
            // drawn.
            Assert.Equal((1, big), (cache.Count, cache.Bytes));
            Assert.NotEqual(0u, drawnBig.Texture.Id);

            // This atlas was evicted above, so it is built again, and the big one goes in turn.
            Assert.NotEqual(0u, cache.Get(b, 24).Texture.Id);
            Assert.Equal(1, cache.Count);

            var missing = new Font(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), ApproximateFontMetrics.Instance);
            Assert.Equal(RL.GetFontDefault().Texture.Id, cache.Get(missing, 24).Texture.Id);
            // The fallback font takes no place in the cache.
            Assert.Equal(1, cache.Count);
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
