using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>One line of the rule table: what a stored value must be, and what happens when it is not.</summary>
internal abstract class ValueRule
{
    /// <summary>A short description for the table ("whole number 0 .. 2147483647, clamped").</summary>
    public abstract string Describe();

    /// <summary>
    /// Checks <paramref name="node"/> (never JSON null: the record rule gives a null its default
    /// first) and returns the value to keep: the node itself, or a repaired value (repairs are
    /// added to <paramref name="repairs"/>). Throws <see cref="RecordRefusedException"/> to refuse.
    /// </summary>
    public abstract JsonNode Apply(JsonNode node, string path, List<string> repairs);

    protected static RecordRefusedException Refuse(string path, string why) => new($"{path}: {why}");
}
