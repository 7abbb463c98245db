namespace Quillet.Level;

/// <summary>
/// The game flow as the layers below the shell see it: the state, the level being played, and
/// the moves between home, play and results. Registered in the game by the flow itself.
/// </summary>
public interface ILevelFlow
{
    /// <summary>The current state of the game flow.</summary>
    GameState GetState();

    /// <summary>The model of the level last started; kept after the level ends.</summary>
    LevelModel? GetLevelModel();

    /// <summary>Starts a level of a mode, resuming its saved play state when that still fits.</summary>
    void StartLevel(GameMode gameMode, int levelNo);

    /// <summary>A <c>Progress</c> level has been committed and animates out.</summary>
    void CompleteLevel();

    /// <summary>The results screen has finished appearing.</summary>
    void SetResultsState();

    /// <summary>Leaves the level for the home screen.</summary>
    void BackToIntro();

    /// <summary>A popup covers the game: the screen of the current state hides (play pauses).</summary>
    void YieldToPopup();

    /// <summary>The last popup closed: the screen of the current state shows again (play resumes).</summary>
    void ReturnFromPopup();
}
