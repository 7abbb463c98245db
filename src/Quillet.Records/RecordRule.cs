using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>
/// A sub-record: an object whose known keys meet their rules. A JSON null for a known key takes
/// that field's default (the key is dropped, so the reader leaves the field as constructed);
/// unknown keys are left for the reader to ignore. With <see cref="DropWhenDamaged"/> a
/// sub-record that would be refused goes back to its default instead of refusing the whole
/// record: it holds state the game can rebuild (a level in progress, the quest list).
/// </summary>
internal sealed class RecordRule(bool dropWhenDamaged, params (string Key, ValueRule Rule)[] fields) : ValueRule
{
    public IReadOnlyList<(string Key, ValueRule Rule)> Fields { get; } = fields;

    public bool DropWhenDamaged { get; } = dropWhenDamaged;

    public override string Describe() => DropWhenDamaged ? "record, back to its default when damaged" : "record";

    public override JsonNode Apply(JsonNode node, string path, List<string> repairs)
    {
        if (node is not JsonObject record)
        {
            throw Refuse(path, $"expected a record, found {node.GetValueKind()}");
        }

        foreach ((string key, ValueRule rule) in Fields)
        {
            if (!record.TryGetPropertyValue(key, out JsonNode? value))
            {
                continue;
            }

            string at = path.Length == 0 ? key : path + "." + key;
            if (value is null)
            {
                // Every list of the record reads as empty by default; any other field as constructed.
                if (rule is ListRule)
                {
                    record[key] = new JsonArray();
                }
                else
                {
                    record.Remove(key);
                }

                repairs.Add($"{at} null → default");
                continue;
            }

            int repairsBefore = repairs.Count;
            try
            {
                JsonNode kept = rule.Apply(value, at, repairs);
                if (!ReferenceEquals(kept, value))
                {
                    record[key] = kept;
                }
            }
            catch (DefaultValueSignal signal)
            {
                record.Remove(key);
                repairs.Add(signal.Repair + " → default");
            }
            catch (RecordRefusedException refusal) when (rule is RecordRule { DropWhenDamaged: true })
            {
                repairs.RemoveRange(repairsBefore, repairs.Count - repairsBefore);
                record.Remove(key);
                repairs.Add($"{at} dropped, back to its default ({refusal.Message})");
            }
        }

        return record;
    }

    /// <summary>True when <paramref name="record"/> holds at least one of this rule's keys.</summary>
    public bool NamesAnyField(JsonObject record) => Fields.Any(field => record.ContainsKey(field.Key));
}
