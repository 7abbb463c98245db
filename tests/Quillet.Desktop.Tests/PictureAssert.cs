using Quillet.Engine;

namespace Quillet.Desktop.Tests;

/// <summary>Checks on the pixels of screenshots.</summary>
internal static class PictureAssert
{
    /// <summary>The loading screen's sky runs from this colour at the bottom ...</summary>
    public static readonly Color SkyBottom = Color.FromHex("#5B7DB1");

    /// <summary>... to this one at the top.</summary>
    public static readonly Color SkyTop = Color.FromHex("#F6C28B");

    /// <summary>The pixel is the expected colour, each channel within the tolerance.</summary>
    public static void Near(Color expected, Raylib_cs.Color actual, int tolerance)
    {
        var e = (R: Color.ToByte(expected.R), G: Color.ToByte(expected.G), B: Color.ToByte(expected.B));
        var ok = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
        Assert.True(ok, $"expected about {expected.ToHex()}, got ({actual.R}, {actual.G}, {actual.B})");
    }
}
