/*
 * Builds buttons whose parts are all sized as fractions of the requested size; artwork comes from
 * the given context or else the current one, and plain shapes and colours stand in when a texture
 * is missing.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Scene;

/// <summary>The level screen's round and wide buttons, built from the art kit.</summary>
internal static class SceneButton
{
    /// <summary>A round icon button of a diameter in world units, tinted, with an icon picture.</summary>
    public static Button Round(GameContext? ctx, string name, string iconPath, float diameter, Color tint)
    {
        var res = (ctx ?? GameContext.Current)?.Resources;
        var b = new Button(name) { Size = new Vector2(diameter), Color = tint };
        b.Texture = res?.LoadTexture("Sprites/UI/ButtonRound");
        if (b.Texture is null)
        {
            // With no picture the shape alone has to make the button round; the tint already set
            // colours it.
            b.Shape = SpriteShape.Ellipse;
        }
        var icon = b.AddChild(new Image("Icon") { Size = new Vector2(diameter * 0.58f), LocalPosition = new Vector2(0f, diameter * 0.03f) });
        icon.Texture = res?.LoadTexture(iconPath);
        // A missing icon is switched off, leaving a bare button.
        icon.Active = icon.Texture is not null;
        return b;
    }

    /// <summary>A wide captioned button (primary green, secondary blue).</summary>
    public static Button Wide(GameContext? ctx, string name, bool primary, Vector2 size, out Label caption)
    {
        var res = (ctx ?? GameContext.Current)?.Resources;
        var b = new Button(name) { Size = size, CornerRadius = size.Y * 0.45f };
        b.Texture = res?.LoadTexture(primary ? "Sprites/UI/ButtonPrimary" : "Sprites/UI/ButtonSecondary");
        if (b.Texture is not null)
        {
            b.SliceBorder = new Vector4(64f);
            // Ties the slice scale to the height: 144 pixels span it, so the two 64-pixel borders
            // (128) fit at any size. At height 1.05 that is about 137 pixels per unit.
            b.PixelsPerUnit = 144f / size.Y;
        }
        else
        {
            b.Color = primary ? Color.FromHex("#4CB050") : Color.FromHex("#3B8FD9");
        }
        // Starts empty, so the caller sets the text through the out parameter.
        caption = b.AddChild(new Label("", "Caption")
        {
            Size = new Vector2(size.X * 0.9f, size.Y * 0.8f),
            LocalPosition = new Vector2(0f, size.Y * 0.04f),
            FontSize = size.Y * 0.5f,
            Color = Color.White,
            Font = SceneFonts.Display(ctx),
            ShrinkToFit = true,
        });
        return b;
    }
}
