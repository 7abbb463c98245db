namespace Quillet.Engine.Hosting;

/// <summary>Where the portrait game area sits in a window: about 9:16, centred, as large as fits.</summary>
public static class GameArea
{
    /// <summary>The widest aspect (width / height) of the game area.</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>The narrowest aspect, for tall windows (taller ones get bands above and below).</summary>
    public const float NarrowestAspect = 9f / 20f;

    /// <summary>The game area of a window in pixels (y down).</summary>
    public static Rect Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth);
        float h = Math.Max(1, windowHeight);
        var aspect = w / h;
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
}
