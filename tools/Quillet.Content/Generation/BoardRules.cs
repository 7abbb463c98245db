namespace Quillet.Content.Generation;

/// <summary>Rules every board is held to, by the generator and by the validator alike.</summary>
internal static class BoardRules
{
    /// <summary>Most forms of one stem on a board ("star", "stars" but not also "starred").</summary>
    public const int MaxWordsPerStem = 2;

    /// <summary>Boards of this many words or more must fill at least <see cref="MinFill"/> of their box.</summary>
    public const int FillCheckedFromWords = 8;

    /// <summary>Smallest share of a large board's box that letters must fill.</summary>
    public const double MinFill = 0.38;

    /// <summary>True when a board of <paramref name="words"/> words filling <paramref name="fill"/> of its box is too sparse.</summary>
    public static bool TooSparse(int words, double fill) => words >= FillCheckedFromWords && fill < MinFill;

    /// <summary>The share of the board's box that letters fill.</summary>
    public static double Fill(int cells, int width, int height) => width * height == 0 ? 0 : (double)cells / (width * height);

    /// <summary>A stem that more than <see cref="MaxWordsPerStem"/> of the words share, or null.</summary>
    public static string? OverusedStem(IEnumerable<string> words, Func<string, string> stemOf) =>
        words.GroupBy(stemOf, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > MaxWordsPerStem)?.Key;
}
