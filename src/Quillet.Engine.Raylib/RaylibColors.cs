/*
 * Converts engine colours to the library's byte colours.
 */
namespace Quillet.Engine.Raylib;

internal static class RaylibColors
{
    /// <summary>
    /// Alpha converts like the others; nothing is premultiplied here.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
}
