using System.Numerics;

namespace Quillet.Engine.Input;

/// <summary>
/// One thing the player did, as the host saw it: a key, a typed character, the pointer moving,
/// its button or the wheel. Hosts queue these in the order they happened (<see cref="InputState.Enqueue"/>).
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Key">The key of a key event.</param>
/// <param name="Codepoint">The Unicode code point of a typed character.</param>
/// <param name="Position">The pointer position in window pixels (y down) of a pointer event.</param>
/// <param name="Delta">The wheel movement of a scroll event.</param>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, int Codepoint, Vector2 Position, float Delta)
{
    /// <summary>A key went down.</summary>
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key, 0, default, 0f);

    /// <summary>A key went up.</summary>
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key, 0, default, 0f);

    /// <summary>A character was typed.</summary>
    public static InputEvent Char(int codepoint) => new(InputEventKind.Char, Key.None, codepoint, default, 0f);

    /// <summary>The pointer moved.</summary>
    public static InputEvent PointerMove(Vector2 screen) => new(InputEventKind.PointerMove, Key.None, 0, screen, 0f);

    /// <summary>The pointer button went down.</summary>
    public static InputEvent PointerDown(Vector2 screen) => new(InputEventKind.PointerDown, Key.None, 0, screen, 0f);

    /// <summary>The pointer button went up.</summary>
    public static InputEvent PointerUp(Vector2 screen) => new(InputEventKind.PointerUp, Key.None, 0, screen, 0f);

    /// <summary>The wheel turned (positive: away from the user).</summary>
    public static InputEvent Scroll(float delta) => new(InputEventKind.Scroll, Key.None, 0, default, delta);
}
