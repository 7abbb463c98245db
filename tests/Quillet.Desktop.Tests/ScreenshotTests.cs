/*
 * Starts the app as a child process and judges it from outside, by its exit code, its output and
 * the screenshot it writes. One test samples the loading screen's pixels; the other two take the
 * display away, once expecting a clean refusal and once a normal headless run. Each test gets its
 * own temporary folder for settings and data, so no run depends on the user's files.
 */
using Quillet.Engine;
using RL = Raylib_cs.Raylib;

namespace Quillet.Desktop.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-shot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Builds a new dictionary on each read, so a test must keep the result in a local before
    /// changing it; a change made through the property would be lost.
    /// </summary>
    private Dictionary<string, string?> Env => new()
    {
        ["QUILLET_CONFIG_DIR"] = Path.Combine(_dir, "config"),
        ["QUILLET_DATA_DIR"] = Path.Combine(_dir, "data"),
    };

    [DisplayFact]
    public void LoadingScreenScreenshotShowsTheSkyAndTheTitle()
    {
        var shot = Path.Combine(_dir, "loading.png");
        // The second frame: start-up has only begun, the loading screen is up.
        var (code, output) = AppRunner.Run(Env, "--screenshot", shot, "--frames", "2", "--silent");
        Assert.True(code == 0, output);

        var img = RL.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (img.Width, img.Height));
            // Near the bottom edge the background is its bottom colour.
            PictureAssert.Near(PictureAssert.SkyBottom, RL.GetImageColor(img, 20, 955), 14);
            // Near the top edge, its top colour.
            PictureAssert.Near(PictureAssert.SkyTop, RL.GetImageColor(img, 20, 4), 14);
            // The white title is drawn in the upper part.
            var white = 0;
            // The box is 340 by 110, or 37,400 pixels, so 500 white ones are a small share that
            // thin lettering can still reach.
            for (var y = 240; y < 350; y++)
            {
                for (var x = 100; x < 440; x++)
                {
                    var c = RL.GetImageColor(img, x, y);
                    white += c.R > 245 && c.G > 245 && c.B > 245 ? 1 : 0;
                }
            }
            Assert.True(white > 500, $"only {white} white pixels where the title should be");

            // Every seventh pixel both ways gives 78 * 138 = 10,764 samples, plenty to tell a
            // gradient from a flat fill without reading the whole picture.
            var distinct = new HashSet<uint>();
            for (var y = 0; y < img.Height; y += 7)
            {
                for (var x = 0; x < img.Width; x += 7)
                {
                    var c = RL.GetImageColor(img, x, y);
                    // Packs the three channels into 24 bits as the key; alpha is left out, so it
                    // cannot add to the count.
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
}
