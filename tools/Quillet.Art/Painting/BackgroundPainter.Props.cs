/*
 * Draws the separate objects of a scene onto the canvas: trees, flowers, cacti, crop rows, palms,
 * icebergs, a boat, birds, snow and loose leaves. Methods that stand things on land take ys, a row
 * of ground heights; most choose x with PropX, look up y with YAt, and push the base slightly
 * below that line so nothing seems to float. Others place themselves from a horizon value or from
 * the canvas size. Colours come mainly from _layers, darkened or mixed, and _light decides which
 * side is bright. Random values come from the shared _rng, so adding, removing or reordering one
 * draw changes what is painted afterwards.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

internal sealed partial class BackgroundPainter
{
    // Near props keep to the sides so the wheel area stays open; far ones spread evenly.
    private float PropX(int depth)
    {
        // Depths 0 and 1 count as far. The range runs 20 pixels past both edges so that some props
        // are cut by the frame instead of all stopping short of it.
        if (depth < 2)
        {
            return _rng.Range(-20, Width + 20);
        }

        // The power of 1.5 crowds props towards the edge. A draw of 0.25 gives 0.125 * 1024 *
        // 0.36, about 46 pixels, so x becomes 26 on the left or 998 on the right.
        float d = (float)Math.Pow(_rng.Next(), 1.5) * Width * 0.36f;
        return _rng.Next() < 0.5 ? d - 20 : Width + 20 - d;
    }

    /// <summary>
    /// Depths above 3 reuse the last layer colour, yet the darkening keeps growing with depth: 0.18
    /// at depth 2 and 0.22 at depth 3. Being darker than its own layer is what lets a prop stand
    /// out from the land behind it.
    /// </summary>
    private SKColor PropColor(int depth) => Ink.Darker(_layers[Math.Min(3, depth)], 0.1f + depth * 0.04f);

    /// <summary>
    /// Sorting makes overlapping trees stack from left to right. ToArray runs the lazy query at
    /// once, so the position draws are all taken before PinesAt draws its first tree size.
    /// </summary>
    private void Pines(SKCanvas c, float[] ys, int count, float height, int depth, bool snow) =>
        PinesAt(c, ys, Enumerable.Range(0, count).Select(_ => PropX(depth)).OrderBy(x => x).ToArray(), height, depth, snow);

    /// <summary>
    /// Takes explicit x positions, which lets Cliff choose its own spots while Pines uses PropX.
    /// Each tree is a trunk with three overlapping tiers, painted from the bottom up.
    /// </summary>
    private void PinesAt(SKCanvas c, float[] ys, float[] xs, float height, int depth, bool snow)
    {
        foreach (float x in xs)
        {
            float h = height * _rng.Range(0.7f, 1.25f), w = h * 0.42f;
            // The base sits 0.08h under the ground line. The top tier's tip lies 1.08h above that
            // base, so the visible tree is h tall.
            float y = YAt(ys, x) + h * 0.08f;
            var col = PropColor(depth);
            using var trunk = Shapes.Fill(Ink.Darker(col, 0.3f));
            // Painted before the tiers so that the lowest one hides the trunk's upper end; the
            // trunk reaches 0.15h above the base and that tier starts at 0.12h.
            c.DrawRect(x - w * 0.06f, y - h * 0.15f, w * 0.12f, h * 0.2f, trunk);
            for (int tier = 0; tier < 3; tier++)
            {
                // Tiers rise by 0.27h but are 0.42h tall, so neighbours overlap by 0.15h and no
                // sky shows between them. Their widths are 1, 0.76 and 0.52 of w.
                float ty = y - h * (0.12f + tier * 0.27f), tw = w * (1 - tier * 0.24f), th = h * 0.42f;
                using var triB = new SKPathBuilder();
                triB.MoveTo(x, ty - th);
                triB.QuadTo(x + tw * 0.2f, ty - th * 0.5f, x + tw / 2, ty);
                triB.QuadTo(x, ty + th * 0.08f, x - tw / 2, ty);
                triB.QuadTo(x - tw * 0.2f, ty - th * 0.5f, x, ty - th);
                triB.Close();
                using var p = new SKPaint { IsAntialias = true };
                // The gradient runs across the tier from its left to its right edge, with the
                // colours swapped so that the lighter end faces _light.
                p.Shader = SKShader.CreateLinearGradient(new SKPoint(x - tw / 2, 0), new SKPoint(x + tw / 2, 0),
                    _light.X > x ? [Ink.Darker(col, 0.08f), Ink.Lighter(col, 0.1f)] : [Ink.Lighter(col, 0.1f), Ink.Darker(col, 0.08f)], SKShaderTileMode.Clamp);
                using var tri = triB.Detach();
                c.DrawPath(tri, p);
                if (snow)
                {
                    using var s = Shapes.Fill(Ink.Alpha(SKColors.White, _dark ? 0.55f : 0.9f));
                    using var capB = new SKPathBuilder();
                    // The cap starts at the tier's tip and ends 0.38 of its height above the base.
                    // It is painted inside the tier loop, so the next tier up covers part of it,
                    // just as it covers the branches.
                    capB.MoveTo(x, ty - th);
                    capB.QuadTo(x + tw * 0.16f, ty - th * 0.6f, x + tw * 0.3f, ty - th * 0.38f);
                    capB.QuadTo(x, ty - th * 0.45f, x - tw * 0.3f, ty - th * 0.38f);
                    capB.QuadTo(x - tw * 0.16f, ty - th * 0.6f, x, ty - th);
                    using var cap = capB.Detach();
                    c.DrawPath(cap, s);
                }
            }
        }
    }

    private void RoundTrees(SKCanvas c, float[] ys, int count, float size, float spreadToSides)
    {
        // Size stands in for distance here and affects only the colours. The limits are strict:
        // 100 gives depth 2 and 60 gives depth 1.
        int depth = size > 100 ? 3 : size > 60 ? 2 : 1;
        for (int k = 0; k < count; k++)
        {
            // spreadToSides is the chance of an edge position; the remaining trees fall anywhere
            // across the width. This lets one call mix both placements whatever depth the size
            // implies.
            float x = _rng.Next() < spreadToSides ? PropX(3) : PropX(1);
            float s = size * _rng.Range(0.75f, 1.2f), y = YAt(ys, x) + s * 0.1f;
            var leaf = TreeColor(depth);
            using var trunk = Shapes.Fill(Ink.Darker(PropColor(depth), 0.35f));
            c.DrawRoundRect(x - s * 0.06f, y - s * 0.7f, s * 0.12f, s * 0.75f, 3, 3, trunk);
            using var crownB = new SKPathBuilder();
            crownB.AddCircle(x, y - s * 0.95f, s * 0.42f);
            crownB.AddCircle(x - s * 0.3f, y - s * 0.72f, s * 0.3f);
            crownB.AddCircle(x + s * 0.3f, y - s * 0.74f, s * 0.32f);
            using var crown = crownB.Detach();
            // Merges the three circles into one outline so that Lit shades the crown as a single
            // shape. Simplify can return null, and the fallback is a copy because crown and simple
            // are each disposed by their own using.
            using var simple = crown.Simplify() ?? new SKPath(crown);
            Shapes.Lit(c, simple, leaf, 0.18f);
            using var hl = Shapes.Fill(Ink.Alpha(Ink.Lighter(leaf, 0.4f), 0.45f));
            // Moves the highlight towards the light, to the right of the crown's centre when
            // _light lies to the right of the tree.
            float side = _light.X > x ? 1 : -1;
            c.DrawCircle(x + side * s * 0.14f, y - s * 1.08f, s * 0.16f, hl);
        }
    }

    private SKColor TreeColor(int depth)
    {
        // Autumn and blossom take one random draw per call and other kinds take none. The upper
        // bounds 4 and 3 match the array lengths, so change them together when adding a colour.
        var baseCol = _spec.Kind switch
        {
            "autumn" => new[] { Ink.Hex("#F29A3A"), Ink.Hex("#E2603A"), Ink.Hex("#F2C14E"), Ink.Hex("#C84A32") }[_rng.Int(0, 4)],
            "blossom" => new[] { Ink.Hex("#FFB8CF"), Ink.Hex("#F58FB4"), Ink.Hex("#FFD3E1") }[_rng.Int(0, 3)],
            _ => Ink.Mix(_layers[Math.Min(3, depth)], Ink.Hex("#3E9A4E"), 0.35f),
        };
        // The amount of layer colour mixed in drops with depth, from 0.27 at depth 1 to 0.11 at
        // depth 3, so far trees blend into their land more than near ones.
        return Ink.Mix(baseCol, _layers[Math.Min(3, depth)], 0.35f - depth * 0.08f);
    }

    private void Flowers(SKCanvas c, float[] ys, int count)
    {
        SKColor[] colors = [_accent, Ink.Hex("#FFFFFF"), Ink.Hex("#FF9EC0"), Ink.Hex("#FFE07A")];
        for (int k = 0; k < count; k++)
        {
            // Keeps the flower at least 20 pixels below the ground line and 10 above the canvas
            // bottom.
            float x = PropX(3), y = YAt(ys, x) + _rng.Range(20, Height - YAt(ys, x) - 10);
            // Radius grows down the canvas to suggest nearness: 5 at 85% of the height and nearly
            // 14 at the lowest possible y.
            float r = 5 + (y - Height * 0.85f) / Height * 60;
            using var p = Shapes.Fill(Ink.Alpha(colors[_rng.Int(0, colors.Length)], 0.9f));
            for (int i = 0; i < 5; i++)
            {
                double a = i * Math.PI * 2 / 5;
                c.DrawCircle(x + r * (float)Math.Cos(a), y + r * (float)Math.Sin(a), r * 0.75f, p);
            }

            // Painted last to cover the gap in the middle, since the petals reach only to within
            // 0.25r of the centre.
            using var mid = Shapes.Fill(Ink.Hex("#FFD23C"));
            c.DrawCircle(x, y, r * 0.55f, mid);
        }
    }

    /// <summary>
    /// Flower heads grow with their distance below the ground line: 100 pixels down gives a radius
    /// of 22. The stem is painted before the head and runs past the canvas bottom, so its lower end
    /// is never visible.
    /// </summary>
    private void Sunflowers(SKCanvas c, float[] ys)
    {
        for (int k = 0; k < 26; k++)
        {
            float x = PropX(3), top = YAt(ys, x);
            float y = top + _rng.Range(10, (Height - top) * 0.8f);
            float r = 10 + (y - top) * 0.12f;
            using var stem = Shapes.Stroke(Ink.Darker(_layers[3], 0.2f), r * 0.18f);
            c.DrawLine(x, y, x, Height + 10, stem);
            using var petals = Shapes.Fill(Ink.Hex("#FFC928"));
            for (int i = 0; i < 12; i++)
            {
                double a = i * Math.PI * 2 / 12;
                c.DrawOval(new SKPoint(x + r * 0.95f * (float)Math.Cos(a), y + r * 0.95f * (float)Math.Sin(a)), new SKSize(r * 0.42f, r * 0.42f), petals);
            }

            using var mid = Shapes.Fill(Ink.Hex("#7A4A22"));
            c.DrawCircle(x, y, r * 0.6f, mid);
        }
    }

    private void Cacti(SKCanvas c, float[] ys)
    {
        for (int k = 0; k < 3; k++)
        {
            float x = PropX(3), h = _rng.Range(120, 200), y = YAt(ys, x) + 20;
            var col = Ink.Darker(_layers[3], 0.25f);
            using var s = Shapes.Stroke(col, h * 0.16f);
            c.DrawLine(x, y, x, y - h, s);
            // The same paint is reused for the arms, so the trunk must be drawn before this
            // change. At h = 200 the trunk is 32 wide and the arms 22.
            s.StrokeWidth = h * 0.11f;
            using var armB = new SKPathBuilder();
            armB.MoveTo(x, y - h * 0.45f);
            armB.LineTo(x - h * 0.25f, y - h * 0.45f);
            armB.LineTo(x - h * 0.25f, y - h * 0.75f);
            // A second MoveTo starts a separate contour, so both arms go out in one stroke call
            // without a line joining them.
            armB.MoveTo(x, y - h * 0.6f);
            armB.LineTo(x + h * 0.22f, y - h * 0.6f);
            armB.LineTo(x + h * 0.22f, y - h * 0.85f);
            using var arm = armB.Detach();
            c.DrawPath(arm, s);
        }
    }

    private void Acacias(SKCanvas c, float[] ys, int count, float size)
    {
        for (int k = 0; k < count; k++)
        {
            float x = PropX(2), y = YAt(ys, x) + 6, s = size * _rng.Range(0.8f, 1.2f);
            var col = Ink.Darker(_layers[3], 0.3f);
            using var st = Shapes.Stroke(col, s * 0.06f);
            c.DrawLine(x, y, x - s * 0.05f, y - s * 0.55f, st);
            c.DrawLine(x - s * 0.03f, y - s * 0.35f, x + s * 0.25f, y - s * 0.6f, st);
            using var crown = Shapes.Fill(col);
            // Drawn after the branches so that this oval hides both of their upper ends.
            c.DrawOval(new SKPoint(x, y - s * 0.64f), new SKSize(s * 0.65f, s * 0.12f), crown);
            c.DrawOval(new SKPoint(x + s * 0.2f, y - s * 0.7f), new SKSize(s * 0.35f, s * 0.09f), crown);
        }
    }

    private void Grass(SKCanvas c, float[] ys)
    {
        // One stroke serves all the blades. Each starts up to 40 pixels below the ground line and
        // leans at most 12 pixels either way.
        using var g = Shapes.Stroke(Ink.Darker(_layers[3], 0.25f), 3);
        for (int k = 0; k < 140; k++)
        {
            float x = PropX(3), y = YAt(ys, x) + _rng.Range(0, 40), h = _rng.Range(20, 60);
            c.DrawLine(x, y, x + _rng.Range(-12, 12), y - h, g);
        }
    }

    private void Cypresses(SKCanvas c, float[] ys, int count)
    {
        for (int k = 0; k < count; k++)
        {
            float x = PropX(1), y = YAt(ys, x) + 4, h = _rng.Range(70, 110);
            // The centre is half a height above y, which puts the oval's foot at y, 4 pixels under
            // the ground line.
            using var p = Shapes.Oval(x, y - h / 2, h * 0.11f, h / 2);
            Shapes.Lit(c, p, Ink.Darker(_layers[2], 0.2f), 0.15f);
        }
    }

    // Field rows drawn in perspective towards a point above the horizon.
    private void Rows(SKCanvas c, float[] ys, int depth)
    {
        using var land = LandPath(ys);
        c.Save();
        // The wedges are plain triangles from a point above the land, so without this clip they
        // would paint over the sky. The Save and Restore around it keep the clip from affecting
        // later drawing.
        c.ClipPath(land, SKClipOperation.Intersect, true);
        // y grows downwards, so Min finds the highest ground point; ys must not be empty, or Min
        // throws.
        var vp = new SKPoint(Width * 0.5f, ys.Min() - 260);
        var row = _spec.Kind == "lavender" ? Ink.Hex(_spec.Accent) : Ink.Darker(_layers[depth], 0.22f);
        using var p = Shapes.Fill(Ink.Alpha(Ink.Mix(row, _layers[depth], depth == 2 ? 0.45f : 0.15f), 0.85f));
        int n = depth == 2 ? 22 : 14;
        for (int k = -n; k <= n; k++)
        {
            // Feet are 2.2 widths / n apart and each wedge is 1.1 widths / n wide, so stripes and
            // gaps match for either n. With n = 14 that is about 161 and 80 pixels. The outer feet
            // lie far off the canvas so that rows also reach the land's side edges.
            float bx = Width * 0.5f + k * Width * 2.2f / n, w = Width * 0.55f / n;
            using var wedge = Shapes.Polygon(vp, new SKPoint(bx - w, Height + 10), new SKPoint(bx + w, Height + 10));
            c.DrawPath(wedge, p);
        }

        c.Restore();
    }

    private void Bamboo(SKCanvas c)
    {
        for (int k = 0; k < 9; k++)
        {
            bool left = k % 2 == 0;
            // Even k goes left and odd k right, giving five stalks and four, with centres within
            // 180 pixels of an edge so the middle stays open.
            float x = left ? _rng.Range(-10, 180) : _rng.Range(Width - 180, Width + 10);
            float w = _rng.Range(18, 34), top = _rng.Range(-40, Height * 0.25f);
            var col = Ink.Mix(Ink.Hex("#5FA84E"), _layers[3], (float)_rng.Next() * 0.5f);
            using var stalk = Shapes.RoundRect(x - w / 2, top, w, Height - top + 20, w / 2);
            Shapes.Lit(c, stalk, col, 0.12f);
            using var node = Shapes.Stroke(Ink.Darker(col, 0.25f), 3);
            // The step is drawn anew after each node, so joints are unevenly spaced and the number
            // of random draws depends on the stalk's length.
            for (float y = top + 90; y < Height; y += _rng.Range(120, 170))
            {
                c.DrawLine(x - w / 2, y, x + w / 2, y, node);
                if (_rng.Next() < 0.5)
                {
                    // Leaves point towards the middle of the canvas, away from the nearer edge.
                    float dir = left ? 1 : -1;
                    using var leafB = new SKPathBuilder();
                    leafB.MoveTo(x, y);
                    leafB.QuadTo(x + dir * 60, y - 40, x + dir * 130, y - 10);
                    leafB.QuadTo(x + dir * 60, y - 10, x, y);
                    using var lp = Shapes.Fill(Ink.Lighter(col, 0.1f));
                    using var leaf = leafB.Detach();
                    c.DrawPath(leaf, lp);
                }
            }
        }
    }

    private void Island(SKCanvas c, float horizon)
    {
        // The island goes on the side opposite the light, so it doesn't sit under the sun or moon
        // and its reflection.
        float cx = _light.X > Width / 2 ? Width * 0.18f : Width * 0.82f, cy = horizon + 240;
        using var sand = Shapes.Oval(cx, cy, 260, 60);
        Shapes.Lit(c, sand, Ink.Hex("#F4DFA8"), 0.1f);
        using var green = Shapes.Oval(cx - 20, cy - 20, 170, 44);
        Shapes.Lit(c, green, _layers[3], 0.15f);
        for (int k = 0; k < 3; k++)
        {
            float px = cx - 60 + k * 60, h = 220 + k * 30;
            Palm(c, px, cy - 30, h, k == 1 ? 1 : -1);
        }

        // The foreground beach comes last, so it covers whatever it overlaps.
        var beach = Ridge(Height * 0.93f, Height * 0.02f, 0.6);
        using var path = LandPath(beach);
        Shapes.Lit(c, path, Ink.Hex("#F6E3B4"), 0.08f);
    }

    private void Palm(SKCanvas c, float x, float y, float h, int lean)
    {
        var col = Ink.Darker(_layers[3], 0.15f);
        using var trunkB = new SKPathBuilder();
        trunkB.MoveTo(x, y);
        trunkB.QuadTo(x + lean * h * 0.05f, y - h * 0.5f, x + lean * h * 0.22f, y - h);
        using var ts = Shapes.Stroke(Ink.Hex("#8A6A48"), h * 0.05f);
        using var trunk = trunkB.Detach();
        c.DrawPath(trunk, ts);
        // Must equal the end point of the trunk curve above, or the fronds come loose from the
        // trunk.
        var top = new SKPoint(x + lean * h * 0.22f, y - h);
        using var frond = Shapes.Fill(col);
        for (int i = 0; i < 6; i++)
        {
            double a = -Math.PI / 2 + (i - 2.5) * 0.55;
            // The added 0.12h makes the outer fronds droop: the first and last tips end about
            // 0.08h below the crown, while the two middle ones end about 0.07h above it.
            var tip = new SKPoint(top.X + (float)Math.Cos(a) * h * 0.42f, top.Y + (float)Math.Sin(a) * h * 0.2f + h * 0.12f);
            using var leafB = new SKPathBuilder();
            leafB.MoveTo(top);
            leafB.QuadTo((top.X + tip.X) / 2, top.Y - h * 0.12f, tip.X, tip.Y);
            leafB.QuadTo((top.X + tip.X) / 2, top.Y - h * 0.02f, top.X, top.Y);
            using var leaf = leafB.Detach();
            c.DrawPath(leaf, frond);
        }
    }

    private void Icebergs(SKCanvas c, float horizon)
    {
        for (int k = 0; k < 3; k++)
        {
            float cx = k == 1 ? _rng.Range(Width * 0.6f, Width * 0.9f) : _rng.Range(Width * 0.05f, Width * 0.35f);
            // Later bergs sit lower and are larger, with s at 90, 150 and 210, so they are painted
            // from far to near.
            float cy = horizon + 80 + k * 200, s = 90 + k * 60;
            using var berg = Shapes.Polygon(new SKPoint(cx - s, cy), new SKPoint(cx - s * 0.6f, cy - s * 0.5f), new SKPoint(cx - s * 0.1f, cy - s * 0.62f),
                new SKPoint(cx + s * 0.3f, cy - s * 0.9f), new SKPoint(cx + s * 0.8f, cy - s * 0.35f), new SKPoint(cx + s, cy));
            Shapes.Lit(c, berg, Ink.Hex("#F2FBFF"), 0.05f);
            // Repeats three corners of the berg outline so that the shaded face meets its edge
            // exactly; change both polygons together.
            using var shade = Shapes.Polygon(new SKPoint(cx + s * 0.3f, cy - s * 0.9f), new SKPoint(cx + s * 0.8f, cy - s * 0.35f), new SKPoint(cx + s, cy), new SKPoint(cx + s * 0.2f, cy));
            using var sp = Shapes.Fill(Ink.Alpha(Ink.Hex("#9CCFE4"), 0.7f));
            c.DrawPath(shade, sp);
            using var refl = Shapes.Fill(Ink.Alpha(Ink.Hex("#DDF4FA"), 0.3f));
            c.DrawOval(new SKPoint(cx, cy + s * 0.15f), new SKSize(s * 1.05f, s * 0.16f), refl);
        }
    }

    /// <summary>
    /// y is the deck line and offsets are multiplied by scale. At scale 1 the hull is 84 wide and
    /// reaches 14 below y, and the taller sail ends 96 above it.
    /// </summary>
    private void Sailboat(SKCanvas c, float x, float y, float scale)
    {
        var col = _dark ? Ink.Hex("#0E1630") : Ink.Darker(_layers[3], 0.25f);
        using var hull = Shapes.Polygon(new SKPoint(x - 40 * scale, y), new SKPoint(x + 44 * scale, y), new SKPoint(x + 30 * scale, y + 14 * scale), new SKPoint(x - 30 * scale, y + 14 * scale));
        using var hp = Shapes.Fill(col);
        c.DrawPath(hull, hp);
        using var sail = Shapes.Polygon(new SKPoint(x, y - 4 * scale), new SKPoint(x, y - 96 * scale), new SKPoint(x + 38 * scale, y - 8 * scale));
        using var sp = Shapes.Fill(_dark ? Ink.Alpha(Ink.Hex("#E8E4FF"), 0.7f) : Ink.Hex("#FFFDF6"));
        c.DrawPath(sail, sp);
        using var sail2 = Shapes.Polygon(new SKPoint(x - 4 * scale, y - 8 * scale), new SKPoint(x - 4 * scale, y - 70 * scale), new SKPoint(x - 30 * scale, y - 10 * scale));
        c.DrawPath(sail2, sp);
    }

    private void Cliff(SKCanvas c)
    {
        bool left = _light.X > Width / 2;
        var ys = Ridge(Height * 0.9f, Height * 0.03f, 0.8);
        for (int i = 0; i < ys.Length; i++)
        {
            float u = i * Step / (float)Width;
            float edge = left ? u : 1 - u;
            // Lowers the ground as it leaves the headland side. Max is needed because squaring a
            // negative value would lower the first tenth too. Halfway across, the drop is about
            // 284 pixels.
            ys[i] += (float)Math.Pow(Math.Max(0, edge - 0.1) * 1.7, 2) * Height * 0.3f;
        }

        FillLayer(c, ys, _layers[3], 3, 0.3f);

        // A grassy headland on one side, with a few pines on it.
        var cliff = Ridge(Height * 0.8f, Height * 0.02f, 0.7);
        for (int i = 0; i < cliff.Length; i++)
        {
            float u = i * Step / (float)Width;
            float d = left ? u : 1 - u;
            // Level for the first 30% of the width, then falling steeply: at 55% it has dropped by
            // a quarter of the canvas height.
            cliff[i] += d < 0.3f ? 0 : (float)Math.Pow((d - 0.3f) / 0.25f, 2) * Height * 0.25f;
        }

        FillLayer(c, cliff, Ink.Mix(_layers[3], Ink.Hex("#4E9A5E"), 0.45f), 3, 0.4f);
        for (int k = 0; k < 3; k++)
        {
            // Stays within 22% of the edge, inside the level part of the headland, so the pines
            // don't stand on the falling slope.
            float x = left ? _rng.Range(10, Width * 0.22f) : _rng.Range(Width * 0.78f, Width - 10);
            var one = new[] { x };
            PinesAt(c, cliff, one, 150, 3, snow: false);
        }
    }

    private void Birds(SKCanvas c, int count)
    {
        using var s = Shapes.Stroke(Ink.Alpha(Ink.Darker(_sky[0], 0.55f), 0.6f), 3);
        // One centre for the whole flock; the birds scatter around it by at most 120 pixels across
        // and 60 down or up.
        float bx = _rng.Range(Width * 0.15f, Width * 0.8f), by = _rng.Range(Height * 0.12f, Height * 0.24f);
        for (int k = 0; k < count; k++)
        {
            float x = bx + _rng.Range(-120, 120), y = by + _rng.Range(-60, 60), w = _rng.Range(10, 18);
            using var pB = new SKPathBuilder();
            pB.MoveTo(x - w, y - w * 0.3f);
            pB.QuadTo(x - w * 0.4f, y - w * 0.6f, x, y);
            pB.QuadTo(x + w * 0.4f, y - w * 0.6f, x + w, y - w * 0.3f);
            using var p = pB.Detach();
            c.DrawPath(p, s);
        }
    }

    private void Snow(SKCanvas c)
    {
        using var p = Shapes.Fill(Ink.Alpha(SKColors.White, 0.7f));
        for (int k = 0; k < 120; k++)
        {
            c.DrawCircle(_rng.Range(0, Width), _rng.Range(0, Height), _rng.Range(1.5f, 4.5f), p);
        }
    }

    private void Fireflies(SKCanvas c)
    {
        using var p = Shapes.Fill(Ink.Alpha(_accent, 0.8f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        // The blur turns hard dots into soft glows. It is shared by all the dots and disposed when
        // the method ends.
        p.MaskFilter = blur;
        for (int k = 0; k < 26; k++)
        {
            c.DrawCircle(PropX(3), _rng.Range(Height * 0.78f, Height * 0.98f), _rng.Range(2.5f, 5f), p);
        }
    }

    private void Leaves(SKCanvas c)
    {
        for (int k = 0; k < 24; k++)
        {
            float x = PropX(3), y = _rng.Range(Height * 0.05f, Height * 0.95f);
            // Leaves the board area clear. PropX(3) can reach about 349 pixels in from the left,
            // past the 20% line at 205, so the check does reject some. A skipped leaf isn't
            // replaced, so fewer than 24 may appear.
            if (y > Height * 0.3f && y < Height * 0.7f && x > Width * 0.2f && x < Width * 0.8f)
            {
                continue;
            }

            using var p = Shapes.Fill(Ink.Alpha(TreeColor(2), 0.85f));
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(_rng.Range(0, 180));
            // Drawn at the origin so that the rotation turns the leaf about its own centre after
            // the move to x, y.
            c.DrawOval(SKPoint.Empty, new SKSize(9, 4.5f), p);
            c.Restore();
        }
    }
}
