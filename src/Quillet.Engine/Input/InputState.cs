using System.Numerics;
using System.Text;
using Quillet.Engine.UI;

namespace Quillet.Engine.Input;

/// <summary>
/// The input of the current frame, read by the game: one pointer (mouse or touch), keys, typed
/// text and the wheel. Escape is the back key.
/// </summary>
/// <remarks>
/// Hosts queue <see cref="InputEvent"/>s as they happen; the frame takes them in order at its
/// start. A frame takes events only while each still means something on its own: a second
/// change of the same key or of the pointer button, a second command key, text typed after a
/// command key or a move after a button change waits for the next frame. So a press and release
/// inside one host poll is a press in one frame and a release in the next, and typing "a",
/// Backspace, "b" reaches the game in that order.
/// </remarks>
public sealed class InputState
{
    private const int KeyCount = (int)Key.V + 1;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private readonly Queue<InputEvent> _queue = new();
    private readonly StringBuilder _typed = new();
    private string _typedText = string.Empty;
    private bool _commandKeyThisFrame;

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

    /// <summary>Whether this frame took any event from the queue.</summary>
    public bool HadEvents { get; private set; }

    /// <summary>Events queued and not yet taken by a frame.</summary>
    public int PendingEvents => _queue.Count;

    /// <summary>Whether a key is held.</summary>
    public bool IsDown(Key key) => _down[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Whether a key went up this frame.</summary>
    public bool WasReleased(Key key) => _released[(int)key];

    /// <summary>Host: something happened; the next frame (or a later one) takes it, in order.</summary>
    public void Enqueue(in InputEvent e)
    {
        if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp && (e.Key <= Key.None || (int)e.Key >= KeyCount))
        {
            return;
        }
        _queue.Enqueue(e);
    }

    /// <summary>Host: queues each character of a text.</summary>
    public void EnqueueText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            Enqueue(InputEvent.Char(char.ConvertToUtf32(text, i)));
        }
    }

    /// <summary>Releases every held key and the pointer button (the window lost the keyboard and mouse).</summary>
    public void EnqueueReleaseAll()
    {
        for (var i = 1; i < KeyCount; i++)
        {
            if (_down[i])
            {
                Enqueue(InputEvent.KeyUp((Key)i));
            }
        }
        if (IsPointerDown)
        {
            Enqueue(InputEvent.PointerUp(PointerScreenPosition));
        }
    }

    /// <summary>Takes this frame's events from the queue; the pointer's world point follows the camera as it is now.</summary>
    internal void BeginFrame(Camera camera)
    {
        HadEvents = false;
        while (_queue.TryPeek(out var e) && Fits(e))
        {
            _queue.Dequeue();
            Apply(e);
            HadEvents = true;
        }
        if (HasPointer)
        {
            // A resize moves the game area under a still pointer: keep the world point honest.
            PointerWorldPosition = camera.ScreenToWorld(PointerScreenPosition);
        }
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
        _commandKeyThisFrame = false;
        if (_typed.Length > 0)
        {
            _typed.Clear();
            _typedText = string.Empty;
        }
    }

    private static bool IsModifier(Key key) => key is Key.Alt or Key.Control or Key.Shift;

    private bool Fits(in InputEvent e)
    {
        var pointerChanged = PointerPressed || PointerReleased;
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
            case InputEventKind.KeyUp:
                var i = (int)e.Key;
                if (_pressed[i] || _released[i])
                {
                    return false;
                }
                return e.Kind == InputEventKind.KeyUp || IsModifier(e.Key) || !_commandKeyThisFrame;
            case InputEventKind.Char:
                return !_commandKeyThisFrame;
            case InputEventKind.PointerMove:
                return !pointerChanged;
            case InputEventKind.PointerDown:
            case InputEventKind.PointerUp:
                return !pointerChanged;
            default:
                return true;
        }
    }

    private void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                SetKey(e.Key, true);
                break;
            case InputEventKind.KeyUp:
                SetKey(e.Key, false);
                break;
            case InputEventKind.Char:
                _typed.Append(char.ConvertFromUtf32(e.Codepoint));
                _typedText = _typed.ToString();
                break;
            case InputEventKind.PointerMove:
                MovePointer(e.Position);
                break;
            case InputEventKind.PointerDown:
                MovePointer(e.Position);
                if (!IsPointerDown)
                {
                    IsPointerDown = PointerPressed = true;
                }
                break;
            case InputEventKind.PointerUp:
                MovePointer(e.Position);
                if (IsPointerDown)
                {
                    IsPointerDown = false;
                    PointerReleased = true;
                }
                break;
            case InputEventKind.Scroll:
                ScrollDelta += e.Delta;
                break;
        }
    }

    private void MovePointer(Vector2 screen)
    {
        PointerScreenPosition = screen;
        HasPointer = true;
    }

    private void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !_down[i])
        {
            _pressed[i] = true;
            _commandKeyThisFrame |= !IsModifier(key);
        }
        else if (!down && _down[i])
        {
            _released[i] = true;
        }
        _down[i] = down;
    }
}
