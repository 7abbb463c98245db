using Quillet.Engine.UI;

namespace Quillet.Engine.Rendering;

/// <summary>
/// Somewhere a stepped host can draw its frames: a real window for measuring runs, so a
/// scripted game goes through the same renderer the player sees.
/// </summary>
public interface IFrameSurface
{
    /// <summary>Starts a frame seen through the camera and gives the renderer to draw it with.</summary>
    IRenderer BeginFrame(Camera camera);

    /// <summary>Shows the frame.</summary>
    void EndFrame();
}
