/*
 * Lays out a sheet for checking the generated art by eye: a title, a grid of sprites and, below
 * it, a grid of background thumbnails. Render works out the sheet size from both counts first,
 * then draws with the same row and column sizes, so a change to the spacing has to be made in both
 * places.
 */
using Quillet.Art.Build;
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>One labelled picture of every sprite and a thumbnail of every background.</summary>
internal static class ContactSheet
{
    private const int Columns = 10;
    private const int Cell = 180;
    private const int Label = 34;

    internal static byte[] Render(IReadOnlyList<AssetJob> jobs, IReadOnlyDictionary<string, byte[]> files, IReadOnlyList<(string Id, byte[] Png)> thumbs)
    {
        var sprites = jobs.Where(j => j.Kind == AssetKind.Sprite).ToList();
        // Rounds up, so a part-filled row still gets space: 23 sprites give (23 + 9) / 10 = 3
        // rows.
        int spriteRows = (sprites.Count + Columns - 1) / Columns;
        // Thumbnails are 20 units apart, which fits 1800 / 148 = 12 in a row.
        int thumbW = 128, thumbH = 256, thumbCols = Columns * Cell / (thumbW + 20);
        int thumbRows = (thumbs.Count + thumbCols - 1) / thumbCols;
        // The 50 units between the grids are split by ty below: 40 above the thumbnails and 10
        // left at the bottom.
        int width = Columns * Cell, height = 60 + spriteRows * (Cell + Label) + 50 + thumbRows * (thumbH + Label + 10);
        return Png.Render(width, height, c =>
        {
            using var bg = new SKPaint();
            bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [Ink.Hex("#7C8DB8"), Ink.Hex("#B9A3C9")], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, width, height, bg);
            using var title = new SKFont(FontBook.Display, 34);
            using var label = new SKFont(FontBook.TextBold, 15);
            using var white = Shapes.Fill(SKColors.White);
            using var cellBg = Shapes.Fill(new SKColor(255, 255, 255, 36));
            c.DrawText($"Quillet kit: {sprites.Count} sprites, {thumbs.Count} backgrounds", 20, 44, SKTextAlign.Left, title, white);
            for (int i = 0; i < sprites.Count; i++)
            {
                float x = i % Columns * Cell, y = 60 + i / Columns * (Cell + Label);
                c.DrawRoundRect(x + 6, y + 6, Cell - 12, Cell - 12, 16, 16, cellBg);
                // Each sprite job needs an entry in files under its ResourcePath.
                using var bmp = Png.Decode(files[sprites[i].ResourcePath]);
                float s = Math.Min((Cell - 24f) / bmp.Width, (Cell - 24f) / bmp.Height);
                // Limits enlargement: a 64-pixel sprite would fit at 2.44 but is drawn at 1.5,
                // while a 256-pixel one shrinks to 156.
                s = Math.Min(s, 1.5f);
                var dest = SKRect.Create(x + (Cell - bmp.Width * s) / 2, y + (Cell - bmp.Height * s) / 2, bmp.Width * s, bmp.Height * s);
                using var img = SKImage.FromBitmap(bmp);
                c.DrawImage(img, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
                // Cuts by length without comparing the text, so the path must be at least as long
                // as the prefix.
                var name = sprites[i].ResourcePath["Sprites/".Length..];
                c.DrawText(name, x + Cell / 2f, y + Cell + 18, SKTextAlign.Center, label, white);
            }

            float ty = 60 + spriteRows * (Cell + Label) + 40;
            for (int i = 0; i < thumbs.Count; i++)
            {
                float x = 10 + i % thumbCols * (thumbW + 20), y = ty + i / thumbCols * (thumbH + Label + 10);
                using var bmp = Png.Decode(thumbs[i].Png);
                using var img = SKImage.FromBitmap(bmp);
                c.DrawImage(img, SKRect.Create(x, y, thumbW, thumbH), new SKSamplingOptions(SKCubicResampler.Mitchell));
                c.DrawText(thumbs[i].Id, x + thumbW / 2f, y + thumbH + 20, SKTextAlign.Center, label, white);
            }
        });
    }
}
