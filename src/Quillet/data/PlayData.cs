using Quillet.Level;
using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>The saved state of one level in progress.</summary>
public sealed class PlayData
{
    /// <summary>Level the state belongs to; -1 means none.</summary>
    public int levelNo = -1;

    /// <summary>Language of the level content.</summary>
    public string language = "English";

    /// <summary>Version of the level content the state was made from.</summary>
    public int version;

    /// <summary>The level's extra words with their found flags; may be the level model's own list.</summary>
    [JsonConverter(typeof(NullAsEmptyListConverter<OtherWordModel>))]
    public List<OtherWordModel>? otherWords;

    /// <summary>The level's board cells with their states; may be the level model's own list.</summary>
    [JsonConverter(typeof(NullAsEmptyListConverter<LetterModel>))]
    public List<LetterModel>? letters;

    /// <summary>Wisdom earned in this level so far.</summary>
    public int wisdom;
}
