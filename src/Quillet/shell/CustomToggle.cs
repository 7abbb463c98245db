using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>An on/off switch: the on-button shows while on, the off-button while off; tapping the visible one flips it.</summary>
public sealed class CustomToggle : Node
{
    private readonly HashSet<Action> _listeners = [];

    /// <summary>A switch, off at first.</summary>
    public CustomToggle(string name) : base(name)
    {
        OnButton = AddChild(MakeButton(name + "On", "Sprites/UI/ToggleOn", ShellStyle.Green));
        OffButton = AddChild(MakeButton(name + "Off", "Sprites/UI/ToggleOff", new Color(0.7f, 0.7f, 0.74f)));
        OnButton.Active = false;
    }

    /// <summary>Visible while on.</summary>
    public Button OnButton { get; }

    /// <summary>Visible while off.</summary>
    public Button OffButton { get; }

    /// <summary>Whether the switch is on.</summary>
    public bool isOn { get; private set; }

    /// <summary>Whether the switch is on.</summary>
    public bool IsOn() => isOn;

    /// <summary>Switches on and tells every listener, whether or not the value changed.</summary>
    public void SetOn() => Set(true);

    /// <summary>Switches off and tells every listener, whether or not the value changed.</summary>
    public void SetOff() => Set(false);

    /// <summary>Adds a change listener (once: the same action again is ignored).</summary>
    public void RegisterChange(Action action) => _listeners.Add(action);

    /// <summary>Removes a change listener.</summary>
    public void UnregisterChange(Action action) => _listeners.Remove(action);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        OnButton.AddListener(SetOff);
        OffButton.AddListener(SetOn);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        OnButton.RemoveListener(SetOff);
        OffButton.RemoveListener(SetOn);
    }

    private static Button MakeButton(string name, string picture, Color fallback)
    {
        var button = new Button(name) { Size = new Vector2(160, 88) };
        ShellStyle.SetSlicedPicture(button, picture, 0, Color.White, fallback, 44);
        return button;
    }

    private void Set(bool on)
    {
        isOn = on;
        OnButton.Active = on;
        OffButton.Active = !on;
        foreach (Action listener in _listeners.ToArray())
        {
            listener();
        }
    }
}
