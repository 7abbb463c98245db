using Quillet.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Quillet.Engine.Rendering.Texture;

namespace Quillet.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class TextureCacheTests : IDisposable
{
    private const long PictureBytes = 32 * 32 * 4;
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-textures-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Texture Picture(string name)
    {
        var path = Path.Combine(_dir, name + ".png");
        var image = RL.GenImageColor(32, 32, Color.Orange);
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        return new Texture(path, 32, 32);
    }

    // A picture is decoded on a worker: draws see nothing until it is uploaded.
    private static Texture2D Drawn(TextureCache cache, Texture texture)
    {
        for (var i = 0; i < 1000; i++)
        {
            var gpu = cache.Get(texture);
            if (gpu.Id != 0)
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
            var cache = new TextureCache(2 * PictureBytes, idleSeconds: 0);
            Drawn(cache, a);
            Drawn(cache, b);
            Assert.Equal((2, 2 * PictureBytes), (cache.Count, cache.Bytes));

            Drawn(cache, a);
            Drawn(cache, c);
            Assert.Equal((2, 2 * PictureBytes), (cache.Count, cache.Bytes));
            Assert.Null(b.BackendHandle);
            Assert.NotNull(a.BackendHandle);

            Assert.Equal(32, Drawn(cache, b).Width);
            Assert.Null(a.BackendHandle);

            c.Release();
            Assert.Equal((1, PictureBytes), (cache.Count, cache.Bytes));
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
            Assert.Equal(0u, cache.Get(unreadable).Id);
            Assert.Equal(0u, cache.Get(unreadable).Id);
            Assert.Equal(1, cache.Count);
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
