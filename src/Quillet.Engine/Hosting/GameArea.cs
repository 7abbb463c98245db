using Quillet.Engine.UI;

namespace Quillet.Engine.Hosting;

/// <summary>
/// Where the game area sits in a window and how much of the world it shows. Up to a landscape
/// window it is portrait, about 9:16, centred, as large as fits; a window narrower than 9:16
/// shows the whole width of the game (the view grows taller instead of cropping the sides), so
/// no control is ever cut off. From <see cref="LandscapeAspect"/> on the game area takes the
/// window's width (up to <see cref="WidestLandscapeAspect"/>) and screens lay themselves out
/// side by side.
/// </summary>
public static class GameArea
{
    /// <summary>The widest aspect (width / height) of the game area.</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>The narrowest aspect, for tall windows (taller ones get bands above and below).</summary>
    public const float NarrowestAspect = 9f / 20f;

    /// <summary>The aspect from which the game area is landscape.</summary>
    public const float LandscapeAspect = 4f / 3f;

    /// <summary>The widest landscape game area; wider windows get bands beside it.</summary>
    public const float WidestLandscapeAspect = 2.2f;

    /// <summary>Half the view's height in world units in a game area of 9:16 or wider.</summary>
    public const float BaseOrthographicSize = 5f;

    /// <summary>The game area of a window in pixels (y down).</summary>
    public static Rect Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth);
        float h = Math.Max(1, windowHeight);
        var aspect = w / h;
        if (aspect >= LandscapeAspect)
        {
            var lw = MathF.Min(w, MathF.Round(h * WidestLandscapeAspect));
            return new Rect(MathF.Floor((w - lw) / 2f), 0, lw, h);
        }
        if (aspect > WidestAspect)
        {
            var gw = MathF.Round(h * WidestAspect);
            return new Rect(MathF.Floor((w - gw) / 2f), 0, gw, h);
        }
        if (aspect < NarrowestAspect)
        {
            var gh = MathF.Round(w / NarrowestAspect);
            return new Rect(0, MathF.Floor((h - gh) / 2f), w, gh);
        }
        return new Rect(0, 0, w, h);
    }

    /// <summary>Whether a game area is landscape (screens put their parts side by side).</summary>
    public static bool IsLandscape(Rect area) => area.Height > 0 && area.Width / area.Height >= LandscapeAspect - 1e-3f;

    /// <summary>
    /// Half the view's height for a game area: the base size, or more in an area narrower than
    /// 9:16, so the view is always at least as wide as a 9:16 one.
    /// </summary>
    public static float OrthographicSizeFor(Rect area) =>
        area.Width <= 0 || area.Height <= 0
            ? BaseOrthographicSize
            : BaseOrthographicSize * MathF.Max(1f, WidestAspect / (area.Width / area.Height));

    /// <summary>Fits the camera to a window: its viewport and how much of the world it shows.</summary>
    public static void Apply(Camera camera, int windowWidth, int windowHeight)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var area = Fit(windowWidth, windowHeight);
        camera.Viewport = area;
        camera.OrthographicSize = OrthographicSizeFor(area);
    }
}
