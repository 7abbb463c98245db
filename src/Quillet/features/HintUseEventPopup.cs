namespace Quillet.Features;

/// <summary>The reward track popup of the HintUse weekly event.</summary>
public sealed class HintUseEventPopup : WeeklyEventPopup
{
    /// <summary>A closed popup.</summary>
    public HintUseEventPopup() : base(WeeklyEventTrack.HintUse) { }
}
