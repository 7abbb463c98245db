namespace Quillet.Engine.UI;

/// <summary>What a sprite without a texture draws.</summary>
public enum SpriteShape
{
    /// <summary>A rectangle, rounded when <see cref="Sprite.CornerRadius"/> is above 0.</summary>
    Rectangle = 0,
    /// <summary>An ellipse filling the rectangle.</summary>
    Ellipse = 1,
}
