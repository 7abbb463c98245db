/*
 * Provides reusable drawings that paint straight onto a canvas given by the caller, at a chosen
 * place and size. Some take a radius or length and derive their measures from it; Bulb, Owl,
 * Candy, Flower and Gem instead move and scale the canvas and draw in fixed units around their own
 * origin. Shapes builds and paints the outlined parts, and Ink supplies colours. Later parts cover
 * earlier ones, so the order of drawing matters. Methods that change the canvas transform or clip
 * restore it before they return, which lets callers combine drawings freely.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>The drawn objects of the icons, each on a 256-unit canvas, so icons can combine them.</summary>
internal static class Glyphs
{
    /// <summary>
    /// Line widths and offsets are fractions of r, so a small coin keeps its look: at r = 104 the
    /// outline is about 7.3 wide, at r = 50 it is 3.5.
    /// </summary>
    internal static void Coin(SKCanvas c, float cx = 128, float cy = 128, float r = 104)
    {
        using var body = Shapes.Circle(cx, cy, r);
        Shapes.Sticker(c, body, Ink.Gold, outline: r * 0.07f, lip: 0.06f);
        using var rim = Shapes.Stroke(Ink.Alpha(Ink.GoldDeep, 0.8f), r * 0.07f);
        c.DrawCircle(cx, cy + r * 0.02f, r * 0.74f, rim);
        using var rimLight = Shapes.Stroke(Ink.Alpha(SKColors.White, 0.55f), r * 0.035f);
        // Slightly larger than the dark rim and shifted up and left, so that the pair reads as a
        // raised edge lit from the top left.
        c.DrawCircle(cx - r * 0.02f, cy - r * 0.03f, r * 0.78f, rimLight);
        using var star = Shapes.Star(cx, cy + r * 0.03f, r * 0.46f, r * 0.21f);
        using var starShade = Shapes.Fill(Ink.GoldDeep);
        c.Save();
        // Only the dark copy of the star is moved down. The light copy goes on top after Restore,
        // leaving a thin dark edge below it.
        c.Translate(0, r * 0.04f);
        c.DrawPath(star, starShade);
        c.Restore();
        using var starFill = Shapes.Fill(Ink.Lighter(Ink.Gold, 0.45f));
        c.DrawPath(star, starFill);
    }

    /// <summary>A coin seen from the side, for stacks.</summary>
    internal static void CoinSide(SKCanvas c, float cx, float cy, float rx)
    {
        // Flattens the face to 36 percent of its width and adds a thickness: rx = 100 gives ry =
        // 36 and th = 22. The centre (cx, cy) is that of the top face, so the coin reaches ry + th
        // = 58 below it but only 36 above.
        float ry = rx * 0.36f, th = rx * 0.22f;
        using var side = new SKPathBuilder();
        // The silhouette of the whole coin, used for the shadow only; the visible side is painted
        // from a rectangle and an oval below.
        side.AddRoundRect(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry + th), rx, ry);
        using var sidePath = side.Detach();
        Shapes.Shadow(c, sidePath, 4, 4, 0.18f);
        using (var p = Shapes.Fill(Ink.GoldDeep))
        {
            // The rectangle joins the middles of the two ovals, and the lower oval rounds off the
            // bottom. The top face is painted afterwards and hides the upper part of both.
            c.DrawRect(cx - rx, cy, rx * 2, th, p);
            c.DrawOval(new SKPoint(cx, cy + th), new SKSize(rx, ry), p);
        }

        using (var top = new SKPaint { IsAntialias = true })
        {
            top.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - rx, cy), new SKPoint(cx + rx, cy),
                [Ink.Lighter(Ink.Gold, 0.35f), Ink.Gold, Ink.Lighter(Ink.Gold, 0.1f)], SKShaderTileMode.Clamp);
            c.DrawOval(new SKPoint(cx, cy), new SKSize(rx, ry), top);
        }

        using var rim = Shapes.Stroke(Ink.Alpha(Ink.GoldDeep, 0.8f), rx * 0.05f);
        c.DrawOval(new SKPoint(cx, cy), new SKSize(rx * 0.72f, ry * 0.68f), rim);
        using var outline = Shapes.Stroke(Ink.Darker(Ink.Gold, 0.5f), rx * 0.05f);
        using var o = new SKPathBuilder();
        o.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        using var op = o.Detach();
        c.DrawPath(op, outline);
        // The outline is put together from the full top oval, two upright sides and the lower half
        // of the bottom oval, as the rest of that oval is hidden behind the coin.
        c.DrawLine(cx - rx, cy, cx - rx, cy + th, outline);
        c.DrawLine(cx + rx, cy, cx + rx, cy + th, outline);
        using var bottom = new SKPathBuilder();
        // Starts at the right and sweeps 180 degrees clockwise, which passes through the bottom
        // because y grows downwards.
        bottom.AddArc(new SKRect(cx - rx, cy + th - ry, cx + rx, cy + th + ry), 0, 180);
        using var bp = bottom.Detach();
        c.DrawPath(bp, outline);
    }

    /// <summary>
    /// The point (cx, cy) is the origin of the drawing, not its middle: the glass begins 88 units
    /// above it and the metal tip ends 102 below, both times s. Without a glass colour a yellow is
    /// used.
    /// </summary>
    internal static void Bulb(SKCanvas c, float cx = 128, float cy = 112, float s = 1, SKColor? glass = null)
    {
        var g = glass ?? Ink.Hex("#FFD84A");
        c.Save();
        c.Translate(cx, cy);
        // Scales line widths along with the shapes, so an outline of 7 becomes 3.5 at s = 0.5.
        c.Scale(s);
        using (var rays = Shapes.Stroke(Ink.Alpha(Ink.Hex("#FFE58A"), 0.9f), 9))
        {
            for (int i = 0; i < 7; i++)
            {
                // Seven rays from -180 to 0 degrees in steps of 30, so they fan over the upper
                // half only and leave the base free. They run from 92 to 112 units out and sit 6
                // higher than the origin.
                double a = (-180 + i * 30) * Math.PI / 180;
                c.DrawLine((float)Math.Cos(a) * 92, (float)Math.Sin(a) * 92 - 6, (float)Math.Cos(a) * 112, (float)Math.Sin(a) * 112 - 6, rays);
            }
        }

        using var glassB = new SKPathBuilder();
        // The right half mirrors the left with x negated, so a change to one curve needs the same
        // change in the other.
        glassB.MoveTo(-30, 56);
        glassB.CubicTo(-30, 30, -70, 14, -70, -24);
        glassB.CubicTo(-70, -64, -38, -88, 0, -88);
        glassB.CubicTo(38, -88, 70, -64, 70, -24);
        glassB.CubicTo(70, 14, 30, 30, 30, 56);
        glassB.Close();
        using var glassPath = glassB.Detach();
        Shapes.Sticker(c, glassPath, g, outline: 7, lip: 0.05f, gloss: 0.55f);
        using var fil = Shapes.Stroke(Ink.Alpha(Ink.Hex("#E08A00"), 0.9f), 6);
        using var filament = new SKPathBuilder();
        filament.MoveTo(-16, 44);
        filament.LineTo(-16, 6);
        filament.QuadTo(-8, -12, 0, 6);
        filament.QuadTo(8, -12, 16, 6);
        filament.LineTo(16, 44);
        using var fp = filament.Detach();
        c.DrawPath(fp, fil);
        // Begins at y = 52 and is painted after the glass, so it covers the flat lower edge of the
        // glass at y = 56.
        using var baseP = Shapes.RoundRect(-34, 52, 68, 40, 12);
        Shapes.Sticker(c, baseP, Ink.Hex("#8E9AB8"), outline: 6, shadow: false);
        using var thread = Shapes.Stroke(Ink.Alpha(Ink.Hex("#5E6A8A"), 0.8f), 5);
        c.DrawLine(-30, 66, 30, 66, thread);
        c.DrawLine(-30, 78, 30, 78, thread);
        using var tip = Shapes.RoundRect(-16, 88, 32, 14, 7);
        Shapes.Sticker(c, tip, Ink.Hex("#5E6A8A"), outline: 5, shadow: false);
        c.Restore();
    }

    internal static void Target(SKCanvas c, float cx, float cy, float r)
    {
        using var outer = Shapes.Circle(cx, cy, r);
        Shapes.Sticker(c, outer, Ink.Red, outline: r * 0.06f, lip: 0.05f, gloss: 0.2f);
        using var white = Shapes.Fill(Ink.Cream);
        // Rings are full discs painted from large to small, each covering the middle of the one
        // before. Their shared centre is 3 percent of r above cy, so at r = 100 the bullseye lies
        // 3 units higher than the point passed in; a dart meant to hit it needs that offset.
        c.DrawCircle(cx, cy - r * 0.03f, r * 0.7f, white);
        using var red = Shapes.Fill(Ink.Red);
        c.DrawCircle(cx, cy - r * 0.03f, r * 0.46f, red);
        c.DrawCircle(cx, cy - r * 0.03f, r * 0.22f, white);
        using var gloss = Shapes.Fill(Ink.Alpha(SKColors.White, 0.25f));
        c.DrawOval(new SKPoint(cx - r * 0.3f, cy - r * 0.5f), new SKSize(r * 0.35f, r * 0.18f), gloss);
    }

    /// <summary>A dart whose tip is at (x, y), pointing along <paramref name="angle"/> degrees.</summary>
    internal static void Dart(SKCanvas c, float x, float y, float angle, float len, SKColor flight)
    {
        c.Save();
        c.Translate(x, y);
        // Positive angles turn clockwise: 0 points right and 90 points down. Rotation is around
        // the tip, which therefore stays at (x, y) at any angle.
        c.RotateDegrees(angle);

        // Drawn pointing right with the tip at the origin.
        using var shaftShadow = Shapes.Stroke(new SKColor(30, 20, 60, 50), len * 0.09f);
        // Drawn under the rotation as well, so the shadow lies to one side of the shaft and turns
        // with the dart rather than falling straight down.
        c.DrawLine(-len * 0.96f, len * 0.05f, -len * 0.1f, len * 0.05f, shaftShadow);
        // Everything extends to negative x, away from the tip. For len = 100 the needle ends at
        // -20, the body covers -18 to -62, and the fins run from -64 to -100.
        using var needle = Shapes.Polygon(new SKPoint(0, 0), new SKPoint(-len * 0.2f, -len * 0.035f), new SKPoint(-len * 0.2f, len * 0.035f));
        Shapes.Sticker(c, needle, Ink.Hex("#C9D2E6"), outline: len * 0.02f, shadow: false, gloss: 0);
        using var body = Shapes.RoundRect(-len * 0.62f, -len * 0.06f, len * 0.44f, len * 0.12f, len * 0.06f);
        Shapes.Sticker(c, body, Ink.Hex("#4A5578"), outline: len * 0.025f, shadow: false);
        using var ring = Shapes.Fill(Ink.Gold);
        c.DrawRect(-len * 0.5f, -len * 0.06f, len * 0.05f, len * 0.12f, ring);
        c.DrawRect(-len * 0.34f, -len * 0.06f, len * 0.05f, len * 0.12f, ring);
        using var f1 = Shapes.Polygon(new SKPoint(-len * 0.64f, 0), new SKPoint(-len, -len * 0.2f), new SKPoint(-len * 0.9f, 0));
        using var f2 = Shapes.Polygon(new SKPoint(-len * 0.64f, 0), new SKPoint(-len, len * 0.2f), new SKPoint(-len * 0.9f, 0));
        Shapes.Sticker(c, f1, flight, outline: len * 0.025f, shadow: false, gloss: 0.2f);
        // The second fin is darker and has no gloss, which tells the two sides apart.
        Shapes.Sticker(c, f2, Ink.Darker(flight, 0.12f), outline: len * 0.025f, shadow: false, gloss: 0);
        c.Restore();
    }

    internal static void Owl(SKCanvas c, float cx = 128, float cy = 134, float s = 1)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        var feather = Ink.Hex("#9B6BE0");
        // The ears are painted before the body so that it hides their lower edges.
        using var earL = Shapes.Polygon(new SKPoint(-78, -58), new SKPoint(-70, -110), new SKPoint(-30, -76));
        using var earR = Shapes.Polygon(new SKPoint(78, -58), new SKPoint(70, -110), new SKPoint(30, -76));
        Shapes.Sticker(c, earL, Ink.Darker(feather, 0.1f), outline: 7);
        Shapes.Sticker(c, earR, Ink.Darker(feather, 0.1f), outline: 7);
        using var body = Shapes.Oval(0, 4, 88, 98);
        Shapes.Sticker(c, body, feather, outline: 7, lip: 0.05f);
        using var belly = Shapes.Oval(0, 44, 52, 50);
        using var bp = Shapes.Fill(Ink.Hex("#E9DDFB"));
        c.DrawPath(belly, bp);
        using var chev = Shapes.Stroke(Ink.Alpha(feather, 0.55f), 5);
        for (int i = 0; i < 3; i++)
        {
            float y = 30 + i * 18;
            // Each row moves both strokes 4 units towards the middle. Their inner ends are 12
            // apart in the first row and 4 in the second, and they cross in the third.
            c.DrawLine(-18 + i * 4, y, -6 + i * 4, y + 8, chev);
            c.DrawLine(18 - i * 4, y, 6 - i * 4, y + 8, chev);
        }

        using var eyeRing = Shapes.Fill(Ink.Hex("#FFF6E0"));
        using var pupil = Shapes.Fill(Ink.Ink900);
        using var shine = Shapes.Fill(SKColors.White);
        using var ringLine = Shapes.Stroke(Ink.Darker(feather, 0.4f), 5);
        foreach (float ex in new[] { -36f, 36f })
        {
            c.DrawCircle(ex, -28, 32, eyeRing);
            c.DrawCircle(ex, -28, 32, ringLine);
            // Both pupils and highlights shift the same way, not mirrored, so the eyes look in one
            // direction. Ring, pupil and highlight must keep this order, as each covers part of
            // the last.
            c.DrawCircle(ex + 3, -25, 16, pupil);
            c.DrawCircle(ex + 8, -31, 6, shine);
        }

        using var beak = Shapes.Polygon(new SKPoint(-12, -4), new SKPoint(12, -4), new SKPoint(0, 16));
        Shapes.Sticker(c, beak, Ink.Orange, outline: 4, shadow: false, gloss: 0);
        using var feet = Shapes.Fill(Ink.Orange);
        c.DrawOval(new SKPoint(-26, 100), new SKSize(16, 8), feet);
        c.DrawOval(new SKPoint(26, 100), new SKSize(16, 8), feet);
        c.Restore();
    }

    internal static void Candy(SKCanvas c, float cx, float cy, float s, SKColor color, int pattern)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // The wrapper ends begin at 50 units, inside the body's radius of 62, so the body painted
        // later closes the gap. At s = 1 the candy is 208 wide.
        using var w1 = Shapes.Polygon(new SKPoint(-50, 0), new SKPoint(-104, -40), new SKPoint(-94, 0), new SKPoint(-104, 40));
        using var w2 = Shapes.Polygon(new SKPoint(50, 0), new SKPoint(104, -40), new SKPoint(94, 0), new SKPoint(104, 40));
        Shapes.Sticker(c, w1, Ink.Lighter(color, 0.3f), outline: 6);
        Shapes.Sticker(c, w2, Ink.Lighter(color, 0.3f), outline: 6);
        using var body = Shapes.Circle(0, 0, 62);
        Shapes.Sticker(c, body, color, outline: 7, lip: 0.06f, gloss: 0.5f);
        // A second Save, so that the first Restore at the end drops just the clip and the last one
        // drops the move and scale.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var stripe = Shapes.Stroke(Ink.Alpha(SKColors.White, 0.6f), 12);
        if (pattern == 0)
        {
            for (int i = -2; i <= 2; i++)
            {
                // The stripes run from -70 to 70, past the radius of 62, and rely on the clip to
                // end at the edge.
                c.DrawLine(i * 34 - 40, -70, i * 34 + 40, 70, stripe);
            }
        }
        else if (pattern == 1)
        {
            using var arc = new SKPathBuilder();
            // Sweeps 300 degrees from 200 and so ends at 140, leaving an opening of 60 degrees on
            // the left.
            arc.AddArc(new SKRect(-40, -40, 40, 40), 200, 300);
            using var ap = arc.Detach();
            c.DrawPath(ap, stripe);
        }
        else
        {
            using var dot = Shapes.Fill(Ink.Alpha(SKColors.White, 0.65f));
            c.DrawCircle(-22, -14, 10, dot);
            c.DrawCircle(20, -22, 8, dot);
            c.DrawCircle(8, 20, 11, dot);
            c.DrawCircle(-26, 26, 7, dot);
        }

        c.Restore();
        c.Restore();
    }

    internal static void Flower(SKCanvas c, float cx, float cy, float s, SKColor petal, int petals)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using var all = new SKPathBuilder();
        for (int i = 0; i < petals; i++)
        {
            double a = i * 2 * Math.PI / petals - Math.PI / 2;
            // Petals are circles centred 56 units out, the first pointing up. More than five use a
            // radius of 36 instead of 44 so they stay distinct. With five, neighbouring centres
            // are about 66 apart, less than the 88 of two radii, so the circles overlap.
            all.AddCircle((float)Math.Cos(a) * 56, (float)Math.Sin(a) * 56, petals > 5 ? 36 : 44);
        }

        using var ap = all.Detach();
        // Merges the overlapping circles into one shape; otherwise the outline would also trace
        // the arcs inside the flower. If Simplify returns null, a copy is used, so each using
        // disposes its own path.
        using var simple = ap.Simplify() ?? new SKPath(ap);
        Shapes.Sticker(c, simple, petal, outline: 7, lip: 0.04f, gloss: 0.4f);
        using var vein = Shapes.Stroke(Ink.Alpha(Ink.Darker(petal, 0.2f), 0.5f), 5);
        for (int i = 0; i < petals; i++)
        {
            double a = i * 2 * Math.PI / petals - Math.PI / 2;
            // The veins run from 40 to 70 units out, beyond the centre disc of radius 34.
            c.DrawLine((float)Math.Cos(a) * 40, (float)Math.Sin(a) * 40, (float)Math.Cos(a) * 70, (float)Math.Sin(a) * 70, vein);
        }

        using var mid = Shapes.Circle(0, 0, 34);
        Shapes.Sticker(c, mid, Ink.Hex("#FFC83D"), outline: 6, shadow: false, gloss: 0.5f);
        using var seed = Shapes.Fill(Ink.Alpha(Ink.Hex("#D98A00"), 0.7f));
        c.DrawCircle(-10, 6, 5, seed);
        c.DrawCircle(10, 8, 5, seed);
        c.DrawCircle(0, -8, 5, seed);
        c.Restore();
    }

    internal static void Gem(SKCanvas c, float cx, float cy, float s, SKColor color, int cut)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // Corners are listed in order around the edge. Cuts 0 and 1 have five corners, and any
        // other value gets the six-sided shape, matching the final else below.
        SKPoint[] outline = cut switch
        {
            0 => [new(-96, -30), new(-56, -86), new(56, -86), new(96, -30), new(0, 96)],
            1 => [new(0, -100), new(86, -20), new(52, 90), new(-52, 90), new(-86, -20)],
            _ => [new(-50, -96), new(50, -96), new(96, 0), new(50, 96), new(-50, 96), new(-96, 0)],
        };
        using var body = Shapes.Polygon(outline);
        // Lip and gloss are off because the facets do the shading.
        Shapes.Sticker(c, body, color, outline: 7, lip: 0, gloss: 0);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var light = Shapes.Fill(Ink.Alpha(Ink.Lighter(color, 0.55f), 0.9f));
        using var dark = Shapes.Fill(Ink.Alpha(Ink.Darker(color, 0.25f), 0.8f));
        using var mid = Shapes.Fill(Ink.Alpha(Ink.Lighter(color, 0.25f), 0.9f));
        if (cut == 0)
        {
            // The facets meet along shared edges and don't fill the outline; what they leave free,
            // such as the middle triangle below the table, shows the plain body colour. Corners on
            // the rim must match those in the outline above.
            using var table = Shapes.Polygon(new SKPoint(-56, -86), new SKPoint(56, -86), new SKPoint(36, -30), new SKPoint(-36, -30));
            c.DrawPath(table, light);
            using var l = Shapes.Polygon(new SKPoint(-96, -30), new SKPoint(-36, -30), new SKPoint(0, 96));
            c.DrawPath(l, mid);
            using var r = Shapes.Polygon(new SKPoint(96, -30), new SKPoint(36, -30), new SKPoint(0, 96));
            c.DrawPath(r, dark);
        }
        else if (cut == 1)
        {
            using var top = Shapes.Polygon(new SKPoint(0, -100), new SKPoint(86, -20), new SKPoint(0, 0), new SKPoint(-86, -20));
            c.DrawPath(top, light);
            using var r = Shapes.Polygon(new SKPoint(86, -20), new SKPoint(52, 90), new SKPoint(0, 0));
            c.DrawPath(r, dark);
        }
        else
        {
            using var inner = Shapes.Polygon(new SKPoint(-30, -56), new SKPoint(30, -56), new SKPoint(56, 0), new SKPoint(30, 56), new SKPoint(-30, 56), new SKPoint(-56, 0));
            c.DrawPath(inner, mid);
            using var top = Shapes.Polygon(new SKPoint(-50, -96), new SKPoint(50, -96), new SKPoint(30, -56), new SKPoint(-30, -56));
            c.DrawPath(top, light);
            using var r = Shapes.Polygon(new SKPoint(96, 0), new SKPoint(50, 96), new SKPoint(30, 56), new SKPoint(56, 0));
            c.DrawPath(r, dark);
        }

        c.Restore();
        // The facets cover the inner half of the body's border, so it is stroked again. This has
        // to follow Restore, or the clip would cut off the outer half of the line.
        using var edge = Shapes.Stroke(Ink.Darker(color, 0.5f), 7);
        c.DrawPath(body, edge);
        using var spark = Shapes.Star(-44, -52, 18, 5, 4, 0);
        using var sp = Shapes.Fill(SKColors.White);
        c.DrawPath(spark, sp);
        c.Restore();
    }

    /// <summary>A small round badge with a number or sign, top-right of an icon.</summary>
    internal static void CountBadge(SKCanvas c, float cx, float cy, float r, string text, SKColor color)
    {
        using var b = Shapes.Circle(cx, cy, r);
        Shapes.Sticker(c, b, color, outline: r * 0.12f, lip: 0.06f);
        // Position and size depend only on r, not on the length of the text: r = 40 places it 14.4
        // below the centre.
        Shapes.Text(c, text, cx, cy + r * 0.36f, r * 1.05f, SKColors.White, Ink.Darker(color, 0.5f), r * 0.12f);
    }

    internal static void Tick(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using var p = new SKPathBuilder();
        // Here s multiplies the coordinates and widths directly, so the canvas needs no Save. At s
        // = 1 the mark spans -40 to 42 across and -30 to 28 down from (cx, cy).
        p.MoveTo(cx - 40 * s, cy);
        p.LineTo(cx - 12 * s, cy + 28 * s);
        p.LineTo(cx + 42 * s, cy - 30 * s);
        using var path = p.Detach();
        using var under = Shapes.Stroke(Ink.Darker(color, 0.5f), 30 * s);
        c.DrawPath(path, under);
        // The same path is stroked twice, and the difference in width, 30 against 18, leaves a
        // dark border of 6 * s on each side.
        using var over = Shapes.Stroke(color, 18 * s);
        c.DrawPath(path, over);
    }
}
