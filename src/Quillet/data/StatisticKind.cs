namespace Quillet.Data;

/// <summary>Something the statistics count.</summary>
public enum StatisticKind
{
    /// <summary>A level of any mode was finished.</summary>
    LevelFinished,

    /// <summary>A board word was found.</summary>
    WordFound,

    /// <summary>An extra word was found.</summary>
    ExtraWordFound,

    /// <summary>A hint, multiple hint or dart was used.</summary>
    HintUsed,

    /// <summary>The daily puzzle was finished.</summary>
    DailyPuzzleFinished,
}
