/*
 * Draws a scene into a FrameSignature instead of onto a screen and compares the resulting numbers.
 * An unchanged scene must give the same value after more frames, and each visible change must give
 * another one until it is undone.
 */
using System.Numerics;
using Quillet.Engine.Hosting;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

/// <summary>The frame signature tells a still picture from one that changed, so the window host can skip redrawing.</summary>
public sealed class FrameSignatureTests
{
    /// <summary>
    /// Uses a new signature per call, so a value depends on one draw and carries nothing over from
    /// the last.
    /// </summary>
    private static int Sign(HeadlessHost host)
    {
        var signature = new FrameSignature();
        host.Context.Draw(signature);
        return signature.Value;
    }

    [Fact]
    public void StillSceneSignsTheSameAndEveryVisibleChangeChangesIt()
    {
        var host = new HeadlessHost();
        var sprite = host.Context.Scene.AddChild(new Sprite("S") { Size = new(1, 1) });
        var label = host.Context.Scene.AddChild(new Label("12:00:00", "L"));
        host.Step();
        var still = Sign(host);
        host.Step(3);
        Assert.Equal(still, Sign(host));

        // Each change is paired with its exact undo, so every entry starts from the same still
        // picture and is judged alone. The changes are kept small, such as a shift of 0.01 or one
        // digit of the clock text, to show that slight differences count.
        var changes = new (string What, Action Do, Action Undo)[]
        {
            ("moved", () => sprite.LocalPosition = new Vector2(0.01f, 0), () => sprite.LocalPosition = Vector2.Zero),
            ("recoloured", () => sprite.Color = new Color(1, 0, 0), () => sprite.Color = Color.White),
            ("hidden", () => sprite.SetActive(false), () => sprite.SetActive(true)),
            ("text", () => label.Text = "12:00:01", () => label.Text = "12:00:00"),
        };
        foreach (var (what, change, undo) in changes)
        {
            change();
            host.Step();
            // The name is passed as the failure message because the loop would otherwise not tell
            // which change went unnoticed.
            Assert.True(still != Sign(host), what);
            undo();
            host.Step();
            Assert.True(still == Sign(host), what + " undone");
        }
    }
}
