using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Boosters;

/// <summary>One letter of the level under the board in the share picture.</summary>
public sealed class ShareHelpLetterItem : Node
{
    /// <summary>Diameter of a letter's disc in world units.</summary>
    public const float Diameter = 0.56f;

    /// <summary>A letter item with an empty label.</summary>
    public ShareHelpLetterItem()
        : base(nameof(ShareHelpLetterItem))
    {
        Size = new Vector2(Diameter);
        AddChild(new RoundSprite("Disc") { Shape = SpriteShape.Ellipse, Size = new Vector2(Diameter), Color = new Color(1f, 1f, 1f, 0.9f) });
        Text = AddChild(new Label("", "Text") { Size = new Vector2(Diameter), FontSize = 0.36f, Color = Color.FromHex("#3B3350"), SortingOrder = 1 });
    }

    /// <summary>The letter's label.</summary>
    public Label Text { get; }

    /// <summary>Shows the letter as it is in the level.</summary>
    public void Init(char letter)
    {
        Text.Font ??= SceneFonts.Display(Context);
        Text.Text = letter.ToString();
    }
}
