/*
 * Supplies one sprite on a 256-unit square: All hands Draw over as a callback, and Draw paints
 * back to front, plate, ring, tile, letter and dot, so later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>The game's own icon (window, desktop menu, shipped builds): a letter tile on a wheel-coloured plate.</summary>
internal static class AppIcon
{
    internal const string ResourcePath = "Sprites/App/Icon";

    internal static IEnumerable<SpriteDef> All()
    {
        yield return SpriteDef.Icon(ResourcePath, 256, Draw);
    }

    private static void Draw(SKCanvas c)
    {
        // The plate leaves 16 units free on each side, room for its outline. The tile below runs
        // from 70 to 186, centred on 128 across.
        using var plate = Shapes.RoundRect(16, 16, 224, 224, 52);
        Shapes.Sticker(c, plate, Ink.Hex("#5A3FB8"), outline: 8, shadow: false, lip: 0.06f);
        using var ring = Shapes.Stroke(Ink.Alpha(Ink.Cream, 0.35f), 10);
        c.DrawCircle(128, 128, 82, ring);
        using var tile = Shapes.RoundRect(70, 62, 116, 124, 26);
        Shapes.Sticker(c, tile, Ink.Cream, outline: 7, lip: 0.1f);
        Shapes.Text(c, "Q", 128, 160, 96, Ink.Outline);
        using var dot = Shapes.Fill(Ink.Gold);
        c.DrawCircle(188, 70, 16, dot);
    }
}
