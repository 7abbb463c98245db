/*
 * Exercises the texture cache against a real Raylib window: eviction by budget, decoding at
 * reduced size, and waiting for pixels in offscreen drawing. The tests write plain PNG files, ask
 * the cache for them as a draw would, and watch its count, its bytes and each texture's backend
 * handle. Decoding happens in the background, so a helper asks again until the picture is up,
 * except where the cache is told to wait.
 */
using Quillet.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Quillet.Engine.Rendering.Texture;

namespace Quillet.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class TextureCacheTests : IDisposable
{
    /// <summary>
    /// 32 by 32 pixels at 4 bytes each is 4,096 bytes; the budgets below are multiples of it.
    /// </summary>
    private const long PictureBytes = 32 * 32 * 4;
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-textures-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Texture Picture(string name, int size = 32)
    {
        var path = Path.Combine(_dir, name + ".png");
        var image = RL.GenImageColor(size, size, Color.Orange);
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        return new Texture(path, size, size);
    }

    // A picture is decoded on a worker: draws see nothing until it is uploaded (at the width asked for, when given).
    private static Texture2D Drawn(TextureCache cache, Texture texture, float drawnScale = 1f, int? width = null)
    {
        // 1,000 tries with 5 ms between them allow about five seconds before giving up.
        for (var i = 0; i < 1000; i++)
        {
            var gpu = cache.Get(texture, drawnScale);
            // An id of 0 means there is nothing to draw yet. A given width also passes over a
            // smaller texture that is still served while the larger one is decoded.
            if (gpu.Id != 0 && (width is null || gpu.Width == width))
            {
                return gpu;
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException($"{texture.FilePath} never came up");
    }

    [DisplayFact]
    public void The_least_recently_drawn_pictures_go_when_over_budget_and_come_back_when_drawn_again()
    {
        Texture a = Picture("a"), b = Picture("b"), c = Picture("c");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(64, 64, "textures");
        try
        {
            // Room for exactly two pictures, with no idle time to protect one drawn a moment ago,
            // so a third must push one out at once.
            var cache = new TextureCache(2 * PictureBytes, idleSeconds: 0);
            Drawn(cache, a);
            Drawn(cache, b);
            Assert.Equal((2, 2 * PictureBytes), (cache.Count, cache.Bytes));

            // Drawing a again leaves b the least recently drawn, so c takes the place of b.
            Drawn(cache, a);
            Drawn(cache, c);
            Assert.Equal((2, 2 * PictureBytes), (cache.Count, cache.Bytes));
            Assert.Null(b.BackendHandle);
            Assert.NotNull(a.BackendHandle);

            // By now a was drawn before c, so bringing b back costs a its place.
            Assert.Equal(32, Drawn(cache, b).Width);
            Assert.Null(a.BackendHandle);

            // Releasing a texture takes it off the cache's books at once, without waiting for the
            // budget to force it.
            c.Release();
            Assert.Equal((1, PictureBytes), (cache.Count, cache.Bytes));
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [DisplayFact]
    public void A_picture_drawn_small_is_kept_small_until_it_is_drawn_larger()
    {
        Texture big = Picture("big", 256);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(64, 64, "textures");
        try
        {
            var cache = new TextureCache(1L << 20, idleSeconds: 2);
            // Drawn at a fifth of its size: decoded at the next eighth up, a quarter.
            var small = Drawn(cache, big, 0.2f);
            // 0.2 of 256 is 51.2 pixels, or 1.6 eighths; rounded up to two eighths that is 64.
            Assert.Equal((64, 64), (small.Width, small.Height));
            Assert.Equal(64 * 64 * 4, cache.Bytes);
            // Drawn nearly as large as it is: its own size, and the small texture is freed.
            var whole = Drawn(cache, big, 0.9f, width: 256);
            Assert.Equal(256, whole.Height);
            // A count of 1 shows that the large texture replaced the small one and does not stand
            // beside it.
            Assert.Equal((1, 256L * 256 * 4), (cache.Count, cache.Bytes));
            // Drawn small again, it keeps what it has.
            Assert.Equal(whole.Id, cache.Get(big, 0.2f).Id);

            // An offscreen picture wanting every pixel of a small one gets them in the same frame.
            Texture other = Picture("other", 256);
            // A scale of 0.1 is 0.8 of an eighth, rounded up to one: 256 / 8 = 32.
            Assert.Equal(32, Drawn(cache, other, 0.1f).Width);
            cache.WaitForDecoding = true;
            Assert.Equal(256, cache.Get(other).Width);
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [DisplayFact]
    public void Offscreen_drawing_waits_for_the_pixels_and_an_unreadable_file_draws_nothing()
    {
        Texture picture = Picture("p");
        var broken = Path.Combine(_dir, "broken.png");
        File.WriteAllText(broken, "not a picture");
        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.InitWindow(64, 64, "textures");
        try
        {
            var cache = new TextureCache(PictureBytes, idleSeconds: 2) { WaitForDecoding = true };
            Assert.NotEqual(0u, cache.Get(picture).Id);

            var unreadable = new Texture(broken, 32, 32);
            // Asked for twice, so that the remembered failure is covered as well as the first
            // attempt.
            Assert.Equal(0u, cache.Get(unreadable).Id);
            Assert.Equal(0u, cache.Get(unreadable).Id);
            // Only the good picture counts; the unreadable one holds no place in the cache.
            Assert.Equal(1, cache.Count);
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
