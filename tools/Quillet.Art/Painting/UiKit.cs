/*
 * Defines the interface sprites, from panels and buttons to board tiles, the letter wheel and the
 * logo. All yields path, size and delegate entries lazily, and the private methods run only when
 * an entry's Draw is called. Two coordinate systems are in play: entries made with SpriteDef.Icon
 * or Symbol draw in 256 units and are scaled to their size, while those made with new SpriteDef
 * draw directly in pixels. Most shapes go through Shapes.Sticker; the tiles, panels and wheel
 * parts build their own gradients instead. Paints and paths are local to each drawing, so no state
 * is shared between sprites.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>Panels, buttons, badges, small icons, toggles, board tiles and the wheel.</summary>
internal static class UiKit
{
    internal static IEnumerable<SpriteDef> All()
    {
        // The size given to the drawing has to match the sprite's own width and height, because no
        // scaling happens on this route.
        yield return new SpriteDef("Sprites/UI/Panel", 256, 256, c => Panel(c, 256, 256, 48, SKColors.White));
        yield return new SpriteDef("Sprites/UI/Popup", 768, 1024, Popup);
        yield return new SpriteDef("Sprites/UI/ButtonPrimary", 384, 144, c => Button(c, 384, 144, Ink.Green));
        yield return new SpriteDef("Sprites/UI/ButtonSecondary", 384, 144, c => Button(c, 384, 144, Ink.Blue));
        yield return new SpriteDef("Sprites/UI/ButtonWhite", 384, 144, c => Button(c, 384, 144, Ink.Hex("#F4F4F8")));
        yield return SpriteDef.Icon("Sprites/UI/ButtonRound", 160, c =>
        {
            // Units, not pixels: at 160 pixels the scale is 0.625, so the radius of 108 becomes
            // 67.5 pixels.
            using var p = Shapes.Circle(128, 122, 108);
            Shapes.Sticker(c, p, Ink.Hex("#F4F4F8"), outline: 0, lip: 0.07f);
        });
        yield return SpriteDef.Icon("Sprites/UI/Badge", 64, c =>
        {
            using var p = Shapes.Circle(128, 128, 100);
            using var rim = Shapes.Fill(SKColors.White);
            // The white disc must come before the red one. Radii of 116 and 100 leave a rim of 16
            // units, which is 4 pixels at this size.
            c.DrawCircle(128, 128, 116, rim);
            Shapes.Sticker(c, p, Ink.Red, outline: 0, shadow: false, lip: 0.06f);
        });
        yield return new SpriteDef("Sprites/UI/BadgeNew", 128, 64, c =>
        {
            // Drawn in pixels, and the radius of 25 is half the height of 50, so the ends are full
            // half circles.
            using var p = Shapes.RoundRect(6, 6, 116, 50, 25);
            Shapes.Sticker(c, p, Ink.Orange, outline: 4, lip: 0.08f);
        });
        yield return SpriteDef.Icon("Sprites/UI/Lock", 128, Lock);
        yield return SpriteDef.Icon("Sprites/UI/Medal", 128, Medal);
        yield return SpriteDef.Icon("Sprites/UI/StarFilled", 128, c =>
        {
            using var s = Shapes.Star(128, 136, 116, 54);
            Shapes.Sticker(c, s, Ink.Gold, outline: 9, lip: 0.06f, gloss: 0.45f);
        });
        yield return SpriteDef.Icon("Sprites/UI/StarEmpty", 128, c =>
        {
            // Same star and same stroke width as StarFilled, so swapping one sprite for the other
            // doesn't shift the shape.
            using var s = Shapes.Star(128, 136, 116, 54);
            using var f = Shapes.Fill(Ink.Alpha(Ink.Hex("#D8DCEA"), 0.9f));
            c.DrawPath(s, f);
            using var o = Shapes.Stroke(Ink.Hex("#A9AFC2"), 9);
            c.DrawPath(s, o);
        });
        yield return SpriteDef.Icon("Sprites/UI/Hand", 256, Hand);
        yield return Symbol("Settings", Gear);
        yield return Symbol("Back", c => Arrow(c, left: true));
        yield return Symbol("Close", Cross);
        yield return Symbol("Shuffle", Shuffle);
        yield return SpriteDef.Icon("Sprites/UI/ExtraWords", 128, c => QuestIcons.ExtraWordsBook(c, 128, 136, 1.1f, plus: false));
        yield return Symbol("Share", Share);
        yield return SpriteDef.Icon("Sprites/UI/Plus", 64, c =>
        {
            using var p = Shapes.Circle(128, 124, 108);
            // The outline looks heavy in units because the sprite is only 64 pixels: 14 units come
            // out as 3.5 pixels.
            Shapes.Sticker(c, p, Ink.Green, outline: 14, lip: 0.08f);
            using var s = Shapes.Stroke(SKColors.White, 40);
            // The bars are both 92 long and cross at (128, 120), a little above the disc's centre
            // at 124, which offsets the darker lip below.
            c.DrawLine(128, 74, 128, 166, s);
            c.DrawLine(82, 120, 174, 120, s);
        });
        yield return SpriteDef.Icon("Sprites/UI/Check", 128, c =>
        {
            using var p = Shapes.Circle(128, 124, 108);
            Shapes.Sticker(c, p, Ink.Green, outline: 10, lip: 0.08f);
            Glyphs.Tick(c, 128, 118, 1.5f, SKColors.White);
        });
        yield return Symbol("Play", c =>
        {
            using var t = Shapes.Polygon(new SKPoint(88, 52), new SKPoint(204, 128), new SKPoint(88, 204));
            // Corners are rounded in the geometry before Sticker sees it, so its clip and shading
            // follow the rounded triangle.
            using var r = RoundedFill(t, 18);
            Shapes.Sticker(c, r, SKColors.White, outline: 0, lip: 0.05f);
        });
        yield return SpriteDef.Icon("Sprites/UI/Daily", 256, c => QuestIcons.Calendar(c, 128, 136, 1.1f, tick: false));
        yield return SpriteDef.Icon("Sprites/UI/Quests", 256, QuestScroll);
        yield return SpriteDef.Icon("Sprites/UI/Shop", 256, Shop);
        yield return SpriteDef.Icon("Sprites/UI/Chapters", 256, MapIcon);
        yield return SpriteDef.Icon("Sprites/UI/Gift", 256, c => GiftIcons.Draw(c, Ink.Red, Ink.Gold, 0));
        yield return new SpriteDef("Sprites/UI/ToggleOn", 160, 88, c => Toggle(c, true));
        yield return new SpriteDef("Sprites/UI/ToggleOff", 160, 88, c => Toggle(c, false));
        yield return new SpriteDef("Sprites/UI/TileHidden", 128, 128, c => Tile(c, 0));
        yield return new SpriteDef("Sprites/UI/TileHint", 128, 128, c => Tile(c, 1));
        yield return new SpriteDef("Sprites/UI/TileRevealed", 128, 128, c => Tile(c, 2));
        yield return new SpriteDef("Sprites/UI/TileShadow", 128, 128, TileShadow);
        yield return new SpriteDef("Sprites/UI/LetterButton", 128, 128, LetterButton);
        yield return new SpriteDef("Sprites/UI/WheelDisc", 512, 512, WheelDisc);
        yield return new SpriteDef("Sprites/UI/SelectionPill", 256, 96, c => Pill(c, false));
        yield return new SpriteDef("Sprites/UI/SelectionPillShadow", 256, 96, c => Pill(c, true));
        yield return new SpriteDef("Sprites/UI/ProgressTrack", 256, 48, c =>
        {
            // The track reaches from 2 to 254, while ProgressFill covers 4 to 252, so the fill
            // sits 2 pixels inside it when both are laid over each other.
            using var p = Shapes.RoundRect(2, 2, 252, 44, 22);
            using var f = Shapes.Fill(new SKColor(30, 24, 60, 90));
            c.DrawPath(p, f);
            using var inner = Shapes.Stroke(new SKColor(20, 10, 40, 60), 3);
            c.DrawRoundRect(4, 4, 248, 40, 20, 20, inner);
        });
        yield return new SpriteDef("Sprites/UI/ProgressFill", 256, 48, c =>
        {
            using var p = Shapes.RoundRect(4, 4, 248, 40, 20);
            Shapes.Sticker(c, p, Ink.Hex("#F4F4F8"), outline: 0, shadow: false, lip: 0.12f, gloss: 0.5f);
        });
        yield return new SpriteDef("Sprites/UI/Glow", 256, 256, c =>
        {
            using var p = new SKPaint { IsAntialias = true };
            // Alpha falls from 230 to 90 at 40 % of the radius, about 51 pixels, and to 0 at the
            // rim, so the glow fades out before the sprite's edge cuts it.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(128, 128, 128, p);
        });
        yield return SpriteDef.Icon("Sprites/UI/Sparkle", 64, c =>
        {
            // Four points with an inner radius of 26 against 124 give thin rays; the small
            // rounding of 0.1 keeps their tips narrow.
            using var s = Shapes.Star(128, 128, 124, 26, 4, -90, 0.1f);
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 124, [SKColors.White, new SKColor(255, 240, 190, 200)], SKShaderTileMode.Clamp);
            c.DrawPath(s, p);
        });
        yield return new SpriteDef("Sprites/UI/Logo", 1024, 384, Logo);
    }

    /// <summary>
    /// Fixes the folder and the 128-pixel size, so a drawing passed here must be laid out in 256
    /// units and is scaled by 0.5.
    /// </summary>
    private static SpriteDef Symbol(string name, Action<SKCanvas> draw) => SpriteDef.Icon($"Sprites/UI/{name}", 128, draw);

    /// <summary>
    /// Turns a cornered path into a new one with rounded corners by applying the effect to the
    /// geometry itself. An effect set on a paint alone would not reach Sticker's clip or bounds.
    /// The caller owns the result; if no fill path comes back, a copy is returned, so disposing
    /// both input and result stays correct.
    /// </summary>
    private static SKPath RoundedFill(SKPath path, float radius)
    {
        using var paint = Shapes.Fill(SKColors.Black);
        using var effect = SKPathEffect.CreateCorner(radius);
        paint.PathEffect = effect;
        return paint.GetFillPath(path) ?? new SKPath(path);
    }

    private static void Panel(SKCanvas c, float w, float h, float r, SKColor color)
    {
        // At 256 by 256 the body is 224 square and ends at y 234, which leaves 22 pixels below it
        // for the shadow, shifted down by 8 and blurred.
        using var p = Shapes.RoundRect(16, 10, w - 32, h - 32, r);
        Shapes.Shadow(c, p, 8, 8, 0.25f);
        using var f = new SKPaint { IsAntialias = true };
        // The end points repeat the body's top and bottom, 10 and h - 22, and must move with the
        // rectangle above.
        f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, h - 22), [color, Ink.Mix(color, Ink.Hex("#E8E4F2"), 0.5f)], SKShaderTileMode.Clamp);
        c.DrawPath(p, f);
    }

    private static void Popup(SKCanvas c)
    {
        // The body spans 24 to 744 across and 20 to 990 down; the uneven margins leave more room
        // for the shadow at the bottom.
        using var body = Shapes.RoundRect(24, 20, 720, 970, 72);
        Shapes.Shadow(c, body, 14, 16, 0.3f);
        using var f = new SKPaint { IsAntialias = true };
        f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 990), [Ink.Hex("#FFFDF8"), Ink.Hex("#F3EDF9")], SKShaderTileMode.Clamp);
        c.DrawPath(body, f);
        c.Save();
        // The header band is a plain rectangle over the full width, so this clip gives it the
        // body's rounded upper corners.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = new SKPaint { IsAntialias = true };
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 170), [Ink.Hex("#9C7BF0"), Ink.Hex("#7A5CE0")], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 768, 170, band);
        using var gloss = Shapes.Fill(new SKColor(255, 255, 255, 40));
        c.DrawRoundRect(50, 34, 668, 56, 28, 28, gloss);
        c.Restore();
        // Stroked after the clip is lifted, otherwise only the inner half of the 6-pixel edge
        // would show; coming last, it also covers the band's rim.
        using var edge = Shapes.Stroke(Ink.Hex("#E2D8F2"), 6);
        c.DrawPath(body, edge);
    }

    private static void Button(SKCanvas c, float w, float h, SKColor color)
    {
        // For a height of 144 the body is 122 high and the radius about 51, less than the 61 of a
        // full pill, so the sides keep a short straight part.
        using var p = Shapes.RoundRect(10, 8, w - 20, h - 22, (h - 22) / 2.4f);
        Shapes.Sticker(c, p, color, outline: 0, lip: 0.1f, gloss: 0.35f);
        using var sheen = Shapes.Fill(new SKColor(255, 255, 255, 60));
        c.DrawRoundRect(34, 18, w - 68, (h - 22) * 0.3f, 14, 14, sheen);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = Shapes.Stroke(Ink.Hex("#7D879F"), 30);
        using var arc = new SKPathBuilder();
        arc.MoveTo(74, 128);
        arc.LineTo(74, 92);
        arc.CubicTo(74, 20, 182, 20, 182, 92);
        arc.LineTo(182, 128);
        using var ap = arc.Detach();
        // The shackle is stroked twice along one path, dark at 44 and then grey at 30, which
        // leaves a 7-unit outline on each side.
        using var shackleOut = Shapes.Stroke(Ink.Darker(Ink.Hex("#7D879F"), 0.5f), 44);
        c.DrawPath(ap, shackleOut);
        c.DrawPath(ap, shackle);
        // Drawn after the shackle so that the body, whose top is at 112, hides the open ends at
        // 128.
        using var body = Shapes.RoundRect(40, 112, 176, 128, 30);
        Shapes.Sticker(c, body, Ink.Gold, outline: 10, lip: 0.08f);
        using var hole = Shapes.Fill(Ink.Darker(Ink.GoldDeep, 0.4f));
        c.DrawCircle(128, 162, 18, hole);
        // Overlaps the circle above it to form one keyhole; the paint is opaque, so the overlap
        // doesn't show.
        c.DrawRoundRect(120, 166, 16, 40, 8, 8, hole);
    }

    private static void Medal(SKCanvas c)
    {
        using var r1 = Shapes.Polygon(new SKPoint(70, 10), new SKPoint(120, 10), new SKPoint(150, 120), new SKPoint(110, 130));
        // Mirrors r1 about x = 128 (70 becomes 186, 150 becomes 106), so the ribbons cross. Being
        // drawn second, the red one lies on top.
        using var r2 = Shapes.Polygon(new SKPoint(186, 10), new SKPoint(136, 10), new SKPoint(106, 120), new SKPoint(146, 130));
        Shapes.Sticker(c, r1, Ink.Blue, outline: 7, shadow: false);
        Shapes.Sticker(c, r2, Ink.Red, outline: 7, shadow: false);
        // Comes last to cover the lower ends of the ribbons.
        Glyphs.Coin(c, 128, 160, 84);
    }

    private static void Hand(SKCanvas c)
    {
        // A cartoon hand pointing up-left; the fingertip sits near (77, 15) of the 256 canvas.
        var skin = Ink.Hex("#FFD9B8");
        // The outline starts on the left side of the pointing finger and runs clockwise. The first
        // curve peaks at about (78, 20.5), and half of the 9-unit outline lifts the visible tip to
        // about y 16, so changing these points moves the fingertip noted above.
        using var b = new SKPathBuilder();
        b.MoveTo(60, 40);
        b.CubicTo(60, 14, 96, 14, 96, 40);
        b.LineTo(96, 112);
        b.CubicTo(100, 96, 130, 96, 132, 116);
        b.CubicTo(136, 100, 164, 100, 168, 122);
        b.CubicTo(172, 108, 202, 110, 204, 132);
        b.LineTo(206, 184);
        b.CubicTo(206, 226, 176, 248, 138, 248);
        b.LineTo(120, 248);
        b.CubicTo(92, 248, 78, 232, 64, 212);
        b.LineTo(26, 156);
        b.CubicTo(14, 138, 36, 118, 56, 134);
        b.LineTo(60, 140);
        b.Close();
        using var hand = b.Detach();
        Shapes.Sticker(c, hand, skin, outline: 9, lip: 0.04f, gloss: 0.3f);
        using var crease = Shapes.Stroke(Ink.Alpha(Ink.Darker(skin, 0.45f), 0.8f), 7);
        // The creases start close to where the finger curves meet, near (132, 116) and (168, 122),
        // and must follow if those points move.
        c.DrawLine(132, 118, 132, 150, crease);
        c.DrawLine(168, 124, 168, 154, crease);
        // Laid over the bottom of the hand, which ends at y 248, so the wrist seems to come out of
        // the cuff.
        using var cuff = Shapes.RoundRect(108, 228, 112, 24, 10);
        Shapes.Sticker(c, cuff, Ink.Blue, outline: 7, shadow: false);
    }

    private static void Gear(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            double a = i * Math.PI * 2 / (teeth * 4);
            // Four vertices make one tooth, 11.25 degrees apart: two at radius 112 form its top
            // and two at 84 the gap. Eight teeth therefore need 32 vertices.
            float r = (i % 4 == 0 || i % 4 == 1) ? 112 : 84;
            var pt = new SKPoint(128 + (float)(r * Math.Cos(a)), 128 + (float)(r * Math.Sin(a)));
            if (i == 0)
            {
                b.MoveTo(pt);
            }
            else
            {
                b.LineTo(pt);
            }
        }

        b.Close();
        using var raw = b.Detach();
        using var gear = RoundedFill(raw, 10);
        Shapes.Sticker(c, gear, Ink.Hex("#F4F4F8"), outline: 10);
        // Only a painted disc on top of the gear; the sprite isn't transparent in the middle.
        using var hole = Shapes.Circle(128, 128, 36);
        Shapes.Sticker(c, hole, Ink.Hex("#8E9AB8"), outline: 8, shadow: false, gloss: 0);
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        // The outline itself points left, with its tip at x 40, and is centred on (128, 128).
        using var b = new SKPathBuilder();
        b.MoveTo(40, 128);
        b.LineTo(126, 44);
        b.LineTo(126, 92);
        b.LineTo(216, 92);
        b.LineTo(216, 164);
        b.LineTo(126, 164);
        b.LineTo(126, 212);
        b.Close();
        using var raw = b.Detach();
        using var arrow = RoundedFill(raw, 14);
        if (!left)
        {
            // Mirrors about x = 128, so the tip moves from 40 to 216. It must come before Sticker,
            // and it flips the gloss to the right as well.
            c.Scale(-1, 1, 128, 128);
        }

        Shapes.Sticker(c, arrow, Ink.Hex("#F4F4F8"), outline: 10);
    }

    private static void Cross(SKCanvas c)
    {
        using var o = Shapes.Stroke(Ink.Darker(Ink.Red, 0.5f), 62);
        // Both dark bars go down before the light ones; drawing each bar complete would let the
        // second one's dark edge cut through the first. Widths of 62 and 44 leave a 9-unit rim.
        c.DrawLine(62, 62, 194, 194, o);
        c.DrawLine(194, 62, 62, 194, o);
        using var f = Shapes.Stroke(Ink.Hex("#F4F4F8"), 44);
        c.DrawLine(62, 62, 194, 194, f);
        c.DrawLine(194, 62, 62, 194, f);
    }

    private static void Shuffle(SKCanvas c)
    {
        using var outline = Shapes.Stroke(Ink.Darker(Ink.Blue, 0.5f), 40);
        using var fill = Shapes.Stroke(Ink.Hex("#F4F4F8"), 26);
        using var a = new SKPathBuilder();
        a.MoveTo(30, 70);
        a.CubicTo(110, 70, 120, 186, 196, 186);
        using var ap = a.Detach();
        using var b = new SKPathBuilder();
        b.MoveTo(30, 186);
        b.CubicTo(110, 186, 120, 70, 196, 70);
        using var bp = b.Detach();
        // Outlines for both curves come before any fill, so the crossing reads as one flat shape
        // with no dark line through it. The loops only borrow ap and bp, which the using
        // declarations dispose.
        foreach (var p in new[] { ap, bp })
        {
            c.DrawPath(p, outline);
        }

        foreach (var p in new[] { ap, bp })
        {
            c.DrawPath(p, fill);
        }

        // The heads sit at the curves' end heights, 70 and 186, and start at x 186, so they cover
        // the line ends at 196.
        foreach (float y in new[] { 70f, 186f })
        {
            using var head = Shapes.Polygon(new SKPoint(186, y - 40), new SKPoint(240, y), new SKPoint(186, y + 40));
            using var r = RoundedFill(head, 8);
            Shapes.Sticker(c, r, Ink.Hex("#F4F4F8"), outline: 8, shadow: false, gloss: 0);
        }
    }

    private static void Share(SKCanvas c)
    {
        using var line = Shapes.Stroke(Ink.Darker(Ink.Blue, 0.5f), 34);
        using var fill = Shapes.Stroke(Ink.Hex("#F4F4F8"), 20);
        SKPoint a = new(70, 128), b = new(180, 64), d = new(180, 192);
        c.DrawLine(a, b, line);
        c.DrawLine(a, d, line);
        c.DrawLine(a, b, fill);
        c.DrawLine(a, d, fill);
        // The dots are drawn after the lines, and their radius of 40 hides the joints and round
        // caps at all three points.
        foreach (var p in new[] { a, b, d })
        {
            using var dot = Shapes.Circle(p.X, p.Y, 40);
            Shapes.Sticker(c, dot, Ink.Hex("#F4F4F8"), outline: 8, shadow: false);
        }
    }

    private static void QuestScroll(SKCanvas c)
    {
        using var paper = Shapes.RoundRect(52, 48, 152, 170, 12);
        Shapes.Sticker(c, paper, Ink.Hex("#FFF1D0"), outline: 7);
        // Both rolls are wider than the paper and overlap its ends, so they follow it. Only the
        // lower one keeps its shadow; one under the upper roll would fall on the paper.
        using var rollTop = Shapes.RoundRect(38, 34, 180, 32, 16);
        Shapes.Sticker(c, rollTop, Ink.Hex("#E8A85A"), outline: 7, shadow: false);
        using var rollBottom = Shapes.RoundRect(38, 204, 180, 32, 16);
        Shapes.Sticker(c, rollBottom, Ink.Hex("#E8A85A"), outline: 7);
        using var line = Shapes.Stroke(Ink.Alpha(Ink.Hex("#C8A878"), 0.9f), 8);
        for (int i = 0; i < 3; i++)
        {
            // The lines end at x 176, 160 and 144, so each is shorter than the one above, like the
            // end of a paragraph.
            c.DrawLine(80, 98 + i * 30, 176 - i * 16, 98 + i * 30, line);
        }

        using var star = Shapes.Star(184, 178, 30, 13);
        Shapes.Sticker(c, star, Ink.Gold, outline: 6);
    }

    private static void Shop(SKCanvas c)
    {
        using var bag = Shapes.RoundRect(40, 92, 176, 144, 26);
        Shapes.Sticker(c, bag, Ink.Pink, outline: 8);
        using var handle = Shapes.Stroke(Ink.Darker(Ink.Pink, 0.5f), 22);
        using var h = new SKPathBuilder();
        h.MoveTo(88, 112);
        // The handle starts at y 112, below the bag's top at 92, and is drawn after the bag, so it
        // seems fixed to the front.
        h.LineTo(88, 76);
        h.CubicTo(88, 28, 168, 28, 168, 76);
        h.LineTo(168, 112);
        using var hp = h.Detach();
        c.DrawPath(hp, handle);
        // A second, thinner stroke on the same path: 10 over 22 leaves 6 units of the dark shade
        // on each side.
        using var handleIn = Shapes.Stroke(Ink.Lighter(Ink.Pink, 0.5f), 10);
        c.DrawPath(hp, handleIn);
        Glyphs.Coin(c, 128, 168, 46);
    }

    private static void MapIcon(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        // Top and bottom edges zigzag together, 156 units apart at each of the four x positions,
        // which makes the sheet look folded.
        b.MoveTo(30, 60);
        b.LineTo(96, 40);
        b.LineTo(160, 60);
        b.LineTo(226, 40);
        b.LineTo(226, 196);
        b.LineTo(160, 216);
        b.LineTo(96, 196);
        b.LineTo(30, 216);
        b.Close();
        using var map = b.Detach();
        Shapes.Sticker(c, map, Ink.Hex("#FFF1D0"), outline: 8);
        using var fold = Shapes.Fill(new SKColor(200, 160, 110, 60));
        // Shades the middle panel, so its corners must equal the outline's points at x 96 and 160.
        using var f1 = Shapes.Polygon(new SKPoint(96, 40), new SKPoint(160, 60), new SKPoint(160, 216), new SKPoint(96, 196));
        c.DrawPath(f1, fold);
        using var path = Shapes.Stroke(Ink.Red, 8);
        // Dashes are 14 long with gaps of 12, but the round caps of the 8-wide stroke add 4 at
        // each end, so they show as about 22 and 4.
        path.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
        using var route = new SKPathBuilder();
        route.MoveTo(56, 180);
        route.CubicTo(90, 120, 130, 190, 150, 130);
        route.CubicTo(164, 92, 190, 100, 196, 80);
        using var rp = route.Detach();
        c.DrawPath(rp, path);
        // Covers the end of the route at (196, 80) and so has to follow it.
        using var pin = Shapes.Circle(196, 76, 18);
        Shapes.Sticker(c, pin, Ink.Red, outline: 6, shadow: false);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        using var track = Shapes.RoundRect(6, 8, 148, 72, 36);
        var col = on ? Ink.Green : Ink.Hex("#B8BDCC");
        using var t = new SKPaint { IsAntialias = true };
        // The darker shade is at the top, the reverse of the buttons, which makes the track look
        // sunk in.
        t.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 80), [Ink.Darker(col, 0.15f), col], SKShaderTileMode.Clamp);
        c.DrawPath(track, t);
        // The two positions lie 38 pixels either side of the middle at 80, and the track is the
        // same for both states, so only the knob and colour change.
        float kx = on ? 118 : 42;
        using var knob = Shapes.Circle(kx, 42, 28);
        Shapes.Shadow(c, knob, 3, 3, 0.3f);
        using var k = Shapes.Fill(SKColors.White);
        c.DrawPath(knob, k);
        using var kg = Shapes.Stroke(new SKColor(0, 0, 0, 25), 2);
        c.DrawPath(knob, kg);
    }

    // Board cells: corner 18 % of the side; white so the game can tint them.
    private static void Tile(SKCanvas c, int look)
    {
        // 6 + 116 + 6 fills the 128-pixel sprite, and the corner radius comes to 20.88. look is 2
        // for the shaded tile and 1 for the rimmed one; another value gives the plain white
        // square.
        const float pad = 6, side = 116, r = side * 0.18f;
        using var p = Shapes.RoundRect(pad, pad, side, side, r);
        if (look == 2)
        {
            using var f = new SKPaint { IsAntialias = true };
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, pad), new SKPoint(0, pad + side), [SKColors.White, new SKColor(226, 226, 232)], SKShaderTileMode.Clamp);
            c.DrawPath(p, f);
            c.Save();
            // The strip along the bottom is a square-cornered rectangle, so the clip is what keeps
            // it inside the tile's round corners.
            c.ClipPath(p, SKClipOperation.Intersect, true);
            using var shine = Shapes.Fill(new SKColor(255, 255, 255, 255));
            c.DrawRoundRect(pad + 10, pad + 6, side - 20, side * 0.22f, r * 0.6f, r * 0.6f, shine);
            using var lower = Shapes.Fill(new SKColor(200, 200, 210));
            c.DrawRect(pad, pad + side - 9, side, 9, lower);
            c.Restore();
            // The shaded look is complete here; going on would paint flat white over it.
            return;
        }

        using var fill = Shapes.Fill(SKColors.White);
        c.DrawPath(p, fill);
        if (look == 1)
        {
            using var rim = Shapes.Stroke(new SKColor(190, 190, 205), 6);
            // The rim's centre line is 7 pixels inside the tile and 6 wide, so it covers 4 to 10
            // pixels from the edge. The smaller radius suits the smaller square.
            c.DrawRoundRect(pad + 7, pad + 7, side - 14, side - 14, r * 0.7f, r * 0.7f, rim);
        }
    }

    private static void TileShadow(SKCanvas c)
    {
        // Uses the same 18 % corner as Tile, but is 104 wide and centred at y 68 against 64, so it
        // lies slightly lower. The margin gives the blur room to fade.
        using var p = Shapes.RoundRect(12, 16, 104, 104, 104 * 0.18f);
        using var f = Shapes.Fill(new SKColor(20, 10, 40, 90));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        f.MaskFilter = blur;
        c.DrawPath(p, f);
    }

    private static void LetterButton(SKCanvas c)
    {
        using var p = Shapes.Circle(64, 64, 58);
        using var f = new SKPaint { IsAntialias = true };
        // 6 and 122 are the top and bottom of the circle, 64 less and plus 58.
        f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 122), [SKColors.White, new SKColor(228, 228, 236)], SKShaderTileMode.Clamp);
        c.DrawPath(p, f);
        using var g = Shapes.Fill(new SKColor(255, 255, 255, 255));
        c.DrawOval(new SKPoint(64, 30), new SKSize(34, 14), g);
    }

    private static void WheelDisc(SKCanvas c)
    {
        // Serves only as the shape for the blur. Its centre is already 6 below the disc's, and
        // Shadow adds 6 more, so the shadow is centred at y 268.
        using var shadow = Shapes.Circle(256, 262, 240);
        Shapes.Shadow(c, shadow, 6, 10, 0.15f);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 236), 250, [SKColors.White, new SKColor(246, 246, 250)], SKShaderTileMode.Clamp);
        c.DrawCircle(256, 256, 240, p);
        // At radius 232 a width of 10 covers 227 to 237, just inside the disc's edge at 240; the
        // thin grey ring at 225 then marks the rim's inner side.
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 255), 10);
        c.DrawCircle(256, 256, 232, rim);
        using var inner = Shapes.Stroke(new SKColor(210, 210, 222), 3);
        c.DrawCircle(256, 256, 225, inner);
    }

    private static void Pill(SKCanvas c, bool shadow)
    {
        // The radius of 38 is half the height, giving round ends. Both variants use this one path,
        // so the pill and its shadow line up when layered.
        using var p = Shapes.RoundRect(8, 8, 240, 76, 38);
        if (shadow)
        {
            using var f = Shapes.Fill(new SKColor(20, 10, 40, 110));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            f.MaskFilter = blur;
            c.DrawPath(p, f);
            // The shadow is a sprite of its own, so this variant stops before the white pill is
            // painted.
            return;
        }

        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 84), [SKColors.White, new SKColor(222, 222, 230)], SKShaderTileMode.Clamp);
        c.DrawPath(p, fill);
        using var sheen = Shapes.Fill(new SKColor(255, 255, 255, 255));
        c.DrawRoundRect(30, 14, 196, 18, 9, 9, sheen);
    }

    private static void Logo(SKCanvas c)
    {
        const string word = "Quillet";
        using var font = new SKFont(FontBook.Display, 230) { Edging = SKFontEdging.Antialias };
        // Text laid out as a path lets every layer below reuse one geometry, and its bounds give
        // the real extent of the letters.
        using var glyphs = font.GetTextPath(word, new SKPoint(0, 0));
        var bounds = glyphs.Bounds;
        // Subtracting Left and MidY cancels the path's own offset, as it starts on the baseline
        // and not at a corner. The further 60 to the left makes room for the quill.
        float x = (1024 - bounds.Width) / 2 - bounds.Left - 60, y = 384 / 2f - bounds.MidY + 10;
        c.Save();
        c.Translate(x, y);
        // Layers run from widest to narrowest, since each covers the middle of the one before.
        // Strokes of 34 and 16 show as 9 pixels of purple around 8 of white; the blurred 40 lies
        // beneath, shifted down by 12.
        using (var shadow = Shapes.Stroke(new SKColor(40, 20, 80, 90), 40))
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            shadow.MaskFilter = blur;
            c.Save();
            c.Translate(0, 12);
            c.DrawPath(glyphs, shadow);
            c.Restore();
        }

        using (var outer = Shapes.Stroke(Ink.Hex("#5A3FB8"), 34))
        {
            c.DrawPath(glyphs, outer);
        }

        using (var white = Shapes.Stroke(SKColors.White, 16))
        {
            c.DrawPath(glyphs, white);
        }

        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                [Ink.Hex("#FFD84A"), Ink.Hex("#FF9A3C"), Ink.Hex("#F2545B")], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(glyphs, fill);
        }

        c.Restore();

        // A quill standing just after the last letter.
        c.Save();
        // The word's translation has been undone, so x and y are added again. Translate comes
        // first, which makes the feather's upper tip the pivot for the turn and scale. The nib's
        // end at (2, 282) then lands about 85 pixels left of and 215 below that tip, close to the
        // last letter.
        c.Translate(x + bounds.Right + 78, y + bounds.Top - 18);
        c.RotateDegrees(22);
        c.Scale(0.82f);
        using var feather = new SKPathBuilder();
        feather.MoveTo(0, 0);
        feather.CubicTo(64, 40, 72, 150, 8, 230);
        feather.CubicTo(-44, 150, -52, 56, 0, 0);
        feather.Close();
        using var fp = feather.Detach();
        Shapes.Sticker(c, fp, Ink.Hex("#9C7BF0"), outline: 10);
        using var vane = Shapes.Stroke(Ink.Alpha(Ink.Hex("#7A5CE0"), 0.8f), 5);
        for (int i = 0; i < 5; i++)
        {
            float yy = 50 + i * 34;
            // Barbs start at y 50 and follow every 34 units, rising 22 towards the right. Their
            // right ends move in from 30 to 18.
            c.DrawLine(4, yy, 30 - i * 3, yy - 22, vane);
        }

        using var spine = Shapes.Stroke(SKColors.White, 7);
        // Runs over the left ends of the barbs at x 4, so it has to be drawn after them.
        c.DrawLine(2, 26, 6, 214, spine);
        using var nib = Shapes.Stroke(Ink.Hex("#5A3FB8"), 12);
        // Starts at y 226, just above the feather's lower point at 230, so the two overlap without
        // a gap.
        c.DrawLine(7, 226, 2, 282, nib);
        c.Restore();
    }
}
