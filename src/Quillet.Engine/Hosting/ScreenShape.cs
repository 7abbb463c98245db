using Quillet.Engine.UI;

namespace Quillet.Engine.Hosting;

/// <summary>
/// The shape of the game area the screens lay themselves out for: whether it is landscape (see
/// <see cref="GameArea.IsLandscape"/>) and its aspect, width over height. Screens keep the shape
/// they were last laid out for and lay themselves out again when it changes.
/// </summary>
/// <param name="IsLandscape">Whether screens put their parts side by side.</param>
/// <param name="Aspect">The game area's width over its height.</param>
public readonly record struct ScreenShape(bool IsLandscape, float Aspect)
{
    /// <summary>The shape of a 9:16 portrait game area (the reference layout of every screen).</summary>
    public static ScreenShape Portrait { get; } = new(false, GameArea.WidestAspect);

    /// <summary>The shape the camera shows now.</summary>
    public static ScreenShape Of(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var area = camera.Viewport;
        return new ScreenShape(GameArea.IsLandscape(area), area.Width / area.Height);
    }

    /// <summary>The visible width for a visible height (canvas units, world units, ...).</summary>
    public float WidthFor(float height) => height * Aspect;
}
