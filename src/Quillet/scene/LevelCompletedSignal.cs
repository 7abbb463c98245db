namespace Quillet.Scene;

/// <summary>
/// The last board word of the level on screen was found and the level is committed for its
/// mode (<see cref="LevelModel.gameMode"/>). Published once per level, before any reward flies.
/// </summary>
public sealed record LevelCompletedSignal(LevelModel Level) : ISignal;
