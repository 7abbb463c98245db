using Quillet.Engine.Input;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>
/// A clickable sprite: click listeners run when it is pressed and released on it while
/// <see cref="Interactable"/>. While held it shrinks slightly and darkens (press feedback).
/// Give it a transparent <see cref="Sprite.Color"/> for an invisible hit area.
/// </summary>
public class Button : Sprite
{
    private readonly List<Action> _listeners = [];
    private bool _pressed;

    /// <summary>A button with an optional name.</summary>
    public Button(string? name = null) : base(name)
    {
        RaycastTarget = true;
    }

    /// <summary>Whether presses are taken; a button that is not interactable ignores the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Scale while held.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Tint multiplied into the colour while held.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Whether the pointer holds the button now.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Adds a click listener.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes a click listener.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of click listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the click listeners as a click would (if interactable).</summary>
    public void Click()
    {
        if (!Interactable || !IsLive)
        {
            return;
        }
        // A listener may remove itself or others while running.
        var snapshot = _listeners.ToArray();
        foreach (var l in snapshot)
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                Log.Error($"[Button] {Name}: {ex}");
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            SetPressed(true);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(PointerEvent e) => SetPressed(false);

    /// <inheritdoc/>
    protected internal override void OnPointerExit(PointerEvent e)
    {
        if (_pressed)
        {
            VisualScale = 1f;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerEnter(PointerEvent e)
    {
        if (_pressed)
        {
            VisualScale = PressedScale;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            Click();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => SetPressed(false);

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        if (!_pressed)
        {
            base.Draw(renderer);
            return;
        }
        var c = Color;
        Color = c * PressedTint;
        base.Draw(renderer);
        Color = c;
    }

    private void SetPressed(bool pressed)
    {
        _pressed = pressed;
        VisualScale = pressed ? PressedScale : 1f;
    }
}
