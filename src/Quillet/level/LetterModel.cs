using System.Text.Json.Serialization;

namespace Quillet.Level;

/// <summary>
/// One board cell. Crossing words share the same cell object. Only <see cref="position"/>,
/// <see cref="letter"/> and the state are written to the player record.
/// </summary>
public sealed class LetterModel
{
    /// <summary>The cell.</summary>
    [JsonPropertyOrder(1)]
    public GridPosition position;

    /// <summary>The letter as authored (views show it upper-cased).</summary>
    [JsonIgnore]
    public char letter;

    // The record text carries the letter as its numeric UTF-16 code.
    [JsonInclude]
    [JsonPropertyOrder(2)]
    [JsonPropertyName("letter")]
    internal ushort LetterCode
    {
        get => letter;
        set => letter = (char)value;
    }

    /// <summary>Uncovering this cell pays one coin in <see cref="GameMode.Progress"/>.</summary>
    [JsonIgnore]
    public bool hasCoin;

    /// <summary>Every board word through the cell, in the order the factory laid them.</summary>
    [JsonIgnore]
    public List<WordModel> words = [];

    [JsonInclude]
    [JsonPropertyOrder(3)]
    [JsonPropertyName("state")]
    internal LetterState _state;

    /// <summary>An empty cell, for the record reader.</summary>
    public LetterModel()
    {
    }

    /// <summary>A cell at <paramref name="position"/> holding <paramref name="letter"/>, with no words yet.</summary>
    public LetterModel(GridPosition position, char letter, LetterState state)
    {
        this.position = position;
        this.letter = letter;
        _state = state;
    }

    /// <summary>What the cell shows.</summary>
    public LetterState GetState() => _state;

    /// <summary>Changes what the cell shows.</summary>
    public void SetState(LetterState state) => _state = state;

    /// <summary>Marks or clears the coin on this cell.</summary>
    public void SetCoins(bool hasCoin) => this.hasCoin = hasCoin;

    /// <summary>The largest found ratio among the words through this cell; 0 when it has none.</summary>
    public float GetMaxFoundRatio()
    {
        float max = 0f;
        foreach (WordModel word in words)
        {
            max = Math.Max(max, word.GetFoundRatio());
        }

        return max;
    }
}
