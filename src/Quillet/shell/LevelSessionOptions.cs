namespace Quillet.Shell;

/// <summary>How <see cref="GameComposition.ComposeLevelSession"/> builds a game that is only the level screen.</summary>
public sealed class LevelSessionOptions
{
    /// <summary>The chapter catalogue to use instead of the one in the content.</summary>
    public ChapterCollection? Chapters { get; init; }

    /// <summary>The whole level screen (wheel, board, buttons, results); false gives a bare controller for rule checks.</summary>
    public bool FullScreen { get; init; } = true;

    /// <summary>Whether texts are translated (the localization manager runs).</summary>
    public bool WithText { get; init; } = true;

    /// <summary>Runs once the record is loaded, before any other manager starts (to set the player up).</summary>
    public Action<DataManager>? AfterRecordLoaded { get; init; }
}
