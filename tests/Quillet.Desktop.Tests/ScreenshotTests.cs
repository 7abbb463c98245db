using Quillet.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillet.Desktop.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-shot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Dictionary<string, string?> Env => new() { ["QUILLET_CONFIG_DIR"] = Path.Combine(_dir, "config") };

    [DisplayFact]
    public void LoadingScreenScreenshotShowsTheBackgroundAndTheProgressBar()
    {
        var shot = Path.Combine(_dir, "loading.png");
        var (code, output) = AppRunner.Run(Env, "--screenshot", shot, "--frames", "20", "--silent");
        Assert.True(code == 0, output);

        var img = RL.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (img.Width, img.Height));
            // Near the bottom edge the background is its bottom colour.
            AssertNear(LoadingScreen.SkyBottom, RL.GetImageColor(img, 20, 955), 14);
            // Near the top edge, its top colour.
            AssertNear(LoadingScreen.SkyTop, RL.GetImageColor(img, 20, 4), 14);
            // The start of the progress bar is filled with white.
            AssertNear(Color.White, RL.GetImageColor(img, 135, 740), 10);

            var distinct = new HashSet<uint>();
            for (var y = 0; y < img.Height; y += 7)
            {
                for (var x = 0; x < img.Width; x += 7)
                {
                    var c = RL.GetImageColor(img, x, y);
                    distinct.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                }
            }
            Assert.True(distinct.Count > 50, $"only {distinct.Count} colours: the picture looks blank");
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    [Fact]
    public void WithoutADisplayTheWindowedAppExitsWithAClearMessage()
    {
        var env = Env;
        env["DISPLAY"] = null;
        env["WAYLAND_DISPLAY"] = null;
        var (code, output) = AppRunner.Run(env, "--frames", "1", "--silent");
        Assert.Equal(2, code);
        Assert.Contains("cannot open its window: no display", output);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplay()
    {
        var env = Env;
        env["DISPLAY"] = null;
        var (code, output) = AppRunner.Run(env, "--headless", "--frames", "10");
        Assert.True(code == 0, output);
    }

    private static void AssertNear(Color expected, Raylib_cs.Color actual, int tolerance)
    {
        var e = (R: Color.ToByte(expected.R), G: Color.ToByte(expected.G), B: Color.ToByte(expected.B));
        var ok = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
        Assert.True(ok, $"expected about {expected.ToHex()}, got ({actual.R}, {actual.G}, {actual.B})");
    }
}
