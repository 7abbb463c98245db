using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Scene;

/// <summary>
/// One row of the extra-words list: the word, with a coin where it pays one. The row is a button
/// (tap, or focus and Enter) that opens the word's definition card.
/// </summary>
public sealed class OtherWordUIItem : Node
{
    /// <summary>Size of a row, in canvas units.</summary>
    public static readonly Vector2 RowSize = new(760, 96);

    /// <summary>An empty row.</summary>
    public OtherWordUIItem() : base(nameof(OtherWordUIItem))
    {
        Size = RowSize;
        plate = AddChild(new Button("Plate") { Size = RowSize, Color = new Color(0.23f, 0.2f, 0.31f, 0.08f), CornerRadius = 30, PressedScale = 0.98f });
        text = AddChild(new Label("", "text")
        {
            Size = new Vector2(RowSize.X - 160, RowSize.Y - 10),
            FontSize = 56,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
        coinIcon = AddChild(new Sprite("coinIcon")
        {
            Size = new Vector2(64),
            LocalPosition = new Vector2(RowSize.X / 2f - 60, 0),
            Texture = ShellStyle.Picture(Context, "Sprites/Coin"),
            Shape = SpriteShape.Ellipse,
            Color = Color.White,
        });
        plate.AddListener(() => DefinitionCard.Open(text.Text));
    }

    /// <summary>The row's plate, which opens the word's definition card.</summary>
    public Button plate { get; }

    /// <summary>The coin shown on rows that pay at completion.</summary>
    public Sprite coinIcon { get; }

    /// <summary>The word.</summary>
    public Label text { get; }

    /// <summary>Shows the word as stored; the coin only in progress levels.</summary>
    public void Init(string word, GameMode gameMode)
    {
        text.Text = word;
        coinIcon.Active = gameMode == GameMode.Progress;
    }
}
