namespace Quillet.Engine.UI;

/// <summary>A sprite used as UI on a canvas; it blocks the pointer for what lies behind it when <see cref="Node.RaycastTarget"/> is set.</summary>
public class Image : Sprite
{
    /// <summary>An image with an optional name.</summary>
    public Image(string? name = null) : base(name) { }
}
