namespace Quillet.Engine.UI;

/// <summary>A node with a colour that tweens can change.</summary>
public interface IColored
{
    /// <summary>The colour (tint for pictures).</summary>
    Color Color { get; set; }
}
