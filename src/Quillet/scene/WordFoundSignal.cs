namespace Quillet.Scene;

/// <summary>
/// The level screen judged a swiped word. Published once per word; a new word is published once
/// it is marked found and before its cells are revealed, so <see cref="Level"/> counts it among
/// the found words but not yet the crossing words it completes, and not yet as complete.
/// </summary>
public sealed record WordFoundSignal(LevelModel Level, string Word, FoundWordKind Kind) : ISignal;
