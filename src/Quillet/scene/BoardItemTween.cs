using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>A letter flying from the wheel's word to its cell: a revealed tile with its letter.</summary>
public sealed class BoardItemTween : Node
{
    private readonly Sprite _tile;
    private readonly Sprite _shadow;

    /// <summary>A flying letter.</summary>
    public BoardItemTween()
        : base(nameof(BoardItemTween))
    {
        _shadow = AddChild(new RoundSprite("Shadow")
        {
            Size = new Vector2(BoardItem.TileSize),
            CornerRadius = BoardItem.TileSize * 0.18f,
            LocalPosition = new Vector2(0f, -0.05f),
            Color = new Color(0f, 0f, 0f, 0.16f),
        });
        _tile = AddChild(new RoundSprite("Tile") { Size = new Vector2(BoardItem.TileSize), CornerRadius = BoardItem.TileSize * 0.18f });
        text = AddChild(new Label("", "Letter") { Size = new Vector2(BoardItem.TileSize), FontSize = 0.66f });
    }

    /// <summary>The letter's label.</summary>
    public Label text { get; }

    /// <summary>Time of the first grow.</summary>
    public float tweenDurationStart { get; set; } = 0.2f;

    /// <summary>Time of the flight to the cell.</summary>
    public float tweenDurationMiddle { get; set; } = 0.4f;

    /// <summary>Time of the settle on the cell.</summary>
    public float tweenDurationEnd { get; set; } = 0.05f;

    /// <summary>Delay between consecutive letters.</summary>
    public float tweenDelay { get; set; } = 0.08f;

    /// <summary>Shows a cell's letter in the current level set's look.</summary>
    public void Init(LetterModel letterModel)
    {
        ArgumentNullException.ThrowIfNull(letterModel);
        text.Font = SceneFonts.Display(Context);
        text.Text = char.ToUpper(letterModel.letter, CultureInfo.CurrentCulture).ToString();
        var set = MaterialReferences.Instance?.LevelSet;
        text.Color = ContrastMode.DarkensLetters(Context, set) ? Color.Black : set?.tileRevealedTextColor.ToColor() ?? Color.White;
        MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet).ApplyTo(_tile);
    }

    /// <summary>Raises (or with a negative amount lowers) the drawing order of the letter and its parts.</summary>
    public void IncreaseSortings(int amount) => SortingOrder += amount;
}
