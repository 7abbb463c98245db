using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Ui;

/// <summary>The high-contrast device preference as the level screen reads it.</summary>
internal static class ContrastMode
{
    /// <summary>Preference key, 1 = on.</summary>
    public const string Key = "ContrastMode";

    /// <summary>Whether the player turned high contrast on.</summary>
    public static bool IsOn(GameContext? context) => (context ?? GameContext.Current)?.Preferences.GetInt(Key, 0) == 1;

    /// <summary>Whether letters on the gradient turn black: high contrast over a dark set.</summary>
    public static bool DarkensLetters(GameContext? context, LevelSetData? set) => set is { isDarkTheme: true } && IsOn(context);
}
