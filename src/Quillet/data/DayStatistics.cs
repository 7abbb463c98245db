namespace Quillet.Data;

/// <summary>One local day's counts in the statistics.</summary>
public sealed class DayStatistics
{
    /// <summary>The local day as a number, "yyyyMMdd" (20261230).</summary>
    public int day;

    /// <summary>Levels finished that day.</summary>
    public int levels;

    /// <summary>Board words found that day.</summary>
    public int words;

    /// <summary>Extra words found that day.</summary>
    public int extraWords;

    /// <summary>Hints used that day.</summary>
    public int hints;
}
