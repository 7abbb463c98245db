namespace Quillet.Platform.Social;

/// <summary>Names of the social SDK's standard app events.</summary>
public static class SocialAppEvents
{
    /// <summary>The player reached a level; parameter <see cref="LevelParameter"/>.</summary>
    public const string LevelAchieved = "LevelAchieved";

    /// <summary>The level parameter of <see cref="LevelAchieved"/>.</summary>
    public const string LevelParameter = "Level";

    /// <summary>The app was activated.</summary>
    public const string ActivatedApp = "ActivatedApp";
}
