namespace Quillet.Desktop.Tests;

/// <summary>
/// Tests that move the real pointer run alone: another test's window opening under the pointer
/// would take their clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DrivenWindowCollection
{
    public const string Name = "Driven windows";
}
