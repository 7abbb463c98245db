namespace Quillet.Engine.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    /// <summary>A key went down.</summary>
    KeyDown,
    /// <summary>A key went up.</summary>
    KeyUp,
    /// <summary>A character was typed.</summary>
    Char,
    /// <summary>The pointer moved to a position.</summary>
    PointerMove,
    /// <summary>The pointer button went down at a position.</summary>
    PointerDown,
    /// <summary>The pointer button went up at a position.</summary>
    PointerUp,
    /// <summary>The wheel turned.</summary>
    Scroll,
}
