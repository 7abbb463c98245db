/*
 * Runs the app as a separate process on a private X screen with a scale of 2, has it write a
 * screenshot, and checks the picture's size and corner colours. The screen starts first because
 * its name goes into the child's DISPLAY, and the picture is loaded only after the app has exited
 * with code 0.
 */
using RL = Raylib_cs.Raylib;

namespace Quillet.Desktop.Tests;

/// <summary>The window on a desktop scaled to 200 %: twice the pixels, the game filling all of them.</summary>
public sealed class HighDpiWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-dpi-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [HighDpiFact]
    public void AtAScaleOfTwoTheWindowHasTwiceThePixelsAndTheGameFillsThemAll()
    {
        using var display = HighDpiDisplay.Start();
        Assert.NotNull(display);
        var shot = Path.Combine(_dir, "loading.png");
        var env = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["WAYLAND_DISPLAY"] = null,
            ["QUILLET_CONFIG_DIR"] = Path.Combine(_dir, "config"),
            ["QUILLET_DATA_DIR"] = Path.Combine(_dir, "data"),
        };
        var (code, output) = AppRunner.Run(env, "--screenshot", shot, "--frames", "2", "--silent", "--size", "540x960");
        Assert.True(code == 0, output);

        var img = RL.LoadImage(shot);
        try
        {
            // The 540x960 asked for, times the scale of 2, is 1080x1920. A picture drawn at
            // 540x960 inside one quarter would miss three of the four corners sampled below.
            Assert.Equal((1080, 1920), (img.Width, img.Height));
            // Every corner shows the game's sky: nothing is drawn into one quarter only.
            PictureAssert.Near(PictureAssert.SkyBottom, RL.GetImageColor(img, 40, 1910), 14);
            PictureAssert.Near(PictureAssert.SkyBottom, RL.GetImageColor(img, 1040, 1910), 14);
            PictureAssert.Near(PictureAssert.SkyTop, RL.GetImageColor(img, 40, 8), 14);
            PictureAssert.Near(PictureAssert.SkyTop, RL.GetImageColor(img, 1040, 8), 14);
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }
}
