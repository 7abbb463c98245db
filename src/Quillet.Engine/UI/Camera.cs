using System.Numerics;

namespace Quillet.Engine.UI;

/// <summary>
/// The orthographic camera: its world position is the centre of the view, and
/// <see cref="OrthographicSize"/> is half the view's height in world units. The host sets the
/// viewport (the game area in window pixels, y down).
/// </summary>
public sealed class Camera : Node
{
    private Rect _viewport = new(0, 0, 540, 960);

    /// <summary>A camera of half-height 5.</summary>
    public Camera() : base("Camera") { }

    /// <summary>Half of the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The game area in window pixels (x right, y down).</summary>
    public Rect Viewport
    {
        get => _viewport;
        set => _viewport = value.Width > 0 && value.Height > 0 ? value : _viewport;
    }

    /// <summary>Background colour the host clears the window with.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#1B2A41");

    /// <summary>Visible height in world units.</summary>
    public float WorldHeight => OrthographicSize * 2f;

    /// <summary>Visible width in world units.</summary>
    public float WorldWidth => WorldHeight * _viewport.Width / _viewport.Height;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => _viewport.Height / WorldHeight;

    /// <summary>The visible world rectangle.</summary>
    public Rect WorldView
    {
        get
        {
            var c = WorldPosition;
            return new Rect(c.X - WorldWidth / 2f, c.Y - WorldHeight / 2f, WorldWidth, WorldHeight);
        }
    }

    /// <summary>A window pixel to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var c = WorldPosition;
        return new Vector2(
            c.X + (screen.X - (_viewport.X + _viewport.Width / 2f)) / ppu,
            c.Y - (screen.Y - (_viewport.Y + _viewport.Height / 2f)) / ppu);
    }

    /// <summary>A world point to a window pixel.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var c = WorldPosition;
        return new Vector2(
            _viewport.X + _viewport.Width / 2f + (world.X - c.X) * ppu,
            _viewport.Y + _viewport.Height / 2f - (world.Y - c.Y) * ppu);
    }
}
