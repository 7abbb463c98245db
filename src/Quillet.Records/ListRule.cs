/*
 * Runs one element rule over a JSON array in index order and repairs it in place; the first
 * refused element ends the walk and refuses the whole list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>A list whose every element meets <see cref="Element"/>; a null element or another kind of value is refused.</summary>
internal sealed class ListRule(ValueRule element) : ValueRule
{
    public ValueRule Element { get; } = element;

    public override string Describe() => "list, no null element";

    public override JsonNode Apply(JsonNode node, string path, List<string> repairs)
    {
        if (node is not JsonArray array)
        {
            throw Refuse(path, $"expected a list, found {node.GetValueKind()}");
        }

        for (int i = 0; i < array.Count; i++)
        {
            string at = $"{path}[{i}]";
            JsonNode element = array[i] ?? throw Refuse(at, "a null in a list");
            JsonNode kept = Element.Apply(element, at, repairs);
            // A node already in the array has a parent, and assigning it again would throw, so
            // only a replacement is stored.
            if (!ReferenceEquals(kept, element))
            {
                array[i] = kept;
            }
        }

        return array;
    }
}
