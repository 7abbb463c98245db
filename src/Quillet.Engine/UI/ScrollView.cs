using System.Numerics;
using Quillet.Engine.Input;

namespace Quillet.Engine.UI;

/// <summary>
/// A clipped viewport over a <see cref="Content"/> node that the pointer drags and the wheel
/// scrolls, vertically or horizontally. The content's rectangle (<see cref="Node.Size"/>) is kept
/// inside the viewport; a released drag keeps moving and slows down. Buttons inside still get
/// clicks until a drag moves past the threshold.
/// </summary>
public class ScrollView : Node
{
    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>A scroll view with its content node.</summary>
    public ScrollView(string? name = null) : base(name)
    {
        RaycastTarget = true;
        Content = AddChild(new Node("Content") { Pivot = new Vector2(0.5f, 1f) });
    }

    /// <summary>The node that moves; put the items under it and set its <see cref="Node.Size"/>.</summary>
    public Node Content { get; }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Scrolls left and right.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Local units moved per wheel step.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Fraction of speed kept per second after release.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Raised when the content moves.</summary>
    public event Action<Vector2>? Scrolled;

    /// <inheritdoc/>
    public override bool HandlesDrag => true;

    /// <inheritdoc/>
    public override bool ClipsChildren => true;

    /// <summary>How far the content can move from its start: (width, height) beyond the viewport.</summary>
    public Vector2 ScrollRange => new(MathF.Max(0f, Content.Size.X - Size.X), MathF.Max(0f, Content.Size.Y - Size.Y));

    /// <summary>Vertical position 0 (top) .. 1 (bottom).</summary>
    public float VerticalPosition
    {
        get => ScrollRange.Y <= 0f ? 0f : Math.Clamp((Content.LocalPosition.Y - TopY) / ScrollRange.Y, 0f, 1f);
        set
        {
            Content.LocalPosition = Content.LocalPosition with { Y = TopY + Math.Clamp(value, 0f, 1f) * ScrollRange.Y };
            Scrolled?.Invoke(Content.LocalPosition);
        }
    }

    /// <summary>Horizontal position 0 (left) .. 1 (right).</summary>
    public float HorizontalPosition
    {
        get => ScrollRange.X <= 0f ? 0f : Math.Clamp((LeftX - Content.LocalPosition.X) / ScrollRange.X, 0f, 1f);
        set
        {
            Content.LocalPosition = Content.LocalPosition with { X = LeftX - Math.Clamp(value, 0f, 1f) * ScrollRange.X };
            Scrolled?.Invoke(Content.LocalPosition);
        }
    }

    /// <summary>Moves the content so that a point of it (content-local) is at the viewport's centre, within range.</summary>
    public void CenterOn(Vector2 contentLocal)
    {
        var b = LocalBounds;
        var target = Content.LocalPosition + (b.Center - Content.LocalToWorldIn(this, contentLocal));
        Content.LocalPosition = Clamp(target);
        _velocity = Vector2.Zero;
        Scrolled?.Invoke(Content.LocalPosition);
    }

    /// <summary>Puts the content at its start (top for vertical, left for horizontal).</summary>
    public void ScrollToStart()
    {
        _velocity = Vector2.Zero;
        Content.LocalPosition = new Vector2(LeftX, TopY);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Content.LocalPosition = Clamp(Content.LocalPosition);

    /// <inheritdoc/>
    protected override void OnSizeChanged()
    {
        if (Content is not null)
        {
            Content.LocalPosition = Clamp(Content.LocalPosition);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_dragging || _velocity == Vector2.Zero)
        {
            return;
        }
        var dt = Context?.Clock.UnscaledDeltaTime ?? 0f;
        var before = Content.LocalPosition;
        var next = Clamp(before + _velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (next == before || _velocity.Length() < 1f)
        {
            _velocity = Vector2.Zero;
        }
        if (next != before)
        {
            Content.LocalPosition = next;
            Scrolled?.Invoke(next);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        // The drag only starts after the threshold: catch up with the distance already moved.
        MoveBy(ToLocalDelta(e.WorldPosition - e.PressWorldPosition), 0f);
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(PointerEvent e) => MoveBy(ToLocalDelta(e.WorldDelta), Context?.Clock.UnscaledDeltaTime ?? 0f);

    /// <inheritdoc/>
    protected internal override void OnEndDrag(PointerEvent e) => _dragging = false;

    /// <inheritdoc/>
    protected internal override bool OnScroll(PointerEvent e)
    {
        var step = -e.ScrollDelta * WheelStep;
        _velocity = Vector2.Zero;
        var before = Content.LocalPosition;
        var delta = Vertical ? new Vector2(0f, step) : new Vector2(-step, 0f);
        var next = Clamp(before + delta);
        if (next == before)
        {
            return false;
        }
        Content.LocalPosition = next;
        Scrolled?.Invoke(next);
        return true;
    }

    private float TopY => LocalBounds.YMax;

    private float LeftX => LocalBounds.X + Content.Pivot.X * Content.Size.X;

    private Vector2 ToLocalDelta(Vector2 worldDelta)
    {
        var s = WorldScale;
        return new Vector2(s.X == 0 ? 0 : worldDelta.X / s.X, s.Y == 0 ? 0 : worldDelta.Y / s.Y);
    }

    private void MoveBy(Vector2 delta, float dt)
    {
        var d = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        var before = Content.LocalPosition;
        var next = Clamp(before + d);
        Content.LocalPosition = next;
        if (dt > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, (next - before) / dt, 0.5f);
        }
        if (next != before)
        {
            Scrolled?.Invoke(next);
        }
    }

    private Vector2 Clamp(Vector2 p)
    {
        var range = ScrollRange;
        var x = Horizontal ? Math.Clamp(p.X, LeftX - range.X, LeftX) : p.X;
        var y = Vertical ? Math.Clamp(p.Y, TopY, TopY + range.Y) : p.Y;
        return new Vector2(x, y);
    }
}
