using System.Numerics;

namespace Quillet.Engine.Input;

/// <summary>What a node is told about the pointer in its pointer hooks (one instance, reused).</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in world units.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>World movement since the previous frame.</summary>
    public Vector2 WorldDelta { get; internal set; }

    /// <summary>Where the pointer was pressed (world units).</summary>
    public Vector2 PressWorldPosition { get; internal set; }

    /// <summary>Whether the pointer is held.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Wheel movement (scroll events).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The node the pointer was pressed on, if any.</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The front-most node under the pointer, if any.</summary>
    public Node? Hovered { get; internal set; }
}
