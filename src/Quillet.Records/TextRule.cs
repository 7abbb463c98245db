using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>A string of at most <see cref="MaxLength"/> characters; a longer one takes the field's default, another kind is refused.</summary>
internal sealed class TextRule(int maxLength) : ValueRule
{
    public int MaxLength { get; } = maxLength;

    public override string Describe() => $"text of at most {MaxLength} characters, default when longer";

    public override JsonNode Apply(JsonNode node, string path, List<string> repairs)
    {
        if (node.GetValueKind() != JsonValueKind.String)
        {
            throw Refuse(path, $"expected text, found {node.GetValueKind()}");
        }

        int length = node.GetValue<string>().Length;
        return length <= MaxLength
            ? node
            : throw new DefaultValueSignal($"{path} text of {length} characters is longer than {MaxLength}");
    }
}
