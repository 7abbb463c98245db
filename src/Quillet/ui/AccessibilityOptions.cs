using Quillet.Engine;

namespace Quillet.Ui;

/// <summary>
/// The accessibility choices kept in the device preferences: the colour-blind-safe palette, the
/// text size and reduced motion (the contrast mode has its own key in <c>ContrastMode</c>).
/// Each reads as off or normal when never set.
/// </summary>
public static class AccessibilityOptions
{
    /// <summary>Preference key of the colour-blind-safe palette, 1 = on.</summary>
    public const string ColorBlindKey = "ColorBlindPalette";

    /// <summary>Preference key of the text size, a <see cref="Ui.TextSize"/> number.</summary>
    public const string TextSizeKey = "TextSize";

    /// <summary>Preference key of reduced motion, 1 = on.</summary>
    public const string ReducedMotionKey = "ReducedMotion";

    /// <summary>How long a shortened animation takes compared with the full one.</summary>
    public const float REDUCED_MOTION_TIME = 0.35f;

    /// <summary>Whether the colour-blind-safe palette is on.</summary>
    public static bool ColorBlind(GameContext? context) => Preference(context, ColorBlindKey) == 1;

    /// <summary>Whether motion is reduced.</summary>
    public static bool ReducedMotion(GameContext? context) => Preference(context, ReducedMotionKey) == 1;

    /// <summary>The chosen text size (unknown numbers read as normal).</summary>
    public static TextSize TextSize(GameContext? context) =>
        Preference(context, TextSizeKey) switch { 1 => Ui.TextSize.Large, 2 => Ui.TextSize.Larger, _ => Ui.TextSize.Normal };

    /// <summary>How much larger text draws at a size.</summary>
    public static float TextScale(TextSize size) => size switch { Ui.TextSize.Large => 1.2f, Ui.TextSize.Larger => 1.4f, _ => 1f };

    /// <summary>The speed flights and transitions play at: faster (so shorter) with reduced motion, else as authored.</summary>
    public static float MotionSpeed(GameContext? context) => ReducedMotion(context) ? 1f / REDUCED_MOTION_TIME : 1f;

    /// <summary>Stores a text size and applies it to every label of the game at once.</summary>
    public static void SetTextSize(GameContext context, TextSize size)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Preferences.SetInt(TextSizeKey, (int)size);
        Apply(context);
    }

    /// <summary>Applies the stored choices that take effect game-wide (the text size); run at start-up.</summary>
    public static void Apply(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.TextScale = TextScale(TextSize(context));
    }

    private static int Preference(GameContext? context, string key) => (context ?? GameContext.Current)?.Preferences.GetInt(key, 0) ?? 0;
}
