namespace Quillet.Engine.UI;

/// <summary>Vertical placement of a label's block of lines within its rectangle.</summary>
public enum VerticalAlignment
{
    /// <summary>From the top edge.</summary>
    Top = 0,
    /// <summary>Centred.</summary>
    Middle = 1,
    /// <summary>Ending at the bottom edge.</summary>
    Bottom = 2,
}
