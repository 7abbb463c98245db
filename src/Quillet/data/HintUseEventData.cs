namespace Quillet.Data;

/// <summary>Reward track progress of the HintUse weekly event.</summary>
public sealed class HintUseEventData
{
    /// <summary>Number of the last gift handed out; 0 when none.</summary>
    public int claimedRewardIndex;
}
