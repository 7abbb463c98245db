using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>
/// A 32-bit whole number within <see cref="Min"/> .. <see cref="Max"/>. A number written with a
/// fraction of zero (5.0, 5e0) is that whole number; a true fraction or a value of another kind
/// (text, bool, list) is refused. Out of range: clamped to the nearest bound, or set to the
/// field's default, or refused, as <see cref="OutOfRange"/> says.
/// </summary>
internal sealed class IntRule(int min, int max, OutOfRange outOfRange = OutOfRange.Clamp) : ValueRule
{
    public int Min { get; } = min;

    public int Max { get; } = max;

    public override string Describe() =>
        $"whole number {Min} .. {Max}, outside: {outOfRange}";

    public override JsonNode Apply(JsonNode node, string path, List<string> repairs)
    {
        if (node.GetValueKind() != JsonValueKind.Number)
        {
            throw Refuse(path, $"expected a number, found {node.GetValueKind()}");
        }

        // A value this check already repaired is a plain number; a stored one is still text.
        if (node is JsonValue repaired && !repaired.TryGetValue(out JsonElement _) && repaired.TryGetValue(out int plain))
        {
            return Within(plain, node, path, repairs);
        }

        JsonElement element = node.GetValue<JsonElement>();
        if (element.TryGetInt64(out long whole))
        {
            return Within(whole, node, path, repairs);
        }

        double value = element.GetDouble();
        if (double.IsFinite(value) && Math.Floor(value) != value)
        {
            throw Refuse(path, $"expected a whole number, found {element.GetRawText()}");
        }

        // A whole number written as 5.0, or one too large for 64 bits (1e400 reads as infinity).
        long rounded = double.IsNaN(value) ? 0 : value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;
        JsonNode kept = Within(rounded, node, path, repairs);
        if (ReferenceEquals(kept, node))
        {
            repairs.Add($"{path} {element.GetRawText()} → {rounded}");
            return JsonValue.Create((int)rounded);
        }

        return kept;
    }

    private JsonNode Within(long value, JsonNode node, string path, List<string> repairs)
    {
        if (value >= Min && value <= Max)
        {
            return node;
        }

        switch (outOfRange)
        {
            case OutOfRange.Default:
                throw new DefaultValueSignal($"{path} {value} is outside {Min} .. {Max}");
            case OutOfRange.Refuse:
                throw Refuse(path, $"{value} is outside {Min} .. {Max}");
        }

        int clamped = (int)Math.Clamp(value, Min, Max);
        repairs.Add($"{path} {value.ToString(CultureInfo.InvariantCulture)} → {clamped}");
        return JsonValue.Create(clamped);
    }
}
