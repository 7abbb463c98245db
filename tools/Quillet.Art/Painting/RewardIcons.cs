/*
 * Lists the coin, booster, shop and event-currency sprites and composes them, largely from Glyphs
 * pieces placed on a 256-unit canvas. All is a lazy iterator that yields path and delegate pairs;
 * drawing happens later, when Draw is called. Each composed picture is painted back to front, so
 * the order of calls decides what overlaps what. The colour arrays are shared with QuestIcons,
 * which takes single entries from them for its event quests.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>Coins, boosters, wisdom, shop pictures and the event currencies.</summary>
internal static class RewardIcons
{
    /// <summary>
    /// This array and the two below need at least three entries, as the loops in All index them
    /// with 0 to 2.
    /// </summary>
    internal static readonly SKColor[] CandyColors = [Ink.Hex("#FF5E8A"), Ink.Hex("#4FC3F7"), Ink.Hex("#FFB02E")];
    internal static readonly SKColor[] FlowerColors = [Ink.Hex("#FF7FB0"), Ink.Hex("#B58BFF"), Ink.Hex("#FF8F5A")];
    internal static readonly SKColor[] GemColors = [Ink.Hex("#3FD0A0"), Ink.Hex("#5A8CFF"), Ink.Hex("#F0508A")];

    internal static IEnumerable<SpriteDef> All()
    {
        yield return SpriteDef.Icon("Sprites/CoinStack", 256, CoinStack);
        // Still laid out in 256 units: at 128 pixels the scale is 0.5, so the point (128, 124)
        // lands on pixel (64, 62).
        yield return SpriteDef.Icon("Sprites/Coin", 128, c => Glyphs.Coin(c, 128, 124, 108));
        yield return SpriteDef.Icon("Sprites/Hint", 256, c => Glyphs.Bulb(c, 128, 120, 1.0f));
        yield return SpriteDef.Icon("Sprites/MultipleHint", 256, MultipleHint);
        yield return SpriteDef.Icon("Sprites/Dart", 256, Dart);
        yield return SpriteDef.Icon("Sprites/Wisdom", 256, c => Glyphs.Owl(c, 128, 136, 1.02f));
        yield return SpriteDef.Icon("Sprites/ShopHint", 256, ShopHint);
        yield return SpriteDef.Icon("Sprites/ShopMulti", 256, ShopMulti);
        yield return SpriteDef.Icon("Sprites/ShopDart", 256, ShopDart);
        yield return SpriteDef.Icon("Sprites/NoAds", 256, NoAds);
        for (int i = 0; i < 3; i++)
        {
            // The delegate runs later and a for loop has one shared variable, so capturing i would
            // read 3 once the loop had ended and overrun CandyColors. k keeps this round's value;
            // the path is built at once and can use i.
            int k = i;
            yield return SpriteDef.Icon($"Sprites/Candies/Candy{i}", 128, c => Glyphs.Candy(c, 128, 128, 1.12f, CandyColors[k], k));
        }

        for (int i = 0; i < 3; i++)
        {
            int k = i;
            yield return SpriteDef.Icon($"Sprites/Flowers/Flower{i}", 128, c => Glyphs.Flower(c, 128, 128, 1.05f, FlowerColors[k], 5 + k));
        }

        for (int i = 0; i < 3; i++)
        {
            int k = i;
            yield return SpriteDef.Icon($"Sprites/Gems/Gem{i}", 128, c => Glyphs.Gem(c, 128, 124, 1.1f, GemColors[k], k));
        }
    }

    private static void CoinStack(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Coins go from the bottom up, y 206 to 110 in steps of 24, so each later one overlaps
            // the one below.
            Glyphs.CoinSide(c, 84, 206 - i * 24, 62);
        }

        for (int i = 0; i < 3; i++)
        {
            Glyphs.CoinSide(c, 178, 214 - i * 24, 56);
        }

        Glyphs.Coin(c, 150, 96, 66);
    }

    private static void MultipleHint(SKCanvas c)
    {
        Glyphs.Bulb(c, 116, 122, 0.92f, Ink.Hex("#FFB84A"));
        Glyphs.CountBadge(c, 196, 192, 44, "5", Ink.Purple);
    }

    private static void Dart(SKCanvas c)
    {
        Glyphs.Target(c, 142, 116, 98);
        Glyphs.Dart(c, 142, 112, -40, 128, Ink.Teal);
    }

    /// <summary>
    /// Must be drawn before the goods, which then stand in front of it.
    /// </summary>
    private static void Cushion(SKCanvas c, SKColor color)
    {
        using var p = Shapes.RoundRect(20, 176, 216, 60, 30);
        Shapes.Sticker(c, p, color, outline: 6);
    }

    private static void ShopHint(SKCanvas c)
    {
        Cushion(c, Ink.Blue);
        Glyphs.Bulb(c, 70, 128, 0.55f);
        Glyphs.Bulb(c, 186, 128, 0.55f);
        Glyphs.Bulb(c, 128, 104, 0.72f);
    }

    private static void ShopMulti(SKCanvas c)
    {
        Cushion(c, Ink.Purple);
        Glyphs.Bulb(c, 78, 120, 0.6f, Ink.Hex("#FFB84A"));
        Glyphs.Bulb(c, 176, 110, 0.7f, Ink.Hex("#FFB84A"));
        Glyphs.CountBadge(c, 206, 62, 34, "5", Ink.Red);
    }

    private static void ShopDart(SKCanvas c)
    {
        Glyphs.Target(c, 146, 112, 96);
        Glyphs.Dart(c, 140, 116, -30, 112, Ink.Teal);
        Glyphs.Dart(c, 160, 100, -62, 104, Ink.Orange);
        Glyphs.Dart(c, 130, 96, -8, 104, Ink.Pink);
    }

    private static void NoAds(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(26, 56, 204, 144, 24);
        Shapes.Sticker(c, screen, Ink.Hex("#4A5578"), outline: 7);
        using var glass = Shapes.RoundRect(42, 70, 172, 110, 14);
        using var gp = new SKPaint { IsAntialias = true };
        gp.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 70), new SKPoint(0, 180), [Ink.Hex("#9FD8FF"), Ink.Hex("#5AA8F0")], SKShaderTileMode.Clamp);
        c.DrawPath(glass, gp);
        Shapes.Text(c, "AD", 128, 150, 76, SKColors.White, Ink.Hex("#2E6AB0"), 8);
        using var stand = Shapes.RoundRect(98, 198, 60, 20, 8);
        Shapes.Sticker(c, stand, Ink.Hex("#4A5578"), outline: 6, shadow: false);
        // Ring and slash are both laid in the dark shade before either red stroke, so no dark seam
        // crosses their join. Widths of 30 and 20 leave a 5-unit rim on each side.
        using var ring = Shapes.Stroke(Ink.Darker(Ink.Red, 0.35f), 30);
        c.DrawCircle(128, 128, 100, ring);
        c.DrawLine(58, 58, 198, 198, ring);
        using var ring2 = Shapes.Stroke(Ink.Red, 20);
        c.DrawCircle(128, 128, 100, ring2);
        c.DrawLine(58, 58, 198, 198, ring2);
    }
}
