using System.Numerics;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>
/// A trail of soft dots left behind as the node moves (the hint's flying sparkle): while
/// <see cref="Emitting"/>, a dot is dropped every <see cref="Spacing"/> world units travelled;
/// dots shrink and fade over <see cref="Lifetime"/>.
/// </summary>
public class Trail : Node
{
    private Particle[] _dots = new Particle[128];
    private int _count;
    private Vector2 _last;
    private bool _hasLast;

    /// <summary>A trail with an optional name.</summary>
    public Trail(string? name = null) : base(name) { }

    /// <summary>Whether new dots are dropped.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>World distance between dots.</summary>
    public float Spacing { get; set; } = 0.04f;

    /// <summary>Seconds a dot lives.</summary>
    public float Lifetime { get; set; } = 0.45f;

    /// <summary>Dot diameter at birth in world units.</summary>
    public float StartSize { get; set; } = 0.22f;

    /// <summary>Colour at birth (fades to transparent).</summary>
    public Color Color { get; set; } = Color.FromHex("#FFE9A8");

    /// <summary>Dots alive.</summary>
    public int AliveCount => _count;

    /// <summary>Removes every dot and forgets the last position.</summary>
    public void Clear()
    {
        _count = 0;
        _hasLast = false;
    }

    /// <inheritdoc/>
    protected internal override bool IsDrawable => true;

    /// <inheritdoc/>
    protected override void OnEnable() => Clear();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var dt = Context?.Clock.UnscaledDeltaTime ?? 0f;
        var i = 0;
        while (i < _count)
        {
            _dots[i].Age += dt;
            if (_dots[i].Age >= _dots[i].Life)
            {
                _dots[i] = _dots[--_count];
                continue;
            }
            i++;
        }
        var pos = WorldPosition;
        if (!_hasLast)
        {
            _last = pos;
            _hasLast = true;
            return;
        }
        if (!Emitting || Spacing <= 0f)
        {
            _last = pos;
            return;
        }
        var dist = Vector2.Distance(_last, pos);
        var steps = (int)(dist / Spacing);
        for (var s = 1; s <= steps; s++)
        {
            Emit(Vector2.Lerp(_last, pos, s * Spacing / dist));
        }
        if (steps > 0)
        {
            _last = Vector2.Lerp(_last, pos, steps * Spacing / dist);
        }
    }

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        var a = WorldAlpha;
        for (var i = 0; i < _count; i++)
        {
            ref var d = ref _dots[i];
            var k = 1f - d.Age / d.Life;
            var size = StartSize * (0.3f + 0.7f * k);
            var m = Matrix3x2.CreateTranslation(d.Position);
            renderer.DrawEllipse(m, new Rect(-size / 2f, -size / 2f, size, size), Color.WithAlpha(Color.A * k * a));
        }
    }

    private void Emit(Vector2 at)
    {
        if (_count == _dots.Length)
        {
            Array.Resize(ref _dots, _dots.Length * 2);
        }
        _dots[_count++] = new Particle { Position = at, Life = Lifetime };
    }
}
