/*
 * Pairs the engine's keys with the window library's keys in one fixed table, searched from the
 * window side by a linear scan. A row's position is what the lookup returns, so code that holds an
 * index depends on the row order.
 */
using Quillet.Engine.Input;
using Raylib_cs;

namespace Quillet.Engine.Raylib;

internal static class KeyMap
{
    /// <summary>
    /// A and B are alternatives for one engine key; Null in B means there is no second one.
    /// </summary>
    public static readonly (Key Key, KeyboardKey A, KeyboardKey B)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
        (Key.Delete, KeyboardKey.Delete, KeyboardKey.Null),
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.Alt, KeyboardKey.LeftAlt, KeyboardKey.RightAlt),
        (Key.Control, KeyboardKey.LeftControl, KeyboardKey.RightControl),
        (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
        (Key.C, KeyboardKey.C, KeyboardKey.Null),
        (Key.V, KeyboardKey.V, KeyboardKey.Null),
    ];

    /// <summary>The entry of a window key in <see cref="Keys"/>, or -1.</summary>
    public static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            // Without the Null test, looking up Null would match the empty B of row 0 and report
            // Escape. RightAlt matches B in row 11, the same row as LeftAlt.
            if (Keys[i].A == key || (Keys[i].B == key && key != KeyboardKey.Null))
            {
                return i;
            }
        }
        return -1;
    }
}
