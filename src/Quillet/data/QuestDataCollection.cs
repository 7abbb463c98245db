using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>The states of all quests.</summary>
public sealed class QuestDataCollection
{
    /// <summary>One entry per quest.</summary>
    [JsonConverter(typeof(NullAsEmptyListConverter<QuestData>))]
    public List<QuestData> quests = [];
}
