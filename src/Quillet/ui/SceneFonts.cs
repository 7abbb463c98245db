using Quillet.Engine;
using Quillet.Engine.Rendering;

namespace Quillet.Ui;

/// <summary>The two faces of the level screen, loaded once per game.</summary>
internal static class SceneFonts
{
    /// <summary>The rounded display face (letters, titles, numbers), or the default font.</summary>
    public static Font? Display(GameContext? context) => Load(context, "Fonts/Display");

    /// <summary>The plain face for small text, or the default font.</summary>
    public static Font? Text(GameContext? context) => Load(context, "Fonts/TextBold");

    private static Font? Load(GameContext? context, string path)
    {
        context ??= GameContext.Current;
        if (context is null)
        {
            return null;
        }
        var cache = context.Find<FontCache>();
        if (cache is null)
        {
            cache = new FontCache();
            context.Set(cache);
        }
        if (!cache.Fonts.TryGetValue(path, out var font))
        {
            font = context.Resources.LoadFont(path) ?? context.DefaultFont;
            cache.Fonts[path] = font;
        }
        return font;
    }

    private sealed class FontCache
    {
        public Dictionary<string, Font?> Fonts { get; } = new(StringComparer.Ordinal);
    }
}
