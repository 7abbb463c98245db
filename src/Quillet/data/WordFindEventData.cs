namespace Quillet.Data;

/// <summary>Reward track progress of the WordFind weekly event.</summary>
public sealed class WordFindEventData
{
    /// <summary>Number of the last gift handed out; 0 when none.</summary>
    public int claimedRewardIndex;
}
