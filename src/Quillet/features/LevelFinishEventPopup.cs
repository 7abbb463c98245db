namespace Quillet.Features;

/// <summary>The reward track popup of the LevelFinish weekly event.</summary>
public sealed class LevelFinishEventPopup : WeeklyEventPopup
{
    /// <summary>A closed popup.</summary>
    public LevelFinishEventPopup() : base(WeeklyEventTrack.LevelFinish) { }
}
