/*
 * Puts one or more theme backgrounds side by side in a single PNG and draws a fixed sample game
 * screen over each. Render decodes a background, moves the canvas to its panel and hands over to
 * Screen, which works in panel coordinates of 512 by 1024 and takes most colours from the theme
 * through ToSk. The lettering uses FontBook, which loads each typeface once, so its Folder has to
 * be set before this code runs.
 */
using Quillet.Art.Themes;
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>
/// A mock level screen over a few backgrounds (board cells in the theme's colours, the wheel and
/// its letters), to judge readability of the pictures with the board on top.
/// </summary>
internal static class BoardPreview
{
    internal static byte[] Render(IReadOnlyList<(Theme Theme, byte[] Background)> shots)
    {
        const int w = 512, h = 1024;
        return Png.Render(w * shots.Count, h, c =>
        {
            for (int i = 0; i < shots.Count; i++)
            {
                // Save and Restore bracket each panel so that offsets don't add up: the third
                // panel starts at 1024, not at 512 + 1024 = 1536.
                c.Save();
                c.Translate(i * w, 0);
                using var bmp = Png.Decode(shots[i].Background);
                using var img = SKImage.FromBitmap(bmp);
                // The picture is stretched to the panel, so a background that isn't 1:2 appears
                // distorted here.
                c.DrawImage(img, SKRect.Create(0, 0, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell));
                Screen(c, shots[i].Theme, w);
                c.Restore();
            }
        });
    }

    /// <summary>
    /// Channels are expected in the range 0 to 1, because the cast cuts off the fraction and
    /// doesn't clamp: 0.5 gives 127.
    /// </summary>
    private static SKColor ToSk(RgbaColor c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    private static void Screen(SKCanvas c, Theme t, int w)
    {
        // Each row needs at least six characters, as the inner loop reads indexes 0 to 5. A space
        // means no tile at all.
        string[] rows = ["GARDEN", "A  O  ", "RIVER ", "D  B  ", "E  I  "];
        // Six cells take 336 units, so the board starts at x = 88; five rows end at y = 530, above
        // the pill at 610.
        float cell = 56, x0 = (w - cell * 6) / 2, y0 = 250;
        using var font = new SKFont(FontBook.Display, 40) { Edging = SKFontEdging.Antialias };
        for (int r = 0; r < rows.Length; r++)
        {
            for (int k = 0; k < 6; k++)
            {
                char ch = rows[r][k];
                if (ch == ' ')
                {
                    continue;
                }

                var rect = SKRect.Create(x0 + k * cell + 3, y0 + r * cell + 3, cell - 6, cell - 6);
                // The first row and first column count as solved. The hint is the E of RIVER;
                // other tiles stay hidden and get no letter.
                bool revealed = r == 0 || k == 0;
                bool hint = r == 2 && k == 3;
                using var shadow = Shapes.Fill(new SKColor(20, 10, 40, 40));
                c.DrawRoundRect(SKRect.Create(rect.Left, rect.Top + 3, rect.Width, rect.Height), 9, 9, shadow);
                using var fill = new SKPaint { IsAntialias = true };
                if (revealed)
                {
                    // The gradient runs over the whole board, not the single tile, so neighbouring
                    // tiles continue each other's colours.
                    fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x0 + cell * 6, 0), [ToSk(t.GradientLeftColor), ToSk(t.GradientRightColor)], SKShaderTileMode.Clamp);
                }
                else
                {
                    fill.Color = ToSk(t.TileHiddenBgColor);
                }

                c.DrawRoundRect(rect, 9, 9, fill);
                if (revealed || hint)
                {
                    using var ink = Shapes.Fill(ToSk(revealed ? t.TileRevealedTextColor : t.TileHintTextColor));
                    c.DrawText(ch.ToString(), rect.MidX, rect.MidY + 14, SKTextAlign.Center, font, ink);
                }
            }
        }

        // The wheel: translucent disc, letters, one selected letter and the pill above.
        var center = new SKPoint(w / 2f, 800);
        using var disc = Shapes.Fill(ToSk(t.SwipeAreaBgColor));
        c.DrawCircle(center, 130, disc);
        string letters = "GARDEN";
        using var big = new SKFont(FontBook.Display, 46) { Edging = SKFontEdging.Antialias };
        for (int k = 0; k < letters.Length; k++)
        {
            // Starts at the top and goes clockwise, as y grows downwards. Six letters are 60
            // degrees apart, so the second lies at about (332, 756).
            double a = -Math.PI / 2 + k * Math.PI * 2 / letters.Length;
            var p = new SKPoint(center.X + 88 * (float)Math.Cos(a), center.Y + 88 * (float)Math.Sin(a));
            // The first two letters, matching the "GA" in the pill.
            bool selected = k < 2;
            if (selected)
            {
                using var sel = new SKPaint { IsAntialias = true };
                sel.Shader = SKShader.CreateLinearGradient(new SKPoint(p.X - 30, 0), new SKPoint(p.X + 30, 0), [ToSk(t.GradientLeftColor), ToSk(t.GradientRightColor)], SKShaderTileMode.Clamp);
                c.DrawCircle(p, 32, sel);
            }

            using var ink = Shapes.Fill(selected ? SKColors.White : ToSk(t.SwipeAreaTextColor));
            c.DrawText(letters[k].ToString(), p.X, p.Y + 16, SKTextAlign.Center, big, ink);
        }

        using var pill = new SKPaint { IsAntialias = true };
        pill.Shader = SKShader.CreateLinearGradient(new SKPoint(w / 2f - 60, 0), new SKPoint(w / 2f + 60, 0), [ToSk(t.GradientLeftColor), ToSk(t.GradientRightColor)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(SKRect.Create(w / 2f - 60, 610, 120, 52), 26, 26, pill);
        using var white = Shapes.Fill(SKColors.White);
        c.DrawText("GA", w / 2f, 650, SKTextAlign.Center, big, white);
        using var label = new SKFont(FontBook.TextBold, 22);
        c.DrawText(t.Name, w / 2f, 60, SKTextAlign.Center, label, white);
    }
}
