/*
 * Builds the quest sprites as a lazy sequence in which each entry couples a resource path with a
 * drawing delegate. Nothing is painted while All is enumerated; painting happens when a
 * SpriteDef's Draw runs. Quest wraps each drawing so that the pale plate and its ring come first
 * and the quest's object lands on top, all in 256-unit space. The book and calendar helpers take a
 * centre and a scale, move the canvas and put it back, which lets UiKit reuse them without a
 * plate.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>The thirteen quest pictures: a coloured round plate with the quest's object on it.</summary>
internal static class QuestIcons
{
    internal static IEnumerable<SpriteDef> All()
    {
        yield return Quest("WatchAd", Ink.Blue, WatchAd);
        yield return Quest("FindWord", Ink.Teal, FindWord);
        // The book's cover is 208 units wide in its own space, so 0.8 makes it about 166 and keeps
        // it inside the 224-unit plate.
        yield return Quest("FindExtraWord", Ink.Orange, c => ExtraWordsBook(c, 128, 136, 0.8f, plus: true));
        yield return Quest("FinishDaily", Ink.Red, c => Calendar(c, 128, 132, 0.78f, tick: true));
        yield return Quest("Wisdom", Ink.Purple, c => Glyphs.Owl(c, 128, 138, 0.72f));
        yield return Quest("Level", Ink.Green, Level);
        yield return Quest("Dart", Ink.Teal, c =>
        {
            Glyphs.Target(c, 138, 120, 68);
            Glyphs.Dart(c, 138, 116, -40, 96, Ink.Orange);
        });
        yield return Quest("Hint", Ink.Blue, c => Glyphs.Bulb(c, 128, 128, 0.7f));
        yield return Quest("MultipleHint", Ink.Purple, c =>
        {
            Glyphs.Bulb(c, 118, 128, 0.66f, Ink.Hex("#FFB84A"));
            Glyphs.CountBadge(c, 178, 176, 30, "5", Ink.Red);
        });
        yield return Quest("HintUseEvent", Ink.Pink, c => Trophy(c, () => Glyphs.Candy(c, 128, 112, 0.7f, RewardIcons.CandyColors[0], 0)));
        yield return Quest("LevelFinishEvent", Ink.Teal, c => Trophy(c, () => Glyphs.Gem(c, 128, 108, 0.62f, RewardIcons.GemColors[1], 0)));
        yield return Quest("WordFindEvent", Ink.Green, c => Trophy(c, () => Glyphs.Flower(c, 128, 108, 0.62f, RewardIcons.FlowerColors[0], 5)));
        yield return Quest("Complete", Ink.Gold, Scroll);
    }

    /// <summary>
    /// The name becomes the last part of the resource path, so renaming a quest here also changes
    /// the path its sprite is listed under.
    /// </summary>
    private static SpriteDef Quest(string name, SKColor plate, Action<SKCanvas> draw) =>
        SpriteDef.Icon($"Sprites/Quests/{name}", 256, c =>
        {
            using var disc = Shapes.Circle(128, 128, 112);
            Shapes.Sticker(c, disc, Ink.Lighter(plate, 0.55f), outline: 0, lip: 0.04f, gloss: 0.3f);
            // A radius of 108 with a stroke of 8 covers 104 to 112, so the ring ends exactly on
            // the disc's edge.
            using var ring = Shapes.Stroke(Ink.Alpha(plate, 0.9f), 8);
            c.DrawCircle(128, 128, 108, ring);
            draw(c);
        });

    private static void WatchAd(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(52, 72, 152, 108, 18);
        Shapes.Sticker(c, screen, Ink.Hex("#4A5578"), outline: 6);
        // The glass is inset in the screen, which leaves a frame of 12 units at the sides and top
        // and 16 at the bottom.
        using var glass = Shapes.RoundRect(64, 84, 128, 80, 10);
        using var gp = Shapes.Fill(Ink.Hex("#7CC4FF"));
        c.DrawPath(glass, gp);
        using var play = Shapes.Polygon(new SKPoint(112, 102), new SKPoint(148, 124), new SKPoint(112, 146));
        Shapes.Sticker(c, play, SKColors.White, outline: 0, shadow: false, gloss: 0);
        using var stand = Shapes.RoundRect(108, 178, 40, 16, 6);
        Shapes.Sticker(c, stand, Ink.Hex("#4A5578"), outline: 5, shadow: false);
    }

    private static void FindWord(SKCanvas c)
    {
        string[] letters = ["A", "B", "C"];
        for (int i = 0; i < 3; i++)
        {
            // Tiles start at x 48, 104 and 160 with gaps of 4, and the middle one is raised: its y
            // is 90 against 106 for its neighbours.
            float x = 48 + i * 56, y = 100 + (i == 1 ? -10 : 6);
            using var tile = Shapes.RoundRect(x, y, 52, 52, 10);
            Shapes.Sticker(c, tile, i == 1 ? Ink.Orange : Ink.Teal, outline: 5, lip: 0.08f);
            Shapes.Text(c, letters[i], x + 26, y + 40, 38, SKColors.White);
        }
    }

    /// <summary>
    /// Draws around the origin, so (cx, cy) is the centre of the cover and s scales outline widths
    /// as well. plus picks a count badge for the upper right corner; without it a gold star goes
    /// there.
    /// </summary>
    internal static void ExtraWordsBook(SKCanvas c, float cx, float cy, float s, bool plus)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using var cover = Shapes.RoundRect(-104, -70, 208, 140, 18);
        Shapes.Sticker(c, cover, Ink.Hex("#E2603A"), outline: 7);
        using var left = new SKPathBuilder();
        left.MoveTo(0, -52);
        left.QuadTo(-50, -72, -92, -56);
        left.LineTo(-92, 52);
        left.QuadTo(-50, 38, 0, 58);
        left.Close();
        using var lp = left.Detach();
        // Mirror image of the left page. The two share the edge from (0, -52) to (0, 58), so a
        // change to a spine point must be made in both.
        using var right = new SKPathBuilder();
        right.MoveTo(0, -52);
        right.QuadTo(50, -72, 92, -56);
        right.LineTo(92, 52);
        right.QuadTo(50, 38, 0, 58);
        right.Close();
        using var rp = right.Detach();
        Shapes.Sticker(c, lp, Ink.Cream, outline: 5, shadow: false, gloss: 0);
        Shapes.Sticker(c, rp, Ink.Hex("#FFF1DA"), outline: 5, shadow: false, gloss: 0);
        using var line = Shapes.Stroke(Ink.Alpha(Ink.Hex("#C8B8A0"), 0.9f), 5);
        for (int i = 0; i < 4; i++)
        {
            // Rows sit at -30, -10, 10 and 30, and each dips 4 units towards the spine to suit the
            // curved pages.
            float y = -30 + i * 20;
            c.DrawLine(-76, y, -16, y + 4, line);
            c.DrawLine(16, y + 4, 76, y, line);
        }

        if (plus)
        {
            Glyphs.CountBadge(c, 86, -62, 34, "+", Ink.Green);
        }
        else
        {
            using var star = Shapes.Star(84, -62, 38, 17);
            Shapes.Sticker(c, star, Ink.Gold, outline: 6);
        }

        c.Restore();
    }

    internal static void Calendar(SKCanvas c, float cx, float cy, float s, bool tick)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using var page = Shapes.RoundRect(-92, -82, 184, 172, 22);
        Shapes.Sticker(c, page, Ink.Cream, outline: 7, lip: 0.04f);
        // The clip trims the red header to the page's rounded corners. It has to end before the
        // rings, which start at y -96, above the page top at -82.
        c.Save();
        c.ClipPath(page, SKClipOperation.Intersect, true);
        using var hf = Shapes.Fill(Ink.Red);
        c.DrawRect(-100, -90, 200, 58, hf);
        c.Restore();
        using var ringP = Shapes.Stroke(Ink.Hex("#4A5578"), 12);
        c.DrawLine(-46, -96, -46, -66, ringP);
        c.DrawLine(46, -96, 46, -66, ringP);
        // The header has painted over the inner half of the outline, so the edge is stroked again
        // in the same shade and width that Sticker used.
        using var edge = Shapes.Stroke(Ink.Darker(Ink.Cream, 0.5f), 7);
        c.DrawPath(page, edge);
        if (tick)
        {
            Glyphs.Tick(c, 0, 26, 1.2f, Ink.Green);
        }
        else
        {
            using var dot = Shapes.Fill(Ink.Alpha(Ink.Hex("#C8B8A0"), 0.9f));
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 4; x++)
                {
                    // Only column 2 of row 1 gets a paint of its own, disposed straight after use;
                    // the shared dot serves the other eleven cells and must outlive the loops.
                    var p = (x == 2 && y == 1) ? Shapes.Fill(Ink.Orange) : null;
                    c.DrawRoundRect(-66 + x * 36, -12 + y * 32, 24, 22, 6, 6, p ?? dot);
                    p?.Dispose();
                }
            }
        }

        c.Restore();
    }

    private static void Level(SKCanvas c)
    {
        using var hill = Shapes.Oval(128, 206, 92, 46);
        Shapes.Sticker(c, hill, Ink.Green, outline: 6);
        using var pole = Shapes.Stroke(Ink.Hex("#6A4A32"), 9);
        // The foot at y 170 overlaps the hill, whose top is at 160, so the pole seems planted in
        // it.
        c.DrawLine(118, 170, 118, 58, pole);
        using var flag = new SKPathBuilder();
        flag.MoveTo(122, 60);
        flag.QuadTo(150, 50, 186, 66);
        flag.LineTo(176, 90);
        flag.LineTo(188, 112);
        flag.QuadTo(152, 98, 122, 108);
        flag.Close();
        using var fp = flag.Detach();
        Shapes.Sticker(c, fp, Ink.Red, outline: 6);
        using var star = Shapes.Star(150, 84, 14, 6);
        using var sp = Shapes.Fill(SKColors.White);
        c.DrawPath(star, sp);
    }

    private static void Trophy(SKCanvas c, Action drawCurrency)
    {
        // Runs first so that the ribbons and banner can cover the lower part of the currency.
        drawCurrency();
        using var ribbonL = Shapes.Polygon(new SKPoint(74, 168), new SKPoint(60, 214), new SKPoint(84, 204), new SKPoint(96, 224), new SKPoint(110, 176));
        using var ribbonR = Shapes.Polygon(new SKPoint(182, 168), new SKPoint(196, 214), new SKPoint(172, 204), new SKPoint(160, 224), new SKPoint(146, 176));
        Shapes.Sticker(c, ribbonL, Ink.Red, outline: 5, shadow: false);
        Shapes.Sticker(c, ribbonR, Ink.Red, outline: 5, shadow: false);
        // The banner starts at y 160, above the ribbons' highest points at 168, and so hides where
        // they begin.
        using var banner = Shapes.RoundRect(62, 160, 132, 34, 12);
        Shapes.Sticker(c, banner, Ink.Gold, outline: 6);
        for (int i = 0; i < 3; i++)
        {
            using var s = Shapes.Star(100 + i * 28, 177, 10, 4.5f);
            using var p = Shapes.Fill(SKColors.White);
            c.DrawPath(s, p);
        }
    }

    private static void Scroll(SKCanvas c)
    {
        using var paper = Shapes.RoundRect(62, 56, 132, 150, 10);
        Shapes.Sticker(c, paper, Ink.Hex("#FFF1D0"), outline: 6);
        // The rolls are wider than the paper and overlap its top and bottom edges, so they must be
        // drawn after it.
        using var rollTop = Shapes.RoundRect(50, 44, 156, 28, 14);
        Shapes.Sticker(c, rollTop, Ink.Hex("#E8C890"), outline: 6, shadow: false);
        using var rollBottom = Shapes.RoundRect(50, 192, 156, 28, 14);
        Shapes.Sticker(c, rollBottom, Ink.Hex("#E8C890"), outline: 6);
        using var line = Shapes.Stroke(Ink.Alpha(Ink.Hex("#C8A878"), 0.9f), 6);
        for (int i = 0; i < 3; i++)
        {
            c.DrawLine(84, 92 + i * 22, 150 - i * 12, 92 + i * 22, line);
        }

        Glyphs.CountBadge(c, 178, 168, 34, "", Ink.Green);
        // Shares the badge's centre (178, 168) and is drawn after it, so the tick lies on top.
        Glyphs.Tick(c, 178, 168, 0.55f, SKColors.White);
    }
}
