/*
 * Paints the land and water of a background, with the scene chosen by the theme's kind. DrawLand
 * sends most kinds through Layers and the rest to Peaks, Mesas, Sea, Lake or City, which combine
 * the same pieces: Ridge or SharpRidge makes a row of heights, FillLayer paints it, Mist veils its
 * foot. Heights are canvas y values, so smaller means higher. Painting runs far to near, and the
 * scenes draw from the shared _rng, so adding, removing or reordering a random draw changes what
 * is painted after it.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

internal sealed partial class BackgroundPainter
{
    /// <summary>
    /// Pixels between two heights of a ridge. Ridge and SharpRidge sample at this spacing, and
    /// LandPath, YAt and FillLayer turn an index back into x with it, so they must agree.
    /// </summary>
    private const int Step = 4;

    /// <summary>
    /// Base line of each layer as a fraction of Height from the top, far to near. Layers uses it by
    /// default and Mesas reads it directly.
    /// </summary>
    private static readonly float[] BaseY = [0.57f, 0.65f, 0.75f, 0.87f];

    /// <summary>
    /// Props passed to Layers are painted between the layers, so nearer land can cover them, while
    /// calls after Layers, such as Birds or Snow, paint over the finished land. An unknown kind
    /// gets four bare layers.
    /// </summary>
    private void DrawLand(SKCanvas c)
    {
        switch (_spec.Kind)
        {
            case "hills":
                Layers(c, 1.0, 0.8f, (i, ys) => { if (i == 3) { RoundTrees(c, ys, 3, 70, 0.4f); } });
                Birds(c, 5);
                break;
            case "meadow":
            case "garden":
                Layers(c, 1.1, 0.8f, (i, ys) =>
                {
                    if (i == 1) { RoundTrees(c, ys, 4, 40, 0.6f); }
                    if (i == 2) { RoundTrees(c, ys, 3, 80, 0.4f); }
                    if (i == 3) { Flowers(c, ys, _spec.Kind == "garden" ? 70 : 40); }
                });
                Birds(c, 3);
                break;
            case "sunflower":
                Layers(c, 1.1, 0.7f, (i, ys) =>
                {
                    if (i == 1) { RoundTrees(c, ys, 3, 40, 0.6f); }
                    if (i == 3) { Sunflowers(c, ys); }
                });
                break;
            case "dunes":
            case "desertnight":
                // A negative sharp switches Ridge to its dune formula, and 2.2 stretches the waves
                // to less than half their usual frequency. Both desert kinds share the land; cacti
                // stand on the nearest layer of dunes alone.
                Layers(c, 2.2, 0.75f, (i, ys) => { if (i == 3 && _spec.Kind == "dunes") { Cacti(c, ys); } }, sharp: -1, rim: 0.6f);
                break;
            case "forest":
                // From far to near the first number falls 14, 12, 10, 8 while the second rises 70,
                // 125, 180, 235.
                Layers(c, 1.0, 0.9f, (i, ys) => Pines(c, ys, 14 - i * 2, 70 + i * 55, i, snow: false), mist: 0.5f);
                break;
            case "winter":
                Layers(c, 1.0, 0.8f, (i, ys) => { if (i > 0) { Pines(c, ys, 12 - i * 2, 70 + i * 50, i, snow: true); } }, mist: 0.35f);
                Snow(c);
                break;
            case "night":
                Layers(c, 1.0, 0.8f, (i, ys) => { if (i >= 2) { Pines(c, ys, 9 - i, 80 + i * 40, i, snow: false); } });
                Fireflies(c);
                break;
            case "aurora":
                Layers(c, 0.9, 1.0f, (i, ys) => { if (i >= 1) { Pines(c, ys, 12 - i * 2, 70 + i * 50, i, snow: true); } });
                break;
            case "peaks":
            case "twilight":
                Peaks(c);
                break;
            case "city":
                City(c, false);
                break;
            case "harbour":
                City(c, true);
                break;
            case "autumn":
                Layers(c, 1.0, 0.8f, (i, ys) => { if (i >= 1) { RoundTrees(c, ys, 7 - i, 40 + i * 30, 0.5f); } });
                Leaves(c);
                break;
            case "blossom":
                Layers(c, 1.0, 0.8f, (i, ys) => { if (i >= 1) { RoundTrees(c, ys, 6 - i, 40 + i * 32, 0.5f); } });
                Leaves(c);
                break;
            case "lavender":
            case "vineyard":
                Layers(c, 1.1, 0.7f, (i, ys) =>
                {
                    if (i == 1) { Cypresses(c, ys, 5); }
                    if (i >= 2) { Rows(c, ys, i); }
                });
                break;
            case "bamboo":
                Layers(c, 1.0, 0.8f, (i, ys) => { if (i == 1) { RoundTrees(c, ys, 4, 40, 0.6f); } }, mist: 0.45f);
                Bamboo(c);
                break;
            case "savanna":
                Layers(c, 1.4, 0.45f, (i, ys) =>
                {
                    if (i == 1) { Acacias(c, ys, 2, 60); }
                    if (i == 2) { Acacias(c, ys, 2, 120); }
                    if (i == 3) { Grass(c, ys); }
                });
                Birds(c, 4);
                break;
            case "canyon":
                Mesas(c);
                break;
            case "sea":
            case "lagoon":
            case "moonsea":
            case "glacier":
                Sea(c);
                break;
            case "lake":
                Lake(c);
                break;
            default:
                Layers(c, 1.0, 0.8f, (_, _) => { });
                break;
        }
    }

    /// <summary>The four land layers far to near, with mist and rim light, then each layer's props.</summary>
    private void Layers(SKCanvas c, double smooth, float ampScale, Action<int, float[]> props, double sharp = 1.0, float mist = 0.3f, float rim = 0.45f, float[]? baseY = null)
    {
        // A caller's own array needs four entries, as the loop reads one for each layer.
        baseY ??= BaseY;
        for (int i = 0; i < 4; i++)
        {
            // Nearer layers swing less: the factor falls from 0.05 to 0.046, 0.042 and 0.038 of
            // Height before ampScale.
            var ys = Ridge(Height * baseY[i], Height * (0.05f - i * 0.004f) * ampScale, smooth, sharp);
            FillLayer(c, ys, _layers[i], i, rim);
            // Called after this layer is filled and before the mist and the next layer, so both of
            // those can cover the props' feet.
            props(i, ys);
            if (i < 3)
            {
                // Mist thins towards the viewer by factors 1, 0.8 and 0.6, so the default 0.3
                // gives 0.3, 0.24 and 0.18. The nearest layer gets none, having no layer in front.
                Mist(c, ys.Min(), Height * baseY[i + 1], mist * (1 - i * 0.2f));
            }
        }
    }

    /// <summary>
    /// Sums sine waves of rising frequency and falling weight into one height per Step pixels
    /// across the canvas. It takes two random draws per octave. A sharp of 1 leaves the wave as it
    /// is, another positive value bends it by a power, and a negative one makes dunes.
    /// </summary>
    private float[] Ridge(float baseY, float amp, double smooth, double sharp = 1.0, int octaves = 4)
    {
        var fr = new double[octaves];
        var ph = new double[octaves];
        var am = new double[octaves];
        double total = 0;
        for (int k = 0; k < octaves; k++)
        {
            // Waves across the canvas width. With smooth at 1 and a draw of 0, the four octaves
            // have 0.55, 1.8, 3.05 and 4.3 waves; a larger smooth lowers them all.
            fr[k] = (0.55 + k * 1.25 + _rng.Next() * 0.7) / smooth;
            ph[k] = _rng.Next() * Math.PI * 2;
            am[k] = Math.Pow(1.0 / (1 + k * 1.4), 1.15);
            total += am[k];
        }

        var ys = new float[Width / Step + 1];
        for (int i = 0; i < ys.Length; i++)
        {
            double u = i * Step / (double)Width, v = 0;
            for (int k = 0; k < octaves; k++)
            {
                v += am[k] * Math.Sin(2 * Math.PI * fr[k] * u + ph[k]);
            }

            // Dividing by the summed weights keeps v within -1..1, so amp bounds the swing
            // whatever the number of octaves.
            v /= total;
            // The dune formula maps a zero crossing to 0.6 and either extreme to -1, so a crest
            // stands 0.6 amp above the base and a hollow reaches 1 amp below it.
            if (sharp < 0)
            {
                // Dune crests: sharp where the wave crosses zero, smooth hollows between.
                v = 0.6 - 1.6 * Math.Pow(Math.Abs(v), 0.85);
            }
            else if (sharp != 1.0)
            {
                // The power is taken of the absolute value and the sign put back, because a
                // negative number raised to a fraction gives NaN.
                v = Math.Sign(v) * Math.Pow(Math.Abs(v), sharp);
            }

            ys[i] = baseY - amp * (float)v;
        }

        return ys;
    }

    /// <summary>
    /// Closes the area between a ridge and the bottom line into a path that the caller must
    /// dispose. The outline runs 4 pixels past the left and right edges, and by default past the
    /// bottom, so its antialiased border stays out of view.
    /// </summary>
    private static SKPath LandPath(float[] ys, float bottom = Height + 4)
    {
        using var pB = new SKPathBuilder();
        pB.MoveTo(-4, bottom);
        pB.LineTo(-4, ys[0]);
        for (int i = 0; i < ys.Length; i++)
        {
            pB.LineTo(i * Step, ys[i]);
        }

        pB.LineTo(Width + 4, ys[^1]);
        pB.LineTo(Width + 4, bottom);
        pB.Close();
        var p = pB.Detach();
        return p;
    }

    /// <summary>
    /// Interpolates the ridge height at any x. The clamp keeps i + 1 inside the array: with 271
    /// samples f stops at 269.999, so the last pair is 269 and 270. At x = 10, f is 2.5, halfway
    /// between samples 2 and 3.
    /// </summary>
    private static float YAt(float[] ys, float x)
    {
        float f = Math.Clamp(x / Step, 0, ys.Length - 1.001f);
        int i = (int)f;
        return ys[i] + (ys[i + 1] - ys[i]) * (f - i);
    }

    /// <summary>
    /// Shades the land from its highest crest down over 22 percent of Height; below that the
    /// darkest tone carries on. Greater depth means nearer, with a darker foot (0.12 up to 0.21)
    /// and a thinner rim (5 down to 3.5).
    /// </summary>
    private void FillLayer(SKCanvas c, float[] ys, SKColor color, int depth, float rim)
    {
        using var path = LandPath(ys);
        float top = ys.Min();
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + Height * 0.22f),
                [Ink.Lighter(color, 0.08f), color, Ink.Darker(color, 0.12f + depth * 0.03f)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }

        if (rim > 0)
        {
            // Light catches the crest on the side of the sun.
            using var edgeB = new SKPathBuilder();
            edgeB.MoveTo(0, ys[0]);
            for (int i = 1; i < ys.Length; i++)
            {
                edgeB.LineTo(i * Step, ys[i]);
            }

            using var s = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 - depth * 0.5f };
            // The rim is strongest at the light and fades to nothing 1.1 canvas widths away from
            // it.
            s.Shader = SKShader.CreateRadialGradient(_light, Width * 1.1f,
                [Ink.Alpha(_glow, rim), Ink.Alpha(_glow, 0)], SKShaderTileMode.Clamp);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            s.MaskFilter = blur;
            c.Save();
            // Clipping to the land keeps the inner half of the blurred stroke, so the glow does
            // not spill into the sky. Restore must follow, or the clip would limit later drawing
            // too.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var edge = edgeB.Detach();
            c.DrawPath(edge, s);
            c.Restore();
        }
    }

    private void Mist(SKCanvas c, float fromY, float toY, float alpha)
    {
        // A layer whose crest lies below the target line gets no mist. This also keeps the middle
        // gradient stop above 0.
        if (toY <= fromY)
        {
            return;
        }

        // Thickest just above the next layer's base, fading out both ways so no edge shows.
        using var p = new SKPaint();
        var m = Ink.Mix(_sky[2], _glow, 0.3f);
        // The fade runs 160 pixels past toY. From 1000 to 1240 the mist ends at 1400 and is
        // thickest at 240 / 400 = 0.6 of the way.
        float end = toY + 160;
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, fromY), new SKPoint(0, end),
            [Ink.Alpha(m, 0), Ink.Alpha(m, alpha), Ink.Alpha(m, 0)], [0, (toY - fromY) / (end - fromY), 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, fromY, Width, end - fromY, p);
    }

    /// <summary>
    /// The two far layers are jagged and snow-capped, the two near ones rolling and wooded. The
    /// twilight kind shares all this but passes no snow to its pines.
    /// </summary>
    private void Peaks(SKCanvas c)
    {
        float[] baseY = [0.58f, 0.66f, 0.76f, 0.88f];
        for (int i = 0; i < 4; i++)
        {
            float[] ys;
            if (i < 2)
            {
                ys = SharpRidge(Height * baseY[i], Height * (i == 0 ? 0.13f : 0.09f), i == 0 ? 4 : 6);
            }
            else
            {
                ys = Ridge(Height * baseY[i], Height * 0.035f, 1.0);
            }

            FillLayer(c, ys, _layers[i], i, 0.5f);
            if (i < 2)
            {
                SnowCaps(c, ys, Height * baseY[i]);
            }
            else
            {
                Pines(c, ys, i == 2 ? 8 : 5, 70 + i * 40, i, snow: _spec.Kind == "peaks");
            }

            if (i < 3)
            {
                // Starting 40 pixels below the highest crest leaves the summits clear.
                Mist(c, ys.Min() + 40, Height * baseY[i + 1], 0.45f);
            }
        }
    }

    /// <summary>
    /// Builds a mountain line from alternating summits and valleys joined by straight slopes. Each
    /// step is on average Width / (2 * peaks) wide, so peaks sets roughly how many summits fit.
    /// Heights are fractions of amp: 0.6 to 1 for a summit, 0.1 to 0.4 for a valley.
    /// </summary>
    private float[] SharpRidge(float baseY, float amp, int peaks)
    {
        var xs = new List<float> { -60 };
        var hs = new List<float> { _rng.Range(0.1f, 0.4f) };
        float x = -60;
        for (int k = 0; k < peaks * 2; k++)
        {
            x += Width / (float)(peaks * 2) * _rng.Range(0.7f, 1.3f);
            xs.Add(x);
            hs.Add(k % 2 == 0 ? _rng.Range(0.6f, 1.0f) : _rng.Range(0.1f, 0.4f));
        }

        // The closing point lies past the right edge, so the last columns still have a slope to
        // follow when the random steps fall short.
        xs.Add(Width + 80);
        hs.Add(0.3f);
        var ys = new float[Width / Step + 1];
        for (int i = 0; i < ys.Length; i++)
        {
            float px = i * Step;
            int j = 0;
            // Finds the slope that holds this column; stopping at Count - 2 keeps j + 1 valid.
            while (j < xs.Count - 2 && xs[j + 1] < px)
            {
                j++;
            }

            float t = Math.Clamp((px - xs[j]) / (xs[j + 1] - xs[j]), 0, 1);
            float h = hs[j] + (hs[j + 1] - hs[j]) * t;
            // Small ripples of at most 0.04 amp roughen the slopes, shifted by j so that
            // neighbouring slopes differ.
            h += 0.025f * (float)Math.Sin(px * 0.07 + j) + 0.015f * (float)Math.Sin(px * 0.19);
            ys[i] = baseY - amp * h;
        }

        return ys;
    }

    /// <summary>
    /// Paints snow on the part of a ridge above a wavy line. The line lies 42 percent of the way
    /// from the highest summit to baseY: for 1000 and 1200 it is 1084. Summits that stay below it
    /// remain bare.
    /// </summary>
    private void SnowCaps(SKCanvas c, float[] ys, float baseY)
    {
        float top = ys.Min();
        float line = top + (baseY - top) * 0.42f;
        using var land = LandPath(ys);
        using var capB = new SKPathBuilder();
        capB.MoveTo(-4, -10);
        capB.LineTo(-4, line);
        for (int x = 0; x <= Width; x += 16)
        {
            // The edge wanders from 24 pixels above the line to 34 below it.
            capB.LineTo(x, line + 18 * (float)Math.Sin(x * 0.045) + _rng.Range(-6, 16));
        }

        capB.LineTo(Width + 4, line);
        capB.LineTo(Width + 4, -10);
        capB.Close();
        c.Save();
        // The cap shape covers everything above the snow line, sky included; the clip limits it to
        // the land.
        c.ClipPath(land, SKClipOperation.Intersect, true);
        using var p = new SKPaint { IsAntialias = true };
        var snow = _dark ? Ink.Mix(Ink.Hex("#D8D4F0"), _layers[0], 0.35f) : Ink.Hex("#F8FBFF");
        // The gradient runs from the light's x to its mirror image across the canvas, so the side
        // facing the light is the whiter one.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(_light.X, top), new SKPoint(Width - _light.X, line),
            [snow, Ink.Mix(snow, _layers[0], 0.35f)], SKShaderTileMode.Clamp);
        using var cap = capB.Detach();
        c.DrawPath(cap, p);
        c.Restore();
    }

    private void Mesas(SKCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            var ys = Ridge(Height * BaseY[i], Height * (0.06f - i * 0.01f), 0.9);
            if (i < 3)
            {
                // Flat tops and steep walls: snap the ridge to a few plateau heights.
                float q = Height * 0.03f;
                for (int k = 0; k < ys.Length; k++)
                {
                    // With q at 30, a height of 640 snaps to 630 and ends at 631.5: moving 85
                    // percent of the way keeps a trace of the original slope on the plateaus.
                    float snapped = MathF.Round(ys[k] / q) * q;
                    ys[k] = ys[k] + (snapped - ys[k]) * 0.85f;
                }
            }

            FillLayer(c, ys, _layers[i], i, 0.55f);
            if (i < 3)
            {
                using var land = LandPath(ys);
                c.Save();
                c.ClipPath(land, SKClipOperation.Intersect, true);
                using var band = Shapes.Stroke(Ink.Alpha(Ink.Darker(_layers[i], 0.15f), 0.22f), 5);
                float top = ys.Min();
                // Rock bands lie 54 pixels apart and run 40 past the next layer's base, since its
                // ridge can dip below that line. The clip keeps them on this layer.
                for (float y = top + 36; y < Height * BaseY[i + 1] + 40; y += 54)
                {
                    c.DrawLine(0, y, Width, y + _rng.Range(-4, 4), band);
                }

                c.Restore();
                Mist(c, top + 20, Height * BaseY[i + 1], 0.3f);
            }
            else
            {
                Cacti(c, ys);
            }
        }

        Birds(c, 3);
    }

    /// <summary>
    /// Paints far land first, then the water over its foot, then glints, mist along the horizon and
    /// last the objects near the viewer.
    /// </summary>
    private void Sea(SKCanvas c)
    {
        float horizon = Height * 0.6f;
        bool ice = _spec.Kind == "glacier";
        if (ice || _spec.Kind == "moonsea")
        {
            // The base lies 4 pixels below the horizon, so the water painted next hides where the
            // land ends.
            var far = ice ? SharpRidge(horizon + 4, Height * 0.08f, 5) : Ridge(horizon + 4, Height * 0.015f, 0.8);
            FillLayer(c, far, _layers[0], 0, 0.4f);
            if (ice)
            {
                SnowCaps(c, far, horizon);
            }
        }
        else
        {
            // A couple of distant islands on the horizon.
            for (int k = 0; k < 2; k++)
            {
                // One island falls in the left part and one in the right, leaving the middle of
                // the horizon open.
                float cx = k == 0 ? _rng.Range(40, 300) : _rng.Range(650, 980), w = _rng.Range(160, 300);
                using var island = Shapes.Oval(cx, horizon + 2, w, _rng.Range(26, 50));
                c.Save();
                c.ClipRect(new SKRect(0, 0, Width, horizon + 1));
                Shapes.Lit(c, island, Ink.Mix(_layers[0], _sky[2], 0.25f), 0.1f);
                c.Restore();
            }
        }

        using (var water = new SKPaint())
        {
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, Height),
                [Ink.Mix(_sky[2], _layers[1], 0.45f), _layers[2], _layers[3]], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, horizon, Width, Height - horizon, water);
        }

        // Glints of light on the water, thicker towards the viewer, gathering under the sun or moon.
        using (var glint = Shapes.Stroke(SKColors.White, 2))
        {
            for (int k = 0; k < 220; k++)
            {
                // The power pulls t towards 0, the horizon: a draw of 0.5 becomes 0.33. Glints
                // thus crowd far away, while t makes the nearer ones longer and wider.
                float t = (float)Math.Pow(_rng.Next(), 1.6);
                float y = horizon + 6 + t * (Height - horizon);
                bool path = _rng.Next() < 0.55;
                // Glints on the light's path spread from 70 pixels either side of it at the
                // horizon to 280 at the bottom; the others fall anywhere across.
                float x = path ? _light.X + _rng.Range(-70, 70) * (1 + t * 3) : _rng.Range(0, Width);
                float len = (14 + t * 70) * _rng.Range(0.5f, 1.3f);
                glint.StrokeWidth = 1.5f + t * 4;
                glint.Color = Ink.Alpha(path ? Ink.Lighter(_glow, 0.3f) : Ink.Lighter(_sky[2], 0.4f), (path ? 0.55f : 0.22f) * (1 - t * 0.5f));
                c.DrawLine(x - len / 2, y, x + len / 2, y, glint);
            }
        }

        Mist(c, horizon - 30, horizon + 10, 0.35f);
        switch (_spec.Kind)
        {
            case "lagoon":
                Island(c, horizon);
                break;
            case "glacier":
                Icebergs(c, horizon);
                break;
            case "sea":
                // The boat goes to the side away from the light, clear of the glittering path.
                Sailboat(c, Width * (_light.X > Width / 2 ? 0.22f : 0.75f), horizon + 120, 1.0f);
                Cliff(c);
                Birds(c, 4);
                break;
            default:
                Sailboat(c, Width * (_light.X > Width / 2 ? 0.2f : 0.78f), horizon + 90, 0.8f);
                break;
        }
    }

    private void Lake(SKCanvas c)
    {
        float shore = Height * 0.64f;
        var far = SharpRidge(Height * 0.6f, Height * 0.11f, 4);
        FillLayer(c, far, _layers[0], 0, 0.5f);
        SnowCaps(c, far, Height * 0.6f);
        Mist(c, far.Min() + 60, Height * 0.6f, 0.4f);
        // Its base lies just above the shore line, so the water painted later covers the foot of
        // this ridge.
        var mid = Ridge(Height * 0.625f, Height * 0.02f, 0.8);
        FillLayer(c, mid, _layers[1], 1, 0.3f);
        Pines(c, mid, 16, 50, 1, snow: false);
        using (var water = new SKPaint())
        {
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, shore), new SKPoint(0, Height),
                [Ink.Mix(_sky[2], _layers[1], 0.35f), Ink.Mix(_sky[1], _layers[2], 0.5f), _layers[3]], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, shore, Width, Height - shore, water);
        }

        // The far shore mirrored in the still water.
        c.Save();
        c.ClipRect(new SKRect(0, shore, Width, Height));
        // Together with the flip this maps y to 2 * shore - y: with the shore at 1000, a summit at
        // 800 appears at 1200. The clip is set before the flip, so it still means the water area.
        c.Translate(0, 2 * shore);
        c.Scale(1, -1);
        using (var refl = new SKPaint { IsAntialias = true, Color = Ink.Alpha(Ink.Mix(_layers[1], _sky[2], 0.3f), 0.55f) })
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            refl.MaskFilter = blur;
            // Closing the silhouette at the shore instead of the canvas bottom makes the mirrored
            // shape begin at the waterline.
            using var farPath = LandPath(far, shore);
            c.DrawPath(farPath, refl);
        }

        c.Restore();
        using (var ripple = Shapes.Stroke(Ink.Alpha(Ink.Lighter(_sky[2], 0.5f), 0.35f), 2))
        {
            for (int k = 0; k < 70; k++)
            {
                float t = (float)_rng.Next();
                // Squaring t packs the ripples towards the far shore: 0.5 lands a quarter of the
                // way down.
                float y = shore + 10 + t * t * (Height - shore);
                float x = _rng.Range(0, Width), len = 20 + t * 120;
                c.DrawLine(x, y, x + len, y, ripple);
            }
        }

        var near = Ridge(Height * 0.93f, Height * 0.03f, 0.7);
        FillLayer(c, near, _layers[3], 3, 0.3f);
        Pines(c, near, 4, 230, 3, snow: false);
    }

    /// <summary>
    /// Paints hills, a pale far skyline, mist and a stronger near skyline, then either harbour
    /// water with boats or a park.
    /// </summary>
    private void City(SKCanvas c, bool harbour)
    {
        float ground = Height * (harbour ? 0.6f : 0.64f);
        var hills = Ridge(Height * 0.58f, Height * 0.02f, 0.9);
        FillLayer(c, hills, _layers[0], 0, 0.3f);
        Skyline(c, ground - 4, 120, 360, Ink.Mix(_layers[1], _sky[2], 0.2f), 0.35f, 14);
        Mist(c, ground - 200, ground, 0.3f);
        Skyline(c, ground + (harbour ? 0 : 40), 140, harbour ? 330 : 400, _layers[2], 0.85f, 10);
        if (harbour)
        {
            using var water = new SKPaint();
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, ground), new SKPoint(0, Height),
                [Ink.Mix(_sky[2], _layers[2], 0.5f), _layers[3]], SKShaderTileMode.Clamp);
            // Covers the solid ground that Skyline fills below its buildings, so the water must
            // come after it.
            c.DrawRect(0, ground, Width, Height - ground, water);
            using var glint = Shapes.Stroke(SKColors.White, 3);
            for (int k = 0; k < 160; k++)
            {
                float t = (float)_rng.Next();
                float y = ground + 8 + t * t * (Height - ground), x = _rng.Range(0, Width), len = 10 + t * 60;
                glint.Color = Ink.Alpha(_rng.Next() < 0.5 ? _accent : _glow, 0.35f * (1 - t * 0.6f));
                c.DrawLine(x, y, x + len, y, glint);
            }

            Sailboat(c, Width * 0.2f, ground + 160, 1.1f);
            Sailboat(c, Width * 0.82f, ground + 300, 1.4f);
        }
        else
        {
            var park = Ridge(Height * 0.86f, Height * 0.03f, 0.8);
            // Painted before the park, so the park's land covers the lower end of the mist.
            Mist(c, ground, Height * 0.86f, 0.25f);
            FillLayer(c, park, _layers[3], 3, 0.25f);
            RoundTrees(c, park, 3, 150, 0.3f);
        }
    }

    /// <summary>
    /// Lines up random buildings from left to right until past the right edge, then fills the
    /// ground below in the same colour. How many random draws it takes depends on the building
    /// sizes, which shifts whatever is drawn from _rng afterwards.
    /// </summary>
    private void Skyline(SKCanvas c, float ground, float minH, float maxH, SKColor color, float windowAlpha, int windowSize)
    {
        float x = -20;
        while (x < Width + 20)
        {
            float w = _rng.Range(50, 120), h = _rng.Range(minH, maxH);

            // Lower buildings in the middle keep the board area quiet.
            float mid = 1 - 0.45f * (float)Math.Exp(-Math.Pow((x + w / 2 - Width / 2f) / (Width * 0.22), 2));
            // A building at the centre keeps 55 percent of its height, one 0.22 of the width away
            // about 83 percent.
            h *= mid;
            using var b = Shapes.RoundRect(x, ground - h, w, h + Height, 3);
            Shapes.Lit(c, b, color, 0.06f);
            if (_rng.Next() < 0.3)
            {
                using var s = Shapes.Stroke(color, 3);
                c.DrawLine(x + w / 2, ground - h, x + w / 2, ground - h - _rng.Range(20, 50), s);
            }

            using var win = Shapes.Fill(SKColors.White);
            // Windows form a grid inside the walls, and about 45 percent of them are lit, each
            // with its own brightness.
            for (float wy = ground - h + 14; wy < ground - 10; wy += windowSize * 2.2f)
            {
                for (float wx = x + 8; wx < x + w - windowSize - 4; wx += windowSize * 1.9f)
                {
                    if (_rng.Next() < 0.45)
                    {
                        win.Color = Ink.Alpha(_accent, windowAlpha * _rng.Range(0.4f, 1f));
                        c.DrawRect(wx, wy, windowSize, windowSize * 1.2f, win);
                    }
                }
            }

            // Buildings overlap by up to 8 pixels so no sky shows between them; with widths from
            // 50 the step stays positive and the loop ends.
            x += w - _rng.Range(0, 8);
        }

        using var street = Shapes.Fill(color);
        c.DrawRect(-4, ground, Width + 8, Height - ground + 4, street);
    }
}
