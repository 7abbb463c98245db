namespace Quillet.Engine.UI;

/// <summary>Horizontal placement of text lines within a label's rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left = 0,
    /// <summary>Lines are centred.</summary>
    Center = 1,
    /// <summary>Lines end at the right edge.</summary>
    Right = 2,
}
