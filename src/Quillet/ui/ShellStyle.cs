using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Ui;

/// <summary>The look shared by the home screen and the popups: faces, colours and the common widgets.</summary>
public static class ShellStyle
{
    /// <summary>Dark ink for text on light cards.</summary>
    public static readonly Color Ink = Color.FromHex("#3B3350");

    /// <summary>The main action colour (play, confirm).</summary>
    public static readonly Color Green = Color.FromHex("#4CAF50");

    /// <summary>The secondary action colour.</summary>
    public static readonly Color Blue = Color.FromHex("#3D8FD6");

    /// <summary>The colour of cancelling actions.</summary>
    public static readonly Color Rose = Color.FromHex("#E0605A");

    /// <summary>Rose for text on light cards (bonuses, discounts): dark enough to read, 5.9:1 on white.</summary>
    public static readonly Color RoseInk = Color.FromHex("#B33A36");

    /// <summary>The card colour of popups.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF8EC");

    /// <summary>The rounded display face, or the game's default font.</summary>
    public static Font? Display(GameContext? context) => LoadFont(context, "Fonts/Display");

    /// <summary>The bold text face, or the game's default font.</summary>
    public static Font? TextBold(GameContext? context) => LoadFont(context, "Fonts/TextBold");

    /// <summary>A picture by resource path, or null when it is not there (the widget then draws its shape).</summary>
    public static Texture? Picture(GameContext? context, string path) => (context ?? GameContext.Current)?.Resources.LoadTexture(path);

    /// <summary>
    /// A rounded button with a translated caption. <paramref name="translationKey"/> may be empty for an icon-only button.
    /// </summary>
    public static Button TextButton(Node parent, string name, string translationKey, Vector2 size, Color color, float fontSize = 60f)
    {
        var button = parent.AddChild(new Button(name) { Size = size });
        // The kit's green and blue buttons as they are; any other colour tints the white one.
        string picture = color == Green ? "Sprites/UI/ButtonPrimary" : color == Blue ? "Sprites/UI/ButtonSecondary" : "Sprites/UI/ButtonWhite";
        SetSlicedPicture(button, picture, 64, color == Green || color == Blue ? Color.White : color, color, MathF.Min(size.Y / 2f, 60f));
        if (translationKey.Length > 0)
        {
            button.AddChild(new LocalizedText(translationKey, name + "Text")
            {
                Size = size - new Vector2(40, 10),
                FontSize = fontSize,
                Color = Color.White,
                Font = Display(parent.Context),
                ShrinkToFit = true,
            });
        }

        return button;
    }

    /// <summary>A dimming layer over a popup that takes every pointer while a request runs; starts hidden.</summary>
    public static Sprite BlockingOverlay(Node parent, string name) => parent.AddChild(new Sprite(name)
    {
        Size = new Vector2(6000, 6000),
        Color = new Color(0f, 0f, 0f, 0.45f),
        RaycastTarget = true,
        SortingOrder = 100,
        Active = false,
    });

    /// <summary>A round icon button: a coloured disc with a picture on it.</summary>
    public static Button IconButton(Node parent, string name, string iconPath, float diameter, Color color)
    {
        var button = parent.AddChild(new Button(name) { Size = new Vector2(diameter) });
        if (Picture(parent.Context, "Sprites/UI/ButtonRound") is { } round)
        {
            button.Texture = round;
            button.Color = color;
        }
        else
        {
            button.Color = color;
            button.Shape = SpriteShape.Ellipse;
        }

        if (Picture(parent.Context, iconPath) is { } icon)
        {
            button.AddChild(new Sprite(name + "Icon") { Texture = icon, Size = new Vector2(diameter * 0.62f) });
        }

        return button;
    }

    /// <summary>
    /// Gives a sprite a nine-sliced picture tinted with <paramref name="tint"/>, or, when the picture is
    /// not there, a rounded shape of <paramref name="fallback"/> colour.
    /// </summary>
    public static void SetSlicedPicture(Sprite sprite, string path, float border, Color tint, Color fallback, float cornerRadius) =>
        SetSlicedPicture(sprite, path, new Vector4(border), tint, fallback, cornerRadius);

    /// <summary>
    /// As the other overload, with each border of its own (left, bottom, right, top, in picture
    /// pixels): a band drawn into the picture stays its own height when it lies inside its border.
    /// </summary>
    public static void SetSlicedPicture(Sprite sprite, string path, Vector4 border, Color tint, Color fallback, float cornerRadius)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (Picture(sprite.Context, path) is { } texture)
        {
            sprite.Texture = texture;
            sprite.SliceBorder = border;
            sprite.Color = tint;
        }
        else
        {
            sprite.Color = fallback;
            sprite.CornerRadius = cornerRadius;
        }
    }

    private static Font? LoadFont(GameContext? context, string path)
    {
        context ??= GameContext.Current;
        if (context is null)
        {
            return null;
        }

        FontCache cache = context.Find<FontCache>() ?? CreateCache(context);
        if (!cache.Fonts.TryGetValue(path, out Font? font))
        {
            font = context.Resources.LoadFont(path) ?? context.DefaultFont;
            cache.Fonts[path] = font;
        }

        return font;
    }

    private static FontCache CreateCache(GameContext context)
    {
        var cache = new FontCache();
        context.Set(cache);
        return cache;
    }

    private sealed class FontCache
    {
        public Dictionary<string, Font?> Fonts { get; } = new(StringComparer.Ordinal);
    }
}
