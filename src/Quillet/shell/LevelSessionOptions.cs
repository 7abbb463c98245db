namespace Quillet.Shell;

/// <summary>How <see cref="GameComposition"/> builds a game without the start-up routine: the level screen on its own, or a test's game.</summary>
public sealed class LevelSessionOptions
{
    /// <summary>The chapter catalogue to use instead of the one in the content.</summary>
    public ChapterCollection? Chapters { get; init; }

    /// <summary>The whole level screen (wheel, board, buttons, results); false gives a bare controller for rule checks.</summary>
    public bool FullScreen { get; init; } = true;

    /// <summary>The managers the game gets (all a level screen needs, unless a test narrows them or stands one in).</summary>
    public ManagerSet Managers { get; init; } = ManagerSet.LevelScreen;

    /// <summary>Runs once the record is loaded, before any other manager starts (to set the player up).</summary>
    public Action<DataManager>? AfterRecordLoaded { get; init; }
}
