/*
 * Draws a set of gift box icons that share one shape and differ in colours and pattern. All turns
 * each table row into a SpriteDef whose callback runs Draw, so adding a row adds an icon. Draw
 * paints from back to front: patterned body, ribbon, lid, then bow.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>The closed gift boxes, each with its own colour, ribbon and pattern.</summary>
internal static class GiftIcons
{
    /// <summary>
    /// The position in this table becomes the number in the resource name, so reordering rows
    /// changes which picture a name stands for.
    /// </summary>
    private static readonly (string Box, string Ribbon, int Pattern)[] Boxes =
    [
        ("#F2545B", "#FFD23C", 0),
        ("#3E9BF0", "#FF72A8", 1),
        ("#4CC46A", "#FFF2C2", 2),
        ("#8C62E8", "#FFC83D", 1),
        ("#FF9A3C", "#5A3FB8", 0),
        ("#2CC6B5", "#F2545B", 2),
        ("#FF72A8", "#FFFFFF", 1),
        ("#FFC83D", "#E2485A", 0),
    ];

    internal static int Count => Boxes.Length;

    internal static IEnumerable<SpriteDef> All()
    {
        for (int i = 0; i < Boxes.Length; i++)
        {
            // Declared inside the loop, so each callback keeps its own row's values even when it
            // runs later.
            var (box, ribbon, pattern) = Boxes[i];
            yield return SpriteDef.Icon($"Sprites/GiftBoxes/GiftBox{i}", 256, c => Draw(c, Ink.Hex(box), Ink.Hex(ribbon), pattern));
        }
    }

    internal static void Draw(SKCanvas c, SKColor box, SKColor ribbon, int pattern)
    {
        using var body = Shapes.RoundRect(40, 110, 176, 128, 16);
        Shapes.Sticker(c, body, box, outline: 7, lip: 0.05f);
        c.Save();
        // Keeps the pattern inside the rounded body. It must be undone before the ribbon and lid,
        // since the lid reaches past the body.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var pat = Shapes.Fill(Ink.Alpha(Ink.Lighter(box, 0.35f), 0.55f));
        if (pattern == 0)
        {
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 5; x++)
                {
                    // Odd rows shift by 18, half the spacing of 36, which staggers the dots.
                    c.DrawCircle(56 + x * 36 + (y % 2) * 18, 140 + y * 36, 8, pat);
                }
            }
        }
        else if (pattern == 1)
        {
            using var st = Shapes.Stroke(Ink.Alpha(Ink.Lighter(box, 0.35f), 0.5f), 14);
            // The range overshoots on both sides because the stripes slant: the first starts at x
            // = -160 and the last at 280, while the body spans 40 to 216.
            for (int k = -4; k < 8; k++)
            {
                c.DrawLine(k * 40, 240, k * 40 + 130, 100, st);
            }
        }
        else
        {
            for (int k = 0; k < 5; k++)
            {
                using var s = Shapes.Star(60 + k * 34, 150 + (k % 2) * 48, 11, 5);
                c.DrawPath(s, pat);
            }
        }

        c.Restore();
        using var band = Shapes.RoundRect(110, 110, 36, 128, 4);
        Shapes.Sticker(c, band, ribbon, outline: 5, shadow: false, gloss: 0);
        // Overlaps the top 16 units of the body and sticks out 12 on each side.
        using var lid = Shapes.RoundRect(28, 82, 200, 44, 14);
        Shapes.Sticker(c, lid, Ink.Lighter(box, 0.08f), outline: 7, lip: 0.12f);
        using var lidBand = Shapes.RoundRect(106, 82, 44, 44, 4);
        Shapes.Sticker(c, lidBand, ribbon, outline: 5, shadow: false, gloss: 0.2f);

        // The bow: two loops and two tails around a knot.
        using var loopL = new SKPathBuilder();
        loopL.MoveTo(128, 82);
        loopL.CubicTo(90, 20, 40, 40, 62, 70);
        loopL.CubicTo(72, 84, 100, 86, 128, 82);
        loopL.Close();
        using var lp = loopL.Detach();
        using var loopR = new SKPathBuilder();
        // Mirrors the left loop around x = 128, so each x is 256 minus its partner: 90 becomes
        // 166. Change both loops together.
        loopR.MoveTo(128, 82);
        loopR.CubicTo(166, 20, 216, 40, 194, 70);
        loopR.CubicTo(184, 84, 156, 86, 128, 82);
        loopR.Close();
        using var rp = loopR.Detach();
        Shapes.Sticker(c, lp, ribbon, outline: 6, shadow: false, gloss: 0.3f);
        Shapes.Sticker(c, rp, ribbon, outline: 6, shadow: false, gloss: 0.3f);
        // Comes last to cover the point at (128, 82) where the loops meet.
        using var knot = Shapes.Oval(128, 76, 18, 15);
        Shapes.Sticker(c, knot, Ink.Darker(ribbon, 0.08f), outline: 5, shadow: false, gloss: 0.3f);
    }
}
