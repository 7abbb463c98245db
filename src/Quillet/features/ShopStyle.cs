using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>Building blocks shared by the shop's entries and popups.</summary>
internal static class ShopStyle
{
    /// <summary>A dark label of the shop.</summary>
    public static Label Text(string name, Vector2 position, float fontSize, float width = 400) => new("", name)
    {
        Size = new Vector2(width, fontSize * 1.4f),
        LocalPosition = position,
        FontSize = fontSize,
        Color = ShellStyle.Ink,
        ShrinkToFit = true,
    };

    /// <summary>A green button whose caption is a price label.</summary>
    public static (Button Button, Label Price) PriceButton(Node parent, string name, Vector2 size, Vector2 position)
    {
        Button button = ShellStyle.TextButton(parent, name, "", size, ShellStyle.Green);
        button.LocalPosition = position;
        Label price = button.AddChild(Text("priceText", Vector2.Zero, size.Y * 0.42f, size.X - 40));
        price.Color = Color.White;
        price.Font = ShellStyle.Display(parent.Context);
        return (button, price);
    }

    /// <summary>A white plate behind an entry.</summary>
    public static Sprite Plate(Node parent, Vector2 size)
    {
        Sprite plate = parent.AddChild(new Sprite("Plate") { Size = size });
        ShellStyle.SetSlicedPicture(plate, "Sprites/UI/ButtonWhite", 64, Color.White, Color.White, 36);
        return plate;
    }
}
