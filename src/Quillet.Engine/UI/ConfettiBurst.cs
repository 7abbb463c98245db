using System.Numerics;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>
/// A burst of confetti pieces thrown from the node's world position, falling under gravity,
/// spinning and fading at the end of their life. <see cref="Play"/> throws a new burst.
/// </summary>
public class ConfettiBurst : Node
{
    private Particle[] _pieces = [];
    private int _count;

    /// <summary>A burst with an optional name.</summary>
    public ConfettiBurst(string? name = null) : base(name) { }

    /// <summary>Pieces per burst.</summary>
    public int Count { get; set; } = 80;

    /// <summary>Starting speed range in world units per second.</summary>
    public Vector2 SpeedRange { get; set; } = new(3f, 7f);

    /// <summary>Direction of the throw in degrees (90 = up) and its spread either side.</summary>
    public Vector2 DirectionAndSpread { get; set; } = new(90f, 60f);

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; } = 9f;

    /// <summary>Life of a piece in seconds (range).</summary>
    public Vector2 LifeRange { get; set; } = new(1.2f, 2.0f);

    /// <summary>Piece size in world units (range).</summary>
    public Vector2 SizeRange { get; set; } = new(0.08f, 0.16f);

    /// <summary>Colours the pieces pick from.</summary>
    public IReadOnlyList<Color> Colors { get; set; } =
        [Color.FromHex("#F25C54"), Color.FromHex("#F7B267"), Color.FromHex("#4CB5AE"), Color.FromHex("#7B8CDE"), Color.FromHex("#FFE066")];

    /// <summary>Whether pieces are still flying.</summary>
    public bool IsPlaying => _count > 0;

    /// <summary>Pieces alive now.</summary>
    public int AliveCount => _count;

    /// <summary>Throws a burst (replacing pieces still flying when the pool is full).</summary>
    public void Play()
    {
        var rng = Context?.Random ?? Random.Shared;
        if (_pieces.Length < Count)
        {
            _pieces = new Particle[Count];
        }
        _count = Count;
        var origin = WorldPosition;
        for (var i = 0; i < _count; i++)
        {
            var angle = (DirectionAndSpread.X + (float)(rng.NextDouble() * 2 - 1) * DirectionAndSpread.Y) * MathF.PI / 180f;
            var speed = Lerp(SpeedRange, rng);
            _pieces[i] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = (float)rng.NextDouble() * 360f,
                Spin = (float)(rng.NextDouble() * 2 - 1) * 720f,
                Life = Lerp(LifeRange, rng),
                Size = Lerp(SizeRange, rng),
                Color = Colors.Count == 0 ? Color.White : Colors[rng.Next(Colors.Count)],
            };
        }
    }

    /// <summary>Removes every piece.</summary>
    public void Clear() => _count = 0;

    /// <inheritdoc/>
    protected internal override bool IsDrawable => true;

    /// <inheritdoc/>
    protected override void Update()
    {
        var dt = Context?.Clock.UnscaledDeltaTime ?? 0f;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _pieces[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _pieces[i] = _pieces[--_count];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Velocity *= 1f - MathF.Min(1f, 0.8f * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        var a = WorldAlpha;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _pieces[i];
            var fade = Math.Clamp((p.Life - p.Age) / 0.4f, 0f, 1f);
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            renderer.DrawRect(m, new Rect(-p.Size / 2f, -p.Size / 4f, p.Size, p.Size / 2f), p.Color.WithAlpha(p.Color.A * fade * a));
        }
    }

    private static float Lerp(Vector2 range, Random rng) => range.X + (float)rng.NextDouble() * (range.Y - range.X);
}
