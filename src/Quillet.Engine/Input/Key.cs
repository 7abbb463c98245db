namespace Quillet.Engine.Input;

/// <summary>Keys the game and the hosts use.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>Escape: the platform's back key.</summary>
    Escape,
    /// <summary>Enter or Return.</summary>
    Enter,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Space bar.</summary>
    Space,
    /// <summary>Arrow left.</summary>
    Left,
    /// <summary>Arrow right.</summary>
    Right,
    /// <summary>Arrow up.</summary>
    Up,
    /// <summary>Arrow down.</summary>
    Down,
    /// <summary>F11 (fullscreen).</summary>
    F11,
    /// <summary>Either Alt key.</summary>
    Alt,
    /// <summary>Either Control key.</summary>
    Control,
    /// <summary>Either Shift key.</summary>
    Shift,
    /// <summary>The C key (copy with Control).</summary>
    C,
    /// <summary>The V key (paste with Control).</summary>
    V,
}
