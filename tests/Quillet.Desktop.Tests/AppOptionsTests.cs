/*
 * Checks that command-line arguments become options, with defaults that depend on the other
 * arguments, and that a bad command line is reported through the out parameter and not by an
 * exception.
 */
namespace Quillet.Desktop.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void ReadsEveryOptionAndDefaultsTheFrameCount()
    {
        var o = AppOptions.Parse(["--screenshot", "a.png", "--silent", "--size", "800x600"], out var error);
        Assert.Null(error);
        Assert.Equal(("a.png", 30, true, 800, 600, false), (o.ScreenshotPath, o.Frames, o.Silent, o.Width, o.Height, o.Headless));
        Assert.Equal(60, AppOptions.Parse(["--headless"], out _).Frames);
        Assert.Equal(0, AppOptions.Parse([], out _).Frames);
        Assert.Equal(5, AppOptions.Parse(["--frames", "5"], out _).Frames);
        Assert.True(AppOptions.Parse(["--store-test"], out _).StoreTest);
        Assert.False(AppOptions.Parse([], out _).StoreTest);
        var preview = AppOptions.Parse(["--preview-popup", "ShopUI"], out _);
        // Naming a popup also switches on the home preview.
        Assert.Equal((true, "ShopUI"), (preview.PreviewHome, preview.PreviewPopup));
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--size", "800")]
    [InlineData("--size", "10x10")]
    [InlineData("--screenshot")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--what")]
    [InlineData("--preview-popup")]
    public void RejectsBadCommandLines(params string[] args)
    {
        // The cases cover missing values, frame counts below 1, incomplete or tiny sizes, options
        // that exclude each other, and an unknown option.
        AppOptions.Parse(args, out var error);
        Assert.NotNull(error);
    }
}
