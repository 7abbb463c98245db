using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Scene;

/// <summary>One flying reward icon.</summary>
public sealed class TweenItem : Node
{
    /// <summary>An icon of a side in world units (at scale 1).</summary>
    public TweenItem(float size)
        : base(nameof(TweenItem))
    {
        iconImage = AddChild(new Image("Icon") { Size = new Vector2(size) });
    }

    /// <summary>The icon's picture.</summary>
    public Image iconImage { get; }

    /// <summary>Shows the flying picture of a type.</summary>
    public void Init(InventoryType type)
    {
        iconImage.Texture = SpriteReferences.Instance?.GetTweenSprite(type);
        if (iconImage.Texture is null)
        {
            // Without the picture kit a coloured disc keeps the flight visible.
            iconImage.Shape = SpriteShape.Ellipse;
            iconImage.Color = type == InventoryType.Coin ? Color.FromHex("#F5B623") : Color.FromHex("#8FD3FF");
        }
        else
        {
            iconImage.Color = Color.White;
        }
    }
}
