using Quillet.Level;
using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>
/// Compile-time JSON metadata for the records: public fields map to keys of the same name in
/// declaration order and enumerations are numbers. A null where the record holds no null is a
/// format error; an empty play data or quest slot is left out and reads back as a new record.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(DataModel))]
[JsonSerializable(typeof(PlayData))]
[JsonSerializable(typeof(TutorialData))]
[JsonSerializable(typeof(DailyPuzzleData))]
[JsonSerializable(typeof(SpecialOfferData))]
[JsonSerializable(typeof(WeeklyEventData))]
[JsonSerializable(typeof(HintUseEventData))]
[JsonSerializable(typeof(WordFindEventData))]
[JsonSerializable(typeof(LevelFinishEventData))]
[JsonSerializable(typeof(QuestDataCollection))]
[JsonSerializable(typeof(List<InventoryData>))]
[JsonSerializable(typeof(List<LetterModel>))]
[JsonSerializable(typeof(List<OtherWordModel>))]
[JsonSerializable(typeof(List<SpecialOfferDataItem>))]
[JsonSerializable(typeof(List<QuestData>))]
[JsonSerializable(typeof(StatisticsData))]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(GameSettingsData))]
public sealed partial class RecordJsonContext : JsonSerializerContext;
