using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillet.Shell;

/// <summary>
/// Compile-time JSON code for the content the game reads (levels, chapters, languages,
/// translations, quests), with the options of the engine's record form: fields included,
/// comments and trailing commas allowed, numbers also read from strings.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(ChapterCollection))]
[JsonSerializable(typeof(LanguageCollection))]
[JsonSerializable(typeof(TranslationCollection))]
[JsonSerializable(typeof(QuestDefinitionCollection))]
public sealed partial class ContentJsonContext : JsonSerializerContext;
