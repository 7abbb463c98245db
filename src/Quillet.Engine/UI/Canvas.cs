using System.Numerics;

namespace Quillet.Engine.UI;

/// <summary>
/// A layer for UI in reference units (1080 × 1920 by default) inside the same tree as the world:
/// it sits on the camera, scaled so that its reference height fills the view, or its reference
/// width in a view narrower than the reference (nothing is cut off at the sides; the view shows
/// more height instead). Its children are placed relative to the view's centre;
/// <see cref="VisibleWidth"/> and <see cref="VisibleHeight"/> give what is actually visible.
/// </summary>
public class Canvas : Node
{
    /// <summary>A canvas of the default reference size.</summary>
    public Canvas(string? name = null) : base(name ?? "Canvas")
    {
        Size = ReferenceSize;
    }

    /// <summary>The reference size in canvas units.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>The visible width in canvas units.</summary>
    public float VisibleWidth => Context?.Camera is { } cam ? cam.WorldWidth / UnitsToWorld(cam) : ReferenceSize.X;

    /// <summary>The visible height in canvas units.</summary>
    public float VisibleHeight => Context?.Camera is { } cam ? cam.WorldHeight / UnitsToWorld(cam) : ReferenceSize.Y;

    /// <summary>Moves the canvas onto the camera; called each frame before hit testing and drawing.</summary>
    public void Align()
    {
        if (Context?.Camera is not { } cam)
        {
            return;
        }
        var s = UnitsToWorld(cam);
        if (Parent is null)
        {
            return;
        }
        WorldPosition = cam.WorldPosition;
        WorldScale = new Vector2(s, s);
        Size = new Vector2(VisibleWidth, VisibleHeight);
    }

    /// <inheritdoc/>
    protected override void Awake() => Align();

    private float UnitsToWorld(Camera cam) => MathF.Min(cam.WorldHeight / ReferenceSize.Y, cam.WorldWidth / ReferenceSize.X);
}
