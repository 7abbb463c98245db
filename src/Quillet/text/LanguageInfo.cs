namespace Quillet.Text;

/// <summary>One offered language with the amount of level content it has.</summary>
public sealed class LanguageInfo
{
    /// <summary>The language name, such as "English".</summary>
    public string Language = "";

    /// <summary>Number of progress levels available in this language.</summary>
    public int MaxLevel;

    /// <summary>Number of daily puzzles available in this language.</summary>
    public int MaxDailyLevel;
}
