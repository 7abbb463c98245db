namespace Quillet.Level;

/// <summary>Where the game flow stands; stored and compared as its number.</summary>
public enum GameState
{
    /// <summary>Declared, never entered.</summary>
    None = 0,

    /// <summary>The home screen is up.</summary>
    Intro = 1,

    /// <summary>A level is being built and is animating in.</summary>
    Init = 2,

    /// <summary>The level accepts play.</summary>
    Playing = 3,

    /// <summary>A popup has hidden the level screen during play.</summary>
    PausedPlay = 4,

    /// <summary>A <c>Progress</c> level has been committed and is animating out.</summary>
    Complete = 5,

    /// <summary>The results screen is up.</summary>
    Results = 6,
}
