using System.Numerics;

namespace Quillet.Engine.UI;

/// <summary>One particle of a particle effect (kept in a fixed array, never allocated per frame).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Life;
    public float Size;
    public Color Color;
}
