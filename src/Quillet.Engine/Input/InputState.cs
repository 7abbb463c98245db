using System.Numerics;
using System.Text;

namespace Quillet.Engine.Input;

/// <summary>
/// The input of the current frame, written by the host before the frame and read by the game:
/// one pointer (mouse or touch), keys, typed text and the wheel. Escape is the back key.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.V + 1;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private readonly StringBuilder _typed = new();
    private string _typedText = string.Empty;

    /// <summary>Pointer position in window pixels (y down).</summary>
    public Vector2 PointerScreenPosition { get; private set; }

    /// <summary>Pointer position in world units.</summary>
    public Vector2 PointerWorldPosition { get; private set; }

    /// <summary>Pointer world position at the previous frame.</summary>
    public Vector2 PreviousPointerWorldPosition { get; private set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>Pressed during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Released during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement this frame (positive: away from the user, content moves down).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Whether the pointer position is known (false until the host reports one).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _typedText;

    /// <summary>Whether the back key (Escape) was pressed this frame.</summary>
    public bool BackPressed => WasPressed(Key.Escape);

    /// <summary>Whether a key is held.</summary>
    public bool IsDown(Key key) => _down[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Whether a key went up this frame.</summary>
    public bool WasReleased(Key key) => _released[(int)key];

    /// <summary>Host: the pointer is at a position (screen pixels and the matching world point).</summary>
    public void SetPointer(Vector2 screen, Vector2 world)
    {
        PointerScreenPosition = screen;
        PointerWorldPosition = world;
        HasPointer = true;
    }

    /// <summary>Host: the pointer button state.</summary>
    public void SetPointerDown(bool down)
    {
        if (down && !IsPointerDown)
        {
            PointerPressed = true;
        }
        else if (!down && IsPointerDown)
        {
            PointerReleased = true;
        }
        IsPointerDown = down;
    }

    /// <summary>Host: wheel movement.</summary>
    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>Host: a key state.</summary>
    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !_down[i])
        {
            _pressed[i] = true;
        }
        else if (!down && _down[i])
        {
            _released[i] = true;
        }
        _down[i] = down;
    }

    /// <summary>Host: typed characters.</summary>
    public void AddText(string text)
    {
        _typed.Append(text);
        _typedText = _typed.ToString();
    }

    /// <summary>Host: typed character.</summary>
    public void AddChar(int codepoint)
    {
        _typed.Append(char.ConvertFromUtf32(codepoint));
        _typedText = _typed.ToString();
    }

    /// <summary>Clears the per-frame parts; called by the loop at the end of a frame.</summary>
    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0f;
        PreviousPointerWorldPosition = PointerWorldPosition;
        Array.Clear(_pressed);
        Array.Clear(_released);
        if (_typed.Length > 0)
        {
            _typed.Clear();
            _typedText = string.Empty;
        }
    }
}
