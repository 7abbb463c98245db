using System.Numerics;

namespace Quillet.Engine;

/// <summary>An axis-aligned rectangle given by its minimum corner and size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float XMax => X + Width;
    /// <summary>The top edge (y grows upwards in world space).</summary>
    public float YMax => Y + Height;
    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Whether the point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(X, o.X);
        var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(XMax, o.XMax);
        var y1 = MathF.Min(YMax, o.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The smallest rectangle holding the given points.</summary>
    public static Rect FromPoints(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
