namespace Quillet.Level;

/// <summary>The way a level is being played; stored as its number.</summary>
public enum GameMode
{
    /// <summary>The player's next level of the main progression.</summary>
    Progress = 0,

    /// <summary>Replaying an earlier progression level; credits nothing.</summary>
    Repeat = 1,

    /// <summary>The daily puzzle.</summary>
    Daily = 2,
}
