/*
 * Draws the same short text at pixel densities 1 and 2 in a real Raylib window and compares the
 * bytes of the font atlases. The window must be open first, since baking an atlas uploads a
 * texture, and it is closed even when the check fails.
 */
using System.Numerics;
using Quillet.Engine.Content;
using Quillet.Engine.Raylib;
using Quillet.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Quillet.Engine.Color;
using Font = Quillet.Engine.Rendering.Font;

namespace Quillet.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class PixelDensityTests
{
    [DisplayFact]
    public void AtADensityOfTwoTextIsBakedAtTwiceItsWindowSize()
    {
        var file = Path.Combine(ContentLocator.Find() ?? "content", "Fonts", "Text.ttf");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(64, 64, "density");
        try
        {
            long Baked(float density)
            {
                // A new renderer for each density keeps the first atlas out of the second count.
                var renderer = new RaylibRenderer { PixelDensity = density };
                renderer.SetView(Vector2.Zero, 1f, new Vector2(32, 32));
                RL.BeginDrawing();
                renderer.DrawText(new Font(file, ApproximateFontMetrics.Instance), "Aa", Matrix3x2.Identity, Vector2.Zero, 24f, Color.White);
                RL.EndDrawing();
                return renderer.FontAtlasBytes;
            }

            long normal = Baked(1f);
            long dense = Baked(2f);
            // A 48 px atlas for 24 window pixels: about four times the pixels of the 24 px one.
            Assert.True(dense > 3 * normal, $"at a density of 2 the atlas has {dense} B, at 1 {normal} B");
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
