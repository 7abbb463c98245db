/*
 * Runs one hit test per frame and uses its result for hover, press, drag, release and wheel, in
 * that order. Hover, press and drag state lasts between calls, so a release can be matched with
 * the press that began it. Handlers share one reused event object, whose values change on the next
 * call. Node hooks may deactivate nodes, so liveness is checked again before later calls.
 */
using System.Numerics;

namespace Quillet.Engine.Input;

/// <summary>Turns the pointer state of a frame into node events by hit testing front to back.</summary>
internal sealed class PointerRouter
{
    /// <summary>Screen pixels the pointer must travel before a drag handler takes over.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEvent _event = new();
    private Node? _hover;
    private Node? _press;
    private Node? _dragHandler;
    private bool _dragging;
    private bool _clickEligible;
    private Vector2 _pressScreen;

    public Node? Hovered => _hover;

    public Node? Pressed => _press;

    public void Process(InputState input, Func<Vector2, Node?> hitTest)
    {
        if (!input.HasPointer)
        {
            return;
        }
        var world = input.PointerWorldPosition;
        var hit = hitTest(world);
        var e = _event;
        e.WorldPosition = world;
        e.ScreenPosition = input.PointerScreenPosition;
        e.WorldDelta = world - input.PreviousPointerWorldPosition;
        e.IsHeld = input.IsPointerDown;
        e.ScrollDelta = 0f;
        e.Hovered = hit;
        e.PressTarget = _press;

        if (_hover is not null && !_hover.IsLive)
        {
            // A hovered node that is no longer live is dropped without OnPointerExit.
            _hover = null;
        }
        if (hit != _hover)
        {
            var old = _hover;
            // Stored before the hooks run, so Hovered already gives the new node inside them.
            _hover = hit;
            if (old is not null)
            {
                old.OnPointerExit(e);
            }
            if (hit is not null && hit.IsLive)
            {
                hit.OnPointerEnter(e);
            }
        }

        if (input.PointerPressed)
        {
            _press = hit;
            _pressScreen = input.PointerScreenPosition;
            e.PressWorldPosition = world;
            e.PressTarget = hit;
            _dragHandler = FindDragHandler(hit);
            _dragging = false;
            _clickEligible = hit is not null;
            hit?.OnPointerDown(e);
        }

        if (input.IsPointerDown && _dragHandler is not null && _dragHandler.IsLive)
        {
            // Measured in window pixels, so camera scale does not matter. From a press at
            // (100,100), (106,108) is exactly 10 away and starts nothing; (107,108) is about 10.6
            // and does. That frame gets OnBeginDrag only, and the click is lost.
            if (!_dragging && Vector2.Distance(input.PointerScreenPosition, _pressScreen) > DragThreshold)
            {
                _dragging = true;
                _clickEligible = false;
                _dragHandler.OnBeginDrag(e);
            }
            else if (_dragging && e.WorldDelta != Vector2.Zero)
            {
                _dragHandler.OnDrag(e);
            }
        }

        if (input.PointerReleased)
        {
            var press = _press;
            if (press is not null && press.IsLive)
            {
                press.OnPointerUp(e);
            }
            if (_dragging && _dragHandler is not null && _dragHandler.IsLive)
            {
                _dragHandler.OnEndDrag(e);
            }
            // A click needs release over the pressed node itself, still live after the up hook; a
            // child or parent does not count.
            if (_clickEligible && press is not null && press == hit && press.IsLive)
            {
                press.OnPointerClick(e);
            }
            _press = null;
            _dragHandler = null;
            _dragging = false;
            _clickEligible = false;
        }

        if (input.ScrollDelta != 0f)
        {
            e.ScrollDelta = input.ScrollDelta;
            // The wheel climbs from the hit node through its ancestors until one returns true.
            for (var n = hit; n is not null; n = n.Parent)
            {
                if (n.IsLive && n.OnScroll(e))
                {
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Forgets hover, press and drag without calling exit, up or end-drag hooks.
    /// </summary>
    public void Reset()
    {
        _hover = _press = _dragHandler = null;
        _dragging = _clickEligible = false;
    }

    private static Node? FindDragHandler(Node? from)
    {
        // The search starts at the pressed node itself, so the nearest handler wins.
        for (var n = from; n is not null; n = n.Parent)
        {
            if (n.HandlesDrag)
            {
                return n;
            }
        }
        return null;
    }
}
