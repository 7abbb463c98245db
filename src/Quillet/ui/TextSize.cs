namespace Quillet.Ui;

/// <summary>The player's text size choice.</summary>
public enum TextSize
{
    /// <summary>Text as designed.</summary>
    Normal = 0,

    /// <summary>Larger text.</summary>
    Large = 1,

    /// <summary>The largest text.</summary>
    Larger = 2,
}
