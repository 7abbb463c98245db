namespace Quillet.Data;

/// <summary>Where a quest stands; stored as its number.</summary>
public enum QuestState
{
    /// <summary>Not yet offered.</summary>
    Hidden = 0,

    /// <summary>Offered and counting.</summary>
    Active = 1,

    /// <summary>Goal reached; coins claimable.</summary>
    Complete = 2,

    /// <summary>Done.</summary>
    Claimed = 3,
}
