namespace Quillet.Data;

/// <summary>Reward track progress of the LevelFinish weekly event.</summary>
public sealed class LevelFinishEventData
{
    /// <summary>Number of the last gift handed out; 0 when none.</summary>
    public int claimedRewardIndex;
}
