using Quillet.Engine.Input;
using Quillet.Engine.Rendering;

namespace Quillet.Engine;

public partial class Node
{
    private bool _raycastTarget;

    /// <summary>Whether pointer hit testing considers this node.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget != value)
            {
                _raycastTarget = value;
                _context?.MarkSceneChanged();
            }
        }
    }

    /// <summary>
    /// Whether this node takes drags that start on it or on its descendants (a scroll view).
    /// Once a drag moves past the threshold, the click of the pressed node is cancelled.
    /// </summary>
    public virtual bool HandlesDrag => false;

    /// <summary>Whether this node clips the drawing and hit testing of its descendants to its rectangle.</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>Whether the node draws something (sprites, labels, ...).</summary>
    protected internal virtual bool IsDrawable => false;

    /// <summary>Submits the node's drawing; called in draw order for live drawables.</summary>
    protected internal virtual void Draw(IRenderer renderer) { }

    /// <summary>The pointer was pressed on this node.</summary>
    protected internal virtual void OnPointerDown(PointerEvent e) { }

    /// <summary>The pointer that was pressed on this node was released (anywhere).</summary>
    protected internal virtual void OnPointerUp(PointerEvent e) { }

    /// <summary>The pointer moved onto this node (also while held).</summary>
    protected internal virtual void OnPointerEnter(PointerEvent e) { }

    /// <summary>The pointer left this node (also while held).</summary>
    protected internal virtual void OnPointerExit(PointerEvent e) { }

    /// <summary>Pressed and released on this node without a drag taking over.</summary>
    protected internal virtual void OnPointerClick(PointerEvent e) { }

    /// <summary>A drag handled by this node began.</summary>
    protected internal virtual void OnBeginDrag(PointerEvent e) { }

    /// <summary>A drag handled by this node moved.</summary>
    protected internal virtual void OnDrag(PointerEvent e) { }

    /// <summary>A drag handled by this node ended.</summary>
    protected internal virtual void OnEndDrag(PointerEvent e) { }

    /// <summary>The mouse wheel turned over this node or a descendant; return true when used.</summary>
    protected internal virtual bool OnScroll(PointerEvent e) => false;

    /// <summary>The world rectangle this node clips its descendants to (its own clip included).</summary>
    internal Rect ClipRect()
    {
        var r = WorldBounds;
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p.ClipsChildren)
            {
                r = r.Intersect(p.WorldBounds);
            }
        }
        return r;
    }

    internal bool ClipContains(System.Numerics.Vector2 world) => ClipRect().Contains(world);
}
