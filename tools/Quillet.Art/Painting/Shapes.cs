/*
 * Creates paints and paths and paints the layered icon look that the other drawing classes build
 * on. The factory methods hand out new SkiaSharp objects that the caller must dispose, while the
 * drawing methods only borrow the path and canvas passed in. Sticker is the main route: it calls
 * Shadow, clips to the path, stacks shade, fill and gloss, then strokes the outline unclipped.
 * Canvas state changed along the way is restored before the method returns.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>Drawing helpers of the kit's one icon style: soft shadow, lit fill, lower shade, gloss, outline.</summary>
internal static class Shapes
{
    internal static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width past each end of an open line: a width of 40 adds 20 units
    /// at both ends.
    /// </summary>
    internal static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    internal static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var pB = new SKPathBuilder();
        pB.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        var p = pB.Detach();
        return p;
    }

    internal static SKPath Circle(float cx, float cy, float r)
    {
        using var pB = new SKPathBuilder();
        pB.AddCircle(cx, cy, r);
        var p = pB.Detach();
        return p;
    }

    internal static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var pB = new SKPathBuilder();
        pB.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        var p = pB.Detach();
        return p;
    }

    internal static SKPath Polygon(params SKPoint[] pts)
    {
        using var pB = new SKPathBuilder();
        pB.AddPoly(pts, true);
        var p = pB.Detach();
        return p;
    }

    /// <summary>A star with softly rounded points.</summary>
    internal static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90, float round = 0.18f)
    {
        var v = new SKPoint[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // With five points the ten vertices are 36 degrees apart, alternating outer and inner.
            // y grows downwards, so a rotation of -90 puts the first one straight up at (cx, cy -
            // outer).
            double a = (rotation + i * 180.0 / points) * Math.PI / 180;
            v[i] = new SKPoint(cx + (float)(r * Math.Cos(a)), cy + (float)(r * Math.Sin(a)));
        }

        // Each corner is cut a little before and after and bridged with a curve through the vertex.
        using var b = new SKPathBuilder();
        for (int i = 0; i < v.Length; i++)
        {
            var prev = v[(i + v.Length - 1) % v.Length];
            var cur = v[i];
            var next = v[(i + 1) % v.Length];
            // round is the share of an edge cut off at each of its ends; above 0.5 the two cuts
            // would overlap.
            var inPt = cur + new SKPoint((prev.X - cur.X) * round, (prev.Y - cur.Y) * round);
            var outPt = cur + new SKPoint((next.X - cur.X) * round, (next.Y - cur.Y) * round);
            if (i == 0)
            {
                b.MoveTo(inPt);
            }
            else
            {
                b.LineTo(inPt);
            }

            b.QuadTo(cur, outPt);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>A soft drop shadow of the shape.</summary>
    internal static void Shadow(SKCanvas c, SKPath path, float dy = 7, float blur = 6, float alpha = 0.22f)
    {
        // alpha must stay within 0 to 1, and the cast truncates: 0.22 gives 56.
        using var paint = Fill(new SKColor(30, 20, 60, (byte)(alpha * 255)));
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = mask;
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>
    /// The kit's sticker look: shadow, a fill lit from above, a darker lower lip, a gloss in the
    /// upper left and an outline in a deep shade of the colour.
    /// </summary>
    internal static void Sticker(SKCanvas c, SKPath path, SKColor color, float outline = 7, bool shadow = true, float lip = 0.09f, float gloss = 0.35f)
    {
        // Bounds also count curve control points, so on a strongly curved path the gradient, lip
        // and gloss are sized to a box somewhat larger than the visible shape.
        var b = path.Bounds;
        if (shadow)
        {
            Shadow(c, path);
        }

        c.Save();
        // Without the clip the shade, drawn as a full rectangle, would show around the shape and
        // the raised fill would stick out at the top.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shade = Fill(Ink.Darker(color, 0.22f)))
        {
            c.DrawRect(b, shade);
        }

        c.Save();
        // The fill moves up by a share of the height and leaves the shade visible below it: a
        // height of 100 at 0.09 gives a lip of 9.
        c.Translate(0, -b.Height * lip);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Ink.Lighter(color, 0.28f), color, Ink.Darker(color, 0.05f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }

        c.Restore();
        if (gloss > 0)
        {
            using var g = new SKPaint { IsAntialias = true };
            var center = new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.22f);
            g.Shader = SKShader.CreateRadialGradient(center, Math.Max(b.Width, b.Height) * 0.45f,
                [new SKColor(255, 255, 255, (byte)(gloss * 255)), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            // The SKSize holds radii, so the gloss oval is 76 % of the shape's width across.
            c.DrawOval(center, new SKSize(b.Width * 0.38f, b.Height * 0.26f), g);
        }

        c.Restore();
        // Zero must skip the stroke, since Skia draws width 0 as a hairline. The clip has been
        // lifted by now, so half of the outline lies outside the path.
        if (outline > 0)
        {
            using var s = Stroke(Ink.Darker(color, 0.5f), outline);
            c.DrawPath(path, s);
        }
    }

    /// <summary>A flat fill with a gentle top-to-bottom light, no shadow or outline (details on icons).</summary>
    internal static void Lit(SKCanvas c, SKPath path, SKColor color, float light = 0.2f)
    {
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Ink.Lighter(color, light), Ink.Darker(color, light * 0.5f)], SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
    }

    /// <summary>Centred text in the display font with an optional outline.</summary>
    internal static void Text(SKCanvas c, string text, float cx, float baseline, float size, SKColor color, SKColor? outline = null, float outlineWidth = 0, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? FontBook.Display, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        if (outline is { } o)
        {
            using var s = Stroke(o, outlineWidth);
            // Stroked before the fill, which then covers the inner half, so a width of 8 shows as
            // about 4 units.
            c.DrawText(text, cx, baseline, SKTextAlign.Center, font, s);
        }

        using var f = Fill(color);
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, f);
    }
}
