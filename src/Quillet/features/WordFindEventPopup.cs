namespace Quillet.Features;

/// <summary>The reward track popup of the WordFind weekly event.</summary>
public sealed class WordFindEventPopup : WeeklyEventPopup
{
    /// <summary>A closed popup.</summary>
    public WordFindEventPopup() : base(WeeklyEventTrack.WordFind) { }
}
