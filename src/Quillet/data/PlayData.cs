using Quillet.Level;
using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>The saved state of one level in progress.</summary>
/// <remarks>The explicit orders keep the keys in field order with the list properties in between.</remarks>
public sealed class PlayData
{
    /// <summary>Level the state belongs to; -1 means none.</summary>
    [JsonPropertyOrder(1)]
    public int levelNo = -1;

    /// <summary>Language of the level content.</summary>
    [JsonPropertyOrder(2)]
    public string language = "English";

    /// <summary>Version of the level content the state was made from.</summary>
    [JsonPropertyOrder(3)]
    public int version;

    /// <summary>The level's extra words with their found flags; may be the level model's own list.</summary>
    [JsonIgnore]
    public List<OtherWordModel>? otherWords;

    // An absent list is written as [] and reads back as an empty list.
    [JsonInclude]
    [JsonPropertyOrder(4)]
    [JsonPropertyName("otherWords")]
    internal List<OtherWordModel>? OtherWordsText
    {
        get => otherWords ?? [];
        set => otherWords = value ?? [];
    }

    /// <summary>The level's board cells with their states; may be the level model's own list.</summary>
    [JsonIgnore]
    public List<LetterModel>? letters;

    [JsonInclude]
    [JsonPropertyOrder(5)]
    [JsonPropertyName("letters")]
    internal List<LetterModel>? LettersText
    {
        get => letters ?? [];
        set => letters = value ?? [];
    }

    /// <summary>Wisdom earned in this level so far.</summary>
    [JsonPropertyOrder(6)]
    public int wisdom;
}
