namespace Quillet.Desktop.Tests;

/// <summary>Tests that open a Raylib window in this process: Raylib has one window per process, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibWindowCollection
{
    public const string Name = "Raylib window";
}
