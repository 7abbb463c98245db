using System.Numerics;
using System.Runtime.InteropServices;
using Quillet.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Listens to the window toolkit's own key, character and mouse-button callbacks, in front of
/// the drawing library's (which still get every call), so each press and release is seen in the
/// order it happened even when several fall between two frames. Only where the toolkit's
/// functions can be found in the loaded library (Linux builds); elsewhere <see cref="TryInstall"/>
/// says no and the host reads the library's per-frame queues instead.
/// </summary>
internal sealed class WindowEventTap
{
    private const int Release = 0;
    private const int Press = 1;
    private const int LeftButton = 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetCallback(IntPtr window, IntPtr callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void KeyCallback(IntPtr window, int key, int scancode, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CharCallback(IntPtr window, uint codepoint);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void MouseButtonCallback(IntPtr window, int button, int action, int mods);

    private readonly Queue<InputEvent> _events = new();
    // The delegates are kept here so the collector never frees what the toolkit calls.
    private readonly KeyCallback _onKey;
    private readonly CharCallback _onChar;
    private readonly MouseButtonCallback _onMouseButton;
    private KeyCallback? _nextKey;
    private CharCallback? _nextChar;
    private MouseButtonCallback? _nextMouseButton;

    private WindowEventTap()
    {
        _onKey = OnKey;
        _onChar = OnChar;
        _onMouseButton = OnMouseButton;
    }

    /// <summary>Puts a tap on the open window; null where the toolkit cannot be reached.</summary>
    public static unsafe WindowEventTap? TryInstall()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "PollInputEvents", out var exported))
        {
            return null;
        }
        var functions = NativeSymbols.Find("libraylib", "PollInputEvents", exported,
            "glfwSetKeyCallback", "glfwSetCharCallback", "glfwSetMouseButtonCallback");
        var window = (IntPtr)RL.GetWindowHandle();
        if (functions is null || window == IntPtr.Zero)
        {
            return null;
        }
        var tap = new WindowEventTap();
        var setKey = Marshal.GetDelegateForFunctionPointer<SetCallback>(functions["glfwSetKeyCallback"]);
        var setChar = Marshal.GetDelegateForFunctionPointer<SetCallback>(functions["glfwSetCharCallback"]);
        var setMouse = Marshal.GetDelegateForFunctionPointer<SetCallback>(functions["glfwSetMouseButtonCallback"]);
        tap._nextKey = Next<KeyCallback>(setKey(window, Marshal.GetFunctionPointerForDelegate(tap._onKey)));
        tap._nextChar = Next<CharCallback>(setChar(window, Marshal.GetFunctionPointerForDelegate(tap._onChar)));
        tap._nextMouseButton = Next<MouseButtonCallback>(setMouse(window, Marshal.GetFunctionPointerForDelegate(tap._onMouseButton)));
        return tap;
    }

    /// <summary>Moves what the callbacks saw since the last call into the game's queue; true when there was any.</summary>
    public bool Drain(InputState input, Logger? pressLog)
    {
        var any = _events.Count > 0;
        while (_events.TryDequeue(out var e))
        {
            input.Enqueue(e);
            if (pressLog is not null)
            {
                if (e.Kind == InputEventKind.KeyDown)
                {
                    pressLog.Debug($"[Input] key {e.Key} down");
                }
                else if (e.Kind == InputEventKind.PointerDown)
                {
                    pressLog.Debug($"[Input] pointer down at {e.Position.X:F0},{e.Position.Y:F0}");
                }
            }
        }
        return any;
    }

    private static T? Next<T>(IntPtr previous) where T : Delegate =>
        previous == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<T>(previous);

    private void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        var i = KeyMap.IndexOf((Raylib_cs.KeyboardKey)key);
        if (i >= 0 && action is Press or Release)
        {
            var k = KeyMap.Keys[i].Key;
            _events.Enqueue(action == Press ? InputEvent.KeyDown(k) : InputEvent.KeyUp(k));
        }
        _nextKey?.Invoke(window, key, scancode, action, mods);
    }

    private void OnChar(IntPtr window, uint codepoint)
    {
        _events.Enqueue(InputEvent.Char((int)codepoint));
        _nextChar?.Invoke(window, codepoint);
    }

    private void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        // The cursor callback has already moved the library's mouse position to this event's.
        _nextMouseButton?.Invoke(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
        {
            Vector2 at = RL.GetMousePosition();
            _events.Enqueue(action == Press ? InputEvent.PointerDown(at) : InputEvent.PointerUp(at));
        }
    }
}
