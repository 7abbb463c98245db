namespace Quillet.Records;

/// <summary>Raised by a rule whose value is to be replaced by the field's default (the key is removed).</summary>
internal sealed class DefaultValueSignal(string repair) : Exception(repair)
{
    public string Repair { get; } = repair;
}
