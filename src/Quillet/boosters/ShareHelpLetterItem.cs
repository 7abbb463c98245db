using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Boosters;

/// <summary>One letter of the share picture: a disc with the letter.</summary>
public sealed class ShareHelpLetterItem : Node
{
    /// <summary>Diameter of a letter disc, in world units.</summary>
    public const float Diameter = 0.56f;

    /// <summary>An empty letter.</summary>
    public ShareHelpLetterItem() : base(nameof(ShareHelpLetterItem))
    {
        AddChild(new Sprite("Disc") { Size = new Vector2(Diameter), Shape = SpriteShape.Ellipse, Color = Color.FromHex("#FFF6E6") });
        Text = AddChild(new Label("", "Text")
        {
            Size = new Vector2(Diameter),
            FontSize = Diameter * 0.6f,
            Color = Quillet.Shell.ShellStyle.Ink,
            Font = SceneFonts.Display(Context),
            SortingOrder = 1,
        });
    }

    /// <summary>The letter label.</summary>
    public Label Text { get; }

    /// <summary>Shows the letter unchanged.</summary>
    public void Init(char letter) => Text.Text = letter.ToString(CultureInfo.InvariantCulture);
}
