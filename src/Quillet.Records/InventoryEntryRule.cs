using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>
/// One inventory entry: a type and an amount. Amounts are clamped to 0 .. 2147483647, and the
/// progress level (type 1) to 1 .. <see cref="PlayerRecordRules.MAX_LEVEL"/>, also when its amount
/// is missing. Types the game does not know are kept: they read as amount 0 and harm nothing.
/// </summary>
internal sealed class InventoryEntryRule : ValueRule
{
    private const int LevelType = 1;

    private static readonly RecordRule Entry = new(false, ("type", new IntRule(int.MinValue, int.MaxValue)), ("amount", new IntRule(0, int.MaxValue)));
    private static readonly IntRule LevelAmount = new(1, PlayerRecordRules.MAX_LEVEL);

    public override string Describe() => "inventory entry: amount 0 .. 2147483647 clamped, level 1 .. " + PlayerRecordRules.MAX_LEVEL + " clamped";

    public override JsonNode Apply(JsonNode node, string path, List<string> repairs)
    {
        var entry = (JsonObject)Entry.Apply(node, path, repairs);
        if (entry["type"] is JsonValue type && type.TryGetValue(out int value) && value == LevelType)
        {
            if (entry["amount"] is JsonNode amount)
            {
                JsonNode kept = LevelAmount.Apply(amount, path + ".amount", repairs);
                if (!ReferenceEquals(kept, amount))
                {
                    entry["amount"] = kept;
                }
            }
            else
            {
                entry["amount"] = 1;
                repairs.Add($"{path}.amount missing → 1");
            }
        }

        return entry;
    }
}
