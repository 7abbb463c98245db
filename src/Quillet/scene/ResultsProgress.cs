namespace Quillet.Scene;

/// <summary>
/// The level-set progress shown on the results screen after a progression level: where the bar
/// starts and ends and how many levels of the set remain.
/// </summary>
public readonly record struct ResultsProgress(int Count, int Done, int Remaining, float StartFraction, float EndFraction, string? RemainingKey)
{
    /// <summary>Translation key of the line when more than one level remains.</summary>
    public const string PluralKey = "results.progress.remaining.plural";

    /// <summary>Translation key of the line when at most one level remains.</summary>
    public const string SingularKey = "results.progress.remaining.singular";

    /// <summary>
    /// Progress after finishing <paramref name="levelNo"/>, which lies in the set starting at
    /// <paramref name="setStartLevelNo"/> with <paramref name="setLevelCount"/> levels; the next
    /// level's set has <paramref name="nextSetLevelCount"/> levels and is the same set when
    /// <paramref name="nextInSameSet"/>. The line's key is none when the next level has no set.
    /// </summary>
    public static ResultsProgress Compute(int levelNo, int setStartLevelNo, int setLevelCount, bool nextInSameSet, int nextSetLevelCount)
    {
        int done = levelNo - setStartLevelNo;
        int remaining = setLevelCount - done - 1;
        // A set of no levels has no meaningful fraction: show an empty bar rather than NaN.
        float start = setLevelCount > 0 ? (float)done / setLevelCount : 0f;
        float end = nextInSameSet && setLevelCount > 0 ? (float)(done + 1) / setLevelCount : 1f;
        string? key = nextSetLevelCount == 0 ? null : remaining > 1 ? PluralKey : SingularKey;
        return new ResultsProgress(setLevelCount, done, remaining, start, end, key);
    }
}
