namespace Quillet.Data;

/// <summary>Daily puzzle state.</summary>
public sealed class DailyPuzzleData
{
    /// <summary>The daily level being offered.</summary>
    public int puzzleLevel;

    /// <summary>The current puzzle was started.</summary>
    public bool isStarted;

    /// <summary>The current puzzle was finished.</summary>
    public bool isFinished;

    /// <summary>When the current puzzle opened, in local-clock seconds.</summary>
    public int beginTime;
}
