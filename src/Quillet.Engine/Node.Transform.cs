using System.Numerics;

namespace Quillet.Engine;

public partial class Node
{
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private float _alpha = 1f;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldAlpha = 1f;
    private bool _worldDirty = true;
    private float _visualScale = 1f;

    /// <summary>Position in the parent's space (world units, or reference units under a canvas; y up).</summary>
    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>Scale along the node's own axes.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>The node's rectangle size in its own space (used for drawing, hit testing and layout).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                OnSizeChanged();
            }
        }
    }

    /// <summary>Where the node's origin sits within its rectangle: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot != value)
            {
                _pivot = value;
                OnSizeChanged();
            }
        }
    }

    /// <summary>Group opacity multiplied into this node and everything under it.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (_alpha != value)
            {
                _alpha = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>The product of <see cref="Alpha"/> along the path from the root.</summary>
    public float WorldAlpha
    {
        get
        {
            EnsureWorld();
            return _worldAlpha;
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect LocalBounds => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Local-to-world transform.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.WorldToLocal(value);
    }

    /// <summary>The world scale along the node's axes (ignoring skew).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        }
        set
        {
            var p = _parent?.WorldScale ?? Vector2.One;
            LocalScale = new Vector2(p.X == 0 ? 0 : value.X / p.X, p.Y == 0 ? 0 : value.Y / p.Y);
        }
    }

    /// <summary>The world rotation in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            var m = WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
        set => LocalRotation = value - (_parent?.WorldRotation ?? 0f);
    }

    /// <summary>The axis-aligned world rectangle around the node's rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            var b = LocalBounds;
            var m = WorldMatrix;
            return Rect.FromPoints(
                Vector2.Transform(new Vector2(b.X, b.Y), m),
                Vector2.Transform(new Vector2(b.XMax, b.Y), m),
                Vector2.Transform(new Vector2(b.X, b.YMax), m),
                Vector2.Transform(new Vector2(b.XMax, b.YMax), m));
        }
    }

    /// <summary>Converts a point from this node's space to world space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Converts a world point into this node's space.</summary>
    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    /// <summary>Whether a world point falls inside the node's rectangle.</summary>
    public virtual bool ContainsWorldPoint(Vector2 world) => LocalBounds.Contains(WorldToLocal(world));

    /// <summary>
    /// An extra uniform scale for looks only (press feedback): it multiplies the world transform
    /// of this node and its subtree without changing <see cref="LocalScale"/>, so tweens of the
    /// scale are unaffected.
    /// </summary>
    protected float VisualScale
    {
        get => _visualScale;
        set
        {
            if (_visualScale != value)
            {
                _visualScale = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>Called when <see cref="Size"/> or <see cref="Pivot"/> changes.</summary>
    protected virtual void OnSizeChanged() { }

    /// <summary>Called when the world transform or alpha of this node changes.</summary>
    protected virtual void OnWorldChanged() { }

    internal void SetWorldMatrix(Matrix3x2 world)
    {
        var local = world;
        if (_parent is not null && Matrix3x2.Invert(_parent.WorldMatrix, out var inv))
        {
            local = world * inv;
        }
        _localPosition = local.Translation;
        _localScale = new Vector2(MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12),
            MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22));
        _localRotation = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty)
        {
            return;
        }
        _worldDirty = true;
        OnWorldChanged();
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldDirty();
        }
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }
        var local = Matrix3x2.CreateScale(_localScale * _visualScale)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldAlpha = _alpha;
        }
        else
        {
            _world = local * _parent.WorldMatrix;
            _worldAlpha = _alpha * _parent.WorldAlpha;
        }
        _worldDirty = false;
    }
}
