using Quillet.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Turns what the window saw since the last poll into queued <see cref="InputEvent"/>s. With a
/// <see cref="WindowEventTap"/> every key, character and button change arrives in order. Without
/// one, keys come from the library's pressed-key queue (a press and release between two frames
/// is still a press, then a release) and characters from its character queue; the mouse button
/// is then only seen as held or not at each frame.
/// </summary>
internal sealed class RaylibInputSource
{
    private readonly bool[] _down = new bool[KeyMap.Keys.Length];
    private System.Numerics.Vector2 _mouse = new(float.NaN, float.NaN);
    private bool _mouseDown;

    // The first gamepad plays as the keys that move the focus ring and press buttons.
    private static readonly (GamepadButton Button, Key Key)[] GamepadKeys =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.RightFaceLeft, Key.Space),
    ];

    /// <summary>Where presses are written at debug level (one line a press), if anywhere.</summary>
    public Logger? PressLog { get; set; }

    /// <summary>The window's own callbacks, when they could be reached: keys, characters and buttons come from there.</summary>
    public WindowEventTap? Tap { get; set; }

    /// <summary>Queues the events of the last poll; true when there was any.</summary>
    public bool Poll(InputState input)
    {
        var before = input.PendingEvents;
        PollPointerMove(input);
        if (Tap is { } tap)
        {
            tap.Drain(input, PressLog);
        }
        else
        {
            PollMouseButton(input);
            PollKeys(input);
            for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            {
                input.Enqueue(InputEvent.Char(c));
            }
        }
        PollGamepad(input);
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Enqueue(InputEvent.Scroll(wheel));
        }
        return input.PendingEvents != before;
    }

    /// <summary>Forgets held keys and buttons (the game was told they were released).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_down);
        _mouseDown = false;
    }

    private static void PollGamepad(InputState input)
    {
        if (!RL.IsGamepadAvailable(0))
        {
            return;
        }
        foreach (var (button, key) in GamepadKeys)
        {
            if (RL.IsGamepadButtonPressed(0, button))
            {
                input.Enqueue(InputEvent.KeyDown(key));
            }
            if (RL.IsGamepadButtonReleased(0, button))
            {
                input.Enqueue(InputEvent.KeyUp(key));
            }
        }
    }

    private void PollPointerMove(InputState input)
    {
        var mouse = RL.GetMousePosition();
        if (mouse != _mouse)
        {
            _mouse = mouse;
            input.Enqueue(InputEvent.PointerMove(mouse));
        }
    }

    private void PollMouseButton(InputState input)
    {
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down != _mouseDown)
        {
            input.Enqueue(down ? InputEvent.PointerDown(_mouse) : InputEvent.PointerUp(_mouse));
            _mouseDown = down;
            if (down)
            {
                PressLog?.Debug($"[Input] pointer down at {_mouse.X:F0},{_mouse.Y:F0}");
            }
        }
    }

    private void PollKeys(InputState input)
    {
        var keys = KeyMap.Keys;
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            var i = KeyMap.IndexOf((KeyboardKey)k);
            if (i < 0)
            {
                continue;
            }
            if (_down[i])
            {
                input.Enqueue(InputEvent.KeyUp(keys[i].Key));
            }
            input.Enqueue(InputEvent.KeyDown(keys[i].Key));
            _down[i] = true;
            PressLog?.Debug($"[Input] key {keys[i].Key} down");
        }
        for (var i = 0; i < keys.Length; i++)
        {
            var (key, a, b) = keys[i];
            var held = RL.IsKeyDown(a) || (b != KeyboardKey.Null && RL.IsKeyDown(b));
            if (held && !_down[i])
            {
                input.Enqueue(InputEvent.KeyDown(key));
                _down[i] = true;
                PressLog?.Debug($"[Input] key {key} down");
            }
            else if (!held && _down[i])
            {
                input.Enqueue(InputEvent.KeyUp(key));
                _down[i] = false;
            }
        }
    }
}
