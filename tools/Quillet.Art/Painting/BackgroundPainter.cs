/*
 * Renders a theme and variant to PNG bytes. Render builds a painter inside the drawing callback,
 * and Paint then runs the steps from back to front, each covering or tinting what is already
 * there. The scene's kind selects the optional steps, while _dark and the celestial setting adjust
 * others. The constructor seeds _rng and takes the first draws from it for _light; later steps
 * continue the same sequence, so their order affects the picture as well as the layering. A
 * painter is meant for one Paint call, since a second would carry on from the advanced _rng.
 */
using Quillet.Art.Themes;
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>
/// Paints a theme's portrait scene: sky gradient, soft light, far-to-near land layers with mist
/// between them, and the props of the scene's kind. The middle third stays calm for the board.
/// </summary>
internal sealed partial class BackgroundPainter
{
    /// <summary>
    /// Much of the drawing scales with these two, but many radii, blurs and offsets are plain
    /// pixels, such as the 420 and 760 glow radii, so a new size also changes the proportions.
    /// </summary>
    internal const int Width = 1024;
    internal const int Height = 2048;

    private readonly PaintSpec _spec;
    private readonly Rng _rng;
    /// <summary>
    /// Needs at least three colours: DrawSky reads indexes 0 to 2 from the top down.
    /// </summary>
    private readonly SKColor[] _sky;
    /// <summary>
    /// Indexed by depth up to 3, so four entries are needed; higher depths are clamped to 3 where
    /// props look up their colour.
    /// </summary>
    private readonly SKColor[] _layers;
    private readonly SKColor _glow;
    private readonly SKColor _accent;
    private readonly bool _dark;
    /// <summary>
    /// Centre of the sun or moon. It is set even when no body is drawn, because props use it to
    /// choose their bright side.
    /// </summary>
    private readonly SKPoint _light;

    internal BackgroundPainter(Theme theme, int variant)
    {
        _spec = theme.Paint;
        // Variants of one theme get seeds 7919 apart: variant 2 with BackgroundId 5 gives 15843.
        _rng = new Rng(theme.Name, variant * 7919 + theme.BackgroundId);
        _sky = _spec.Sky.Select(Ink.Hex).ToArray();
        _layers = _spec.Layers.Select(Ink.Hex).ToArray();
        _glow = Ink.Hex(_spec.Glow);
        _accent = Ink.Hex(_spec.Accent);
        _dark = theme.IsDarkTheme;
        // Even variants put the light on the right and odd ones on the left. The 0.06 jitter can't
        // carry it across the middle, so tests against Width / 2 follow the variant's parity.
        float lx = variant % 2 == 0 ? 0.7f : 0.3f;
        _light = new SKPoint(Width * (lx + _rng.Range(-0.06f, 0.06f)), Height * (_spec.Celestial == "moon" ? 0.17f : 0.3f) + _rng.Range(-60, 40));
    }

    internal static byte[] Render(Theme theme, int variant) =>
        Png.Render(Width, Height, c => new BackgroundPainter(theme, variant).Paint(c));

    internal void Paint(SKCanvas c)
    {
        DrawSky(c);
        // Night effects go in before the sun or moon so that its glow and disc cover the stars
        // behind it. Kinds without a case add nothing here.
        switch (_spec.Kind)
        {
            case "night":
            case "desertnight":
            case "moonsea":
                DrawMilkyWay(c);
                DrawStars(c, 260);
                break;
            case "city":
            case "twilight":
                DrawStars(c, _spec.Kind == "city" ? 110 : 260);
                break;
            case "aurora":
                DrawStars(c, 220);
                DrawAurora(c);
                break;
        }

        DrawCelestial(c);
        if (!_dark)
        {
            DrawClouds(c, _spec.Kind is "dunes" or "canyon" or "savanna" ? 2 : 4);
        }

        DrawLand(c);
        // Rays come after the land so that they fall across hills and props, not just the sky.
        if (_spec.Kind is "forest" or "hills" or "bamboo" or "meadow" or "blossom" or "autumn")
        {
            DrawLightRays(c);
        }

        DrawFinish(c);
    }

    private void DrawSky(SKCanvas c)
    {
        using var p = new SKPaint();
        // The gradient stops at 62% of the height; Clamp fills everything below with _sky[2],
        // which land then mostly covers.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.62f),
            [_sky[0], _sky[1], _sky[2]], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, p);
    }

    private void DrawCelestial(SKCanvas c)
    {
        if (_spec.Celestial == "none")
        {
            return;
        }

        bool moon = _spec.Celestial == "moon";
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // The last stop is transparent and its radius equals that of the circle drawn below,
            // so the glow fades out without a rim. Keep both radii the same.
            glow.Shader = SKShader.CreateRadialGradient(_light, moon ? 420 : 760,
                [Ink.Alpha(_glow, moon ? 0.35f : 0.75f), Ink.Alpha(_glow, moon ? 0.08f : 0.25f), Ink.Alpha(_glow, 0)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(_light, moon ? 420 : 760, glow);
        }

        float r = moon ? 58 : 78;
        using (var halo = Shapes.Fill(Ink.Alpha(_glow, 0.35f)))
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            halo.MaskFilter = blur;
            c.DrawCircle(_light, r * 1.25f, halo);
        }

        using (var disc = new SKPaint { IsAntialias = true })
        {
            var core = moon ? Ink.Hex("#FFF8E4") : Ink.Lighter(_glow, 0.6f);
            // Centring the gradient up and to the left of the disc makes it look round instead of
            // flat.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(_light.X - r * 0.3f, _light.Y - r * 0.3f), r * 1.4f,
                [core, Ink.Mix(core, _glow, 0.4f)], SKShaderTileMode.Clamp);
            c.DrawCircle(_light, r, disc);
        }

        if (moon)
        {
            using var crater = Shapes.Fill(new SKColor(200, 190, 170, 50));
            c.DrawCircle(_light.X + 16, _light.Y - 12, 14, crater);
            c.DrawCircle(_light.X - 20, _light.Y + 18, 9, crater);
            c.DrawCircle(_light.X + 8, _light.Y + 26, 6, crater);
        }
    }

    private void DrawStars(SKCanvas c, int count)
    {
        using var p = Shapes.Fill(SKColors.White);
        for (int i = 0; i < count; i++)
        {
            // The power of 1.4 gathers stars near the top: a draw of 0.5 lands at about y = 466,
            // not 614. No star falls below 60% of the height.
            float y = (float)Math.Pow(_rng.Next(), 1.4) * Height * 0.6f;
            float x = _rng.Range(0, Width);
            float r = _rng.Range(0.9f, 2.6f);
            // Stars fade towards the horizon. As y stays within 60% of the height, the factor
            // stays at 0.4 or more and the alpha fits in a byte.
            p.Color = new SKColor(255, 250, 235, (byte)(_rng.Range(0.25f, 0.95f) * (1 - y / Height) * 255));
            c.DrawCircle(x, y, r, p);
            if (r > 2.4f)
            {
                using var s = Shapes.Stroke(p.Color.WithAlpha((byte)(p.Color.Alpha / 2)), 1.2f);
                c.DrawLine(x - r * 4, y, x + r * 4, y, s);
                c.DrawLine(x, y - r * 4, x, y + r * 4, s);
            }
        }
    }

    // Soft beams falling from the sun through the haze.
    private void DrawLightRays(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        p.MaskFilter = blur;
        float reach = Height * 0.75f;
        for (int i = 0; i < 6; i++)
        {
            // With y growing downwards, 90 degrees points straight down, so beams fan out up to 38
            // degrees either way.
            double a = (90 + _rng.Range(-38, 38)) * Math.PI / 180;
            // Applied on both sides of the centre line, so a beam is 5 to 12 degrees wide. At 6
            // degrees its foot spans about 321 pixels.
            double spread = _rng.Range(2.5f, 6f) * Math.PI / 180;
            var tip = _light;
            var l = new SKPoint(tip.X + (float)(Math.Cos(a - spread) * reach), tip.Y + (float)(Math.Sin(a - spread) * reach));
            var r = new SKPoint(tip.X + (float)(Math.Cos(a + spread) * reach), tip.Y + (float)(Math.Sin(a + spread) * reach));
            p.Shader = SKShader.CreateLinearGradient(tip, new SKPoint((l.X + r.X) / 2, (l.Y + r.Y) / 2),
                [Ink.Alpha(_glow, 0.16f), Ink.Alpha(_glow, 0.06f), Ink.Alpha(_glow, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var beam = Shapes.Polygon(tip, l, r);
            c.DrawPath(beam, p);
        }
    }

    // A faint band of light across the night sky, dusted with fine stars.
    private void DrawMilkyWay(SKCanvas c)
    {
        // The band tilts so that its higher end is on the light's side.
        float tilt = _light.X > Width / 2 ? -28 : 28;
        var mid = new SKPoint(Width * 0.5f, Height * 0.26f);
        c.Save();
        c.RotateDegrees(tilt, mid.X, mid.Y);
        using (var band = new SKPaint { IsAntialias = true })
        {
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, mid.Y - 170), new SKPoint(0, mid.Y + 170),
                [Ink.Alpha(_glow, 0), Ink.Alpha(Ink.Mix(_glow, _accent, 0.4f), 0.13f), Ink.Alpha(_glow, 0.05f), Ink.Alpha(Ink.Mix(_glow, _accent, 0.4f), 0.1f), Ink.Alpha(_glow, 0)],
                [0, 0.35f, 0.5f, 0.65f, 1], SKShaderTileMode.Clamp);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            band.MaskFilter = blur;
            c.DrawOval(mid, new SKSize(Width * 1.1f, 170), band);
        }

        using var dust = Shapes.Fill(SKColors.White);
        for (int i = 0; i < 420; i++)
        {
            float x = mid.X + _rng.Range(-Width * 0.95f, Width * 0.95f);
            // Multiplying two draws crowds the dust around the band's centre line: 0.5 and 0.5
            // give 37.5 pixels, not 75. The dust is drawn before Restore so that it follows the
            // tilt.
            float y = mid.Y + (float)(_rng.Signed() * _rng.Next()) * 150;
            dust.Color = new SKColor(255, 250, 240, (byte)_rng.Range(40, 150));
            c.DrawCircle(x, y, _rng.Range(0.6f, 1.4f), dust);
        }

        c.Restore();
    }

    private void DrawAurora(SKCanvas c)
    {
        var colors = new[] { _accent, Ink.Mix(_accent, Ink.Hex("#7FD8FF"), 0.6f), Ink.Mix(_accent, Ink.Hex("#C89CFF"), 0.7f) };
        for (int band = 0; band < 3; band++)
        {
            float baseY = Height * (0.2f + band * 0.07f), amp = 90 + band * 30;
            double ph = _rng.Next() * 6, f = 1.2 + _rng.Next();
            using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus };
            using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            p.MaskFilter = soft;
            // Builds each curtain from vertical strips 6 wide at steps of 5; the one-pixel overlap
            // prevents gaps. The sine waves vary the height, length and brightness along it.
            for (int x = -8; x < Width + 8; x += 5)
            {
                double u = x / (double)Width;
                float y = baseY + amp * (float)Math.Sin(u * f * Math.PI * 2 + ph);
                float len = 180 + 140 * (float)(0.5 + 0.5 * Math.Sin(u * 9 + ph * 2 + band));
                float a = 0.22f * (float)(0.55 + 0.45 * Math.Sin(u * 23 + band * 3));
                float foot = 50;
                p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y + foot), new SKPoint(0, y - len),
                    [Ink.Alpha(colors[band], 0), Ink.Alpha(colors[band], a), Ink.Alpha(colors[band], a * 0.45f), Ink.Alpha(colors[band], 0)],
                    [0, foot / (len + foot), 0.45f, 1], SKShaderTileMode.Clamp);
                c.DrawRect(x, y - len, 6, len + foot, p);
            }
        }
    }

    private void DrawClouds(SKCanvas c, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float cx = _rng.Range(-60, Width + 60), cy = _rng.Range(Height * 0.05f, Height * 0.36f);
            float w = _rng.Range(220, 420), h = w * _rng.Range(0.22f, 0.3f);
            using var pathB = new SKPathBuilder();
            int puffs = _rng.Int(4, 7);
            for (int k = 0; k < puffs; k++)
            {
                float px = cx - w / 2 + w * (k + 0.5f) / puffs;
                // The sine makes middle puffs larger than outer ones: of five, the third has
                // factor 1 and the first about 0.69, before the random scaling.
                float pr = h * (0.55f + 0.45f * (float)Math.Sin(Math.PI * (k + 0.5) / puffs)) * _rng.Range(0.85f, 1.1f);
                pathB.AddCircle(px, cy - pr * 0.35f, pr);
            }

            // The slab joins the puffs and gives the cloud a flatter underside.
            pathB.AddRoundRect(new SKRect(cx - w / 2, cy - h * 0.4f, cx + w / 2, cy + h * 0.35f), h * 0.35f, h * 0.35f);
            using var path = pathB.Detach();
            // Merges puffs and slab into one outline. If Simplify returns null, a copy is used so
            // that the two using variables never hold the same path.
            using var simple = path.Simplify() ?? new SKPath(path);
            using var bottom = Shapes.Fill(Ink.Alpha(Ink.Mix(_sky[1], _sky[0], 0.3f), 0.35f));
            using var blurB = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            bottom.MaskFilter = blurB;
            c.Save();
            // The shadow is painted first and shifted right and down, so only its lower edge shows
            // beneath the cloud.
            c.Translate(6, 12);
            c.DrawPath(simple, bottom);
            c.Restore();
            using var top = new SKPaint { IsAntialias = true };
            top.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - h * 1.2f), new SKPoint(0, cy + h * 0.4f),
                [new SKColor(255, 255, 255, 235), Ink.Alpha(Ink.Lighter(_sky[1], 0.5f), 0.8f)], SKShaderTileMode.Clamp);
            using var blurT = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            top.MaskFilter = blurT;
            c.DrawPath(simple, top);
        }
    }

    // A soft veil over the middle third keeps the board calm; a slight top shade helps the counters.
    private void DrawFinish(SKCanvas c)
    {
        using var veil = new SKPaint();
        var haze = _dark ? Ink.Alpha(Ink.Darker(_sky[1], 0.3f), 0.22f) : Ink.Alpha(Ink.Lighter(_sky[2], 0.3f), 0.16f);
        // Full strength holds from 40.5% to 61.5% of the height and fades to nothing at both ends.
        // The rectangle covers exactly that gradient span, so no edge shows.
        veil.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Height * 0.3f), new SKPoint(0, Height * 0.72f),
            [haze.WithAlpha(0), haze, haze, haze.WithAlpha(0)], [0, 0.25f, 0.75f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, Height * 0.3f, Width, Height * 0.42f, veil);

        using var top = new SKPaint();
        top.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.1f),
            [new SKColor(20, 10, 40, 40), new SKColor(20, 10, 40, 0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height * 0.1f, top);

        using var vignette = new SKPaint();
        // Clear within about 922 pixels of the centre, so the sides at mid-height stay untouched.
        // The corners, about 1145 pixels out, get only part of the final alpha.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.5f), Height * 0.75f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(10, 5, 30, 55)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, vignette);
    }
}
