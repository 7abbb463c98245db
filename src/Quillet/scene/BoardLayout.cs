using System.Numerics;

namespace Quillet.Scene;

/// <summary>
/// How the board grid fits between its two markers: the size of a cell, where the board sits and
/// where its cell root starts so the grid is centred.
/// </summary>
public readonly record struct BoardLayout(float CellScale, Vector2 BoardPosition, Vector2 RootPosition)
{
    /// <summary>The largest a cell may be, in world units.</summary>
    public const float MaxCellScale = 1.15f;

    /// <summary>How much lower the top of the board sits when an event counter is shown above it.</summary>
    public const float EventCounterOffset = 0.25f;

    /// <summary>
    /// Lays out a grid reaching maxX and maxY between the markers' heights on a screen showing
    /// visibleWidth world units.
    /// </summary>
    public static BoardLayout Compute(float visibleWidth, float topLimit, float bottomLimit, int maxX, int maxY, bool counterAbove)
    {
        float top = counterAbove ? topLimit - EventCounterOffset : topLimit;
        float bottom = bottomLimit;
        float scale = MathF.Min((visibleWidth - 0.25f) / (maxX + 1), (top - bottom - 0.5f) / (maxY + 1));
        scale = Math.Clamp(scale, 0f, MaxCellScale);
        return new BoardLayout(
            scale,
            new Vector2(0f, (top + bottom) / 2f),
            new Vector2(-scale * (maxX + 1) / 2f, -scale * (maxY + 1) / 2f));
    }

    /// <summary>Local position of the cell at a grid position on the cell root.</summary>
    public static Vector2 CellPosition(int x, int y) => new(x + 0.5f, y + 0.5f);
}
