using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>true or false; any other kind of value is refused.</summary>
internal sealed class BoolRule : ValueRule
{
    public override string Describe() => "true or false";

    public override JsonNode Apply(JsonNode node, string path, List<string> repairs) =>
        node.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? node
            : throw Refuse(path, $"expected true or false, found {node.GetValueKind()}");
}
