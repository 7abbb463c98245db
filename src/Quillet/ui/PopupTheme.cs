using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Ui;

/// <summary>
/// The light and dark looks of popup cards. The cards are built light; with the "DarkMode" switch
/// on, the card turns dark, light plates on it turn to a dark surface and dark text turns light,
/// so every text keeps its contrast. Buttons and pictures keep their own colours.
/// </summary>
public static class PopupTheme
{
    /// <summary>The tint that turns the light card picture dark.</summary>
    public static readonly Color DarkCardTint = Color.FromHex("#2F2A44");

    /// <summary>The card colour in the dark look where there is no card picture.</summary>
    public static readonly Color DarkCard = Color.FromHex("#2E2943");

    /// <summary>Light plates on the card (rows, boxes) in the dark look.</summary>
    public static readonly Color DarkSurface = Color.FromHex("#443D5E");

    /// <summary>Text on the dark card.</summary>
    public static readonly Color DarkInk = Color.FromHex("#F2EEFA");

    // Text darker than this reads as ink on the light card; plates lighter than this are light plates.
    private const float InkLuminance = 0.2f;
    private const float PlateLuminance = 0.7f;

    // Pictures at least this large (in the card's canvas units) are cards, not icons.
    private static readonly System.Numerics.Vector2 MinCardSize = new(280f, 120f);

    /// <summary>Whether the player has switched the dark look on.</summary>
    public static bool IsDark(GameContext? context) =>
        (context ?? GameContext.Current)?.Preferences.GetInt(BackgroundController.DarkModeKey, 0) == 1;

    /// <summary>
    /// Gives the card and what lies on it the light or dark look. <paramref name="lightColors"/> keeps
    /// the built (light) colour of everything the dark look changed, to put back for the light look.
    /// </summary>
    public static void Apply(Sprite card, bool dark, Dictionary<IColored, Color> lightColors)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(lightColors);
        if (!dark)
        {
            foreach ((IColored node, Color color) in lightColors)
            {
                node.Color = color;
            }

            lightColors.Clear();
            return;
        }

        Recolor(card, card.Texture is null ? DarkCard : DarkCardTint, lightColors);
        foreach (Node child in card.Children)
        {
            ApplyDark(child, lightColors);
        }
    }

    /// <summary>Relative luminance of a colour (0 black, 1 white), as the contrast rule measures it.</summary>
    public static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Lin(c.R)) + (0.7152f * Lin(c.G)) + (0.0722f * Lin(c.B));
    }

    private static void ApplyDark(Node node, Dictionary<IColored, Color> lightColors)
    {
        switch (node)
        {
            case Button button when button.Texture is not null || button.Color.A > 0.5f:
                // A button with a face keeps its colours and its caption; a bare one is part of the card.
                return;
            case Label label when Luminance(label.Color) < InkLuminance:
                // Coloured ink (a rose bonus) keeps its hue, lightened; grey ink becomes the light ink.
                Color ink = IsGrey(label.Color) ? DarkInk : Color.Lerp(label.Color, Color.White, 0.55f);
                Recolor(label, ink.WithAlpha(label.Color.A), lightColors);
                break;
            case Sprite plate when IsLightPlate(plate):
                Recolor(plate, DarkSurface.WithAlpha(plate.Color.A), lightColors);
                break;
            default:
                break;
        }

        foreach (Node child in node.Children)
        {
            ApplyDark(child, lightColors);
        }
    }

    /// <summary>
    /// Whether a sprite is a light plate that text lies on: a plain light shape, or a light picture
    /// that holds content or is card-sized (a card in the card); a small picture is an icon and
    /// keeps its colours.
    /// </summary>
    public static bool IsLightPlate(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return sprite.Color.A > 0.5f && Luminance(sprite.Color) > PlateLuminance
            && (sprite.Texture is null || sprite.Children.Count > 0 || (sprite.Size.X >= MinCardSize.X && sprite.Size.Y >= MinCardSize.Y));
    }

    private static bool IsGrey(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) < 0.25f;

    private static void Recolor(IColored node, Color dark, Dictionary<IColored, Color> lightColors)
    {
        lightColors.TryAdd(node, node.Color);
        node.Color = dark;
    }
}
