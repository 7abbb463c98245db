using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillet.Engine.Raylib;

/// <summary>
/// A window a stepped host draws into through <see cref="RaylibRenderer"/>: measuring runs script
/// the game frame by frame and still pay for every real draw call. No frame cap, no input.
/// </summary>
public sealed class RaylibWindowSurface : IFrameSurface, IDisposable
{
    private readonly RaylibRenderer _renderer = new();

    private RaylibWindowSurface()
    {
    }

    /// <summary>
    /// Opens a window of the given size for a game, or returns null (with the reason) when there
    /// is no display; the game's fonts are measured from then on as the window host measures them.
    /// </summary>
    public static RaylibWindowSurface? Open(GameContext context, int width, int height, bool msaa, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(context);
        problem = DisplayCheck.Problem();
        if (problem is not null)
        {
            return null;
        }
        NativeHeap.KeepCompact();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        RL.InitWindow(width, height, "Quillet");
        if (!RL.IsWindowReady())
        {
            problem = "the graphics driver refused";
            return null;
        }
        Rlgl.DisableBackfaceCulling();
        RL.SetTargetFPS(0);
        context.Resources.FontMetricsReader = RaylibFonts.MetricsOf;
        context.DefaultFont ??= context.Resources.LoadFont(RaylibHost.DefaultFontResource);
        return new RaylibWindowSurface();
    }

    /// <summary>The renderer frames are drawn with.</summary>
    public RaylibRenderer Renderer => _renderer;

    /// <inheritdoc/>
    public IRenderer BeginFrame(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        RL.BeginDrawing();
        RL.ClearBackground(camera.BackgroundColor.ToRaylib());
        _renderer.SetView(camera);
        return _renderer;
    }

    /// <inheritdoc/>
    public void EndFrame() => RL.EndDrawing();

    /// <summary>Closes the window.</summary>
    public void Dispose() => RL.CloseWindow();
}
