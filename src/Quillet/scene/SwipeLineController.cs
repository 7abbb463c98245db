using System.Numerics;
using Quillet.Engine;

namespace Quillet.Scene;

/// <summary>One drawn segment of the swipe: the gradient line and its shadow below it.</summary>
public sealed class SwipeLineController : Node
{
    private const float ShadowDrop = 0.05f;

    /// <summary>A segment with both lines.</summary>
    public SwipeLineController()
        : base(nameof(SwipeLineController))
    {
        LineRendererBottom = AddChild(new RoundLine("Shadow") { Color = new Color(0f, 0f, 0f, 0.2f), Width = WheelLayout.LineWidth });
        LineRendererTop = AddChild(new RoundLine("Line") { Width = WheelLayout.LineWidth });
    }

    /// <summary>The visible line.</summary>
    public RoundLine LineRendererTop { get; }

    /// <summary>The shadow line.</summary>
    public RoundLine LineRendererBottom { get; }

    /// <summary>Sorting 450 and the level-set colour.</summary>
    public void Init()
    {
        SetSorting(450);
        SetColor();
    }

    /// <summary>The top line at <paramref name="sorting"/>, the shadow 100 below it.</summary>
    public void SetSorting(int sorting)
    {
        LineRendererTop.SortingOrder = sorting;
        LineRendererBottom.SortingOrder = sorting - 100;
    }

    /// <summary>Raises both lines' drawing order.</summary>
    public void IncreaseSorting(int amount)
    {
        LineRendererTop.SortingOrder += amount;
        LineRendererBottom.SortingOrder += amount;
    }

    /// <summary>The width of both lines.</summary>
    public void SetWidth(float width)
    {
        LineRendererTop.Width = width;
        LineRendererBottom.Width = width;
    }

    /// <summary>The width of the lines.</summary>
    public float Width => LineRendererTop.Width;

    /// <summary>Both lines take the level set's horizontal gradient (the shadow keeps its shade).</summary>
    public void SetColor() => MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet).ApplyTo(LineRendererTop);

    /// <summary>The two end points (world); the shadow takes them moved down.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        if (positions.Length < 2)
        {
            return;
        }
        LineRendererTop.From = positions[0];
        LineRendererTop.To = positions[1];
        var drop = new Vector2(0f, ShadowDrop);
        LineRendererBottom.From = positions[0] - drop;
        LineRendererBottom.To = positions[1] - drop;
    }

    /// <summary>The first point of the line.</summary>
    public Vector2 From => LineRendererTop.From;

    /// <summary>The second point of the line.</summary>
    public Vector2 To => LineRendererTop.To;
}
