namespace Quillet.Data;

/// <summary>The weekly events; stored as its number.</summary>
public enum WeeklyEventType
{
    /// <summary>No event (locked, or never started).</summary>
    None = 0,

    /// <summary>Collect gems by using hints.</summary>
    HintUse = 1,

    /// <summary>Collect candies by finding words.</summary>
    WordFind = 2,

    /// <summary>Collect flowers by finishing levels.</summary>
    LevelFinish = 3,
}
