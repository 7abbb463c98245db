/*
 * Renders a small scene through a real host, saves a square of it as a PNG from inside a frame,
 * and reads the pixels back after the run has ended. The scene is red above and blue below under a
 * half-transparent white sheet, so one picture shows both whether it is upright and whether
 * blending left holes in its alpha.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Raylib;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Quillet.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class OffscreenPictureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quillet-pic-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void PictureOfPartOfTheSceneIsUprightAndOpaqueUnderTranslucentDrawing()
    {
        var path = Path.Combine(_dir, "part.png");
        var saved = false;
        var host = new RaylibHost(new RaylibHostOptions { MaxFrames = 3, Silent = true });
        var code = host.Run(ctx =>
        {
            // The sprites fill y 0 to 2 in red and y -2 to 0 in blue; the white one spans both
            // halves.
            var scene = ctx.LoadScene(new Node("Scene"));
            scene.AddChild(new Sprite { Size = new Vector2(4, 2), LocalPosition = new Vector2(0, 1), Color = Color.FromHex("#D03030") });
            scene.AddChild(new Sprite { Size = new Vector2(4, 2), LocalPosition = new Vector2(0, -1), Color = Color.FromHex("#3040D0") });
            scene.AddChild(new Sprite { Size = new Vector2(4, 4), Color = Color.White.WithAlpha(0.5f) });
            // Pictures are taken from game code during a frame, as the share feature does.
            ctx.Tweens.DelayedCall(0f, () => saved = ctx.System.SavePicture(new Rect(-2, -2, 4, 4), 100, 100, path));
        });
        Assert.Equal(0, code);
        Assert.True(saved);

        var img = RL.LoadImage(path);
        try
        {
            Assert.Equal((100, 100), (img.Width, img.Height));
            // Four units over 100 pixels is 25 pixels a unit, so row 10 is y 1.6, in the red half,
            // and row 90 is y -1.6. Half white turns red 208 and blue 48 into about 231 and 151,
            // well over the margin of 40.
            var top = RL.GetImageColor(img, 50, 10);
            var bottom = RL.GetImageColor(img, 50, 90);
            Assert.True(top.R > top.B + 40, $"top should be the red half, got {top.R},{top.G},{top.B}");
            Assert.True(bottom.B > bottom.R + 40, $"bottom should be the blue half, got {bottom.R},{bottom.G},{bottom.B}");
            // Blending alpha like the colours would leave 0.5 * 0.5 + 1 * 0.5 = 0.75 here, not
            // 255.
            Assert.Equal(255, top.A);
            Assert.Equal(255, bottom.A);
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }
}
