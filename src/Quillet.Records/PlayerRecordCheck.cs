namespace Quillet.Records;

/// <summary>The outcome of <see cref="PlayerRecordRules.Check"/> for a record that was accepted.</summary>
/// <param name="Text">The record as it is to be read: the stored text itself when nothing had to change, else the repaired text.</param>
/// <param name="Repairs">What was clamped or set to its default, one line each ("inventory[1].amount -500 → 0"); empty when nothing changed.</param>
public sealed record PlayerRecordCheck(string Text, IReadOnlyList<string> Repairs)
{
    /// <summary>True when the stored text needed no repair.</summary>
    public bool IsUnchanged => Repairs.Count == 0;
}
