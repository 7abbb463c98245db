/*
 * Compares two ways of reading the same JSON: the serializer code generated for ContentJsonContext
 * and plain reflection with the engine's options. The two helpers each read a text in one way and
 * write the object back with the same options, so a difference in reading shows up as a difference
 * between two strings. One test takes its texts from the content folder, the other uses a literal
 * that only a lenient reader accepts.
 */
using System.Text.Json;
using Quillet.Engine.Content;

namespace Quillet.Tests.Shell;

public sealed class ContentJsonTests
{
    // The shipped content, read by the generated code and by reflection with the engine's
    // options, must come out the same: the two forms may never drift apart.
    [Theory]
    [InlineData(typeof(LevelData), "Levels/English/Progress/Level-7")]
    [InlineData(typeof(ChapterCollection), "Chapters/ChapterCollection")]
    [InlineData(typeof(LanguageCollection), "LanguageCollection")]
    [InlineData(typeof(TranslationCollection), "Translations/Translation-Turkish")]
    [InlineData(typeof(QuestDefinitionCollection), "QuestDefinitions")]
    public void Generated_code_reads_shipped_content_as_reflection_does(Type type, string resourcePath)
    {
        var loader = new ResourceLoader(ContentLocator.Find());
        // Missing content throws, so a case cannot pass without having compared anything.
        string text = loader.LoadText(resourcePath) ?? throw new InvalidOperationException($"no content at {resourcePath}: make the content first");
        Assert.Equal(ViaReflection(text, type), ViaGenerated(text, type));
    }

    [Fact]
    public void Generated_code_is_as_lenient_as_the_engine_options()
    {
        // A strict reader would throw on the comment, on the trailing commas and on the numbers in
        // quotes; the unknown member has to be skipped.
        const string text = """
            {
              // a comment
              "levelNo": "12",
              "words": [ { "word": "tea", "startPosition": { "x": 1, "y": "2" }, "direction": 1, }, ],
              "otherWords": [ "eat" ],
              "unknown": true,
            }
            """;
        string generated = ViaGenerated(text, typeof(LevelData));
        Assert.Equal(ViaReflection(text, typeof(LevelData)), generated);
        // The comparison above would also hold if both readers dropped the values, so two of them
        // are looked up: "12" in quotes must come out as the number 12.
        Assert.Contains("\"levelNo\":12", generated, StringComparison.Ordinal);
        Assert.Contains("\"word\":\"tea\"", generated, StringComparison.Ordinal);
    }

    private static string ViaReflection(string text, Type type) =>
        JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, Json.Options), type, Json.Options);

    private static string ViaGenerated(string text, Type type)
    {
        // GetTypeInfo gives null for a type the context does not declare; a new content type must
        // be added there first.
        var info = ContentJsonContext.Default.GetTypeInfo(type) ?? throw new InvalidOperationException($"{type.Name} has no generated code");
        return JsonSerializer.Serialize(JsonSerializer.Deserialize(text, info), type, Json.Options);
    }
}
