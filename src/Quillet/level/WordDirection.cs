namespace Quillet.Level;

/// <summary>How the letters of a board word run from its first cell.</summary>
public enum WordDirection
{
    /// <summary>Towards increasing x.</summary>
    Horizontal = 0,

    /// <summary>Towards decreasing y: downwards on screen.</summary>
    Vertical = 1,
}
