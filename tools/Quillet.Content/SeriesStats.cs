using System.Globalization;
using Quillet.Content.Generation;
using Quillet.Content.Validation;
using Quillet.Content.Words;
using Quillet.Level;

namespace Quillet.Content;

/// <summary>
/// The figures of one language's generated series, as the "stats" command prints them: how many
/// levels break each word and variety rule (blocked words, near-repeats...), and per band of
/// progress levels the wheel sizes, word counts, three-letter share and fill, so the curve can
/// be read at a glance.
/// </summary>
internal static class SeriesStats
{
    private static readonly (int First, int Last)[] Bands =
        [(1, 399), (400, 999), (1000, 1999), (2000, 2999), (3000, 3999), (4000, 4999), (5000, int.MaxValue)];

    /// <summary>Writes the figures of <paramref name="progress"/> and <paramref name="daily"/> to <paramref name="output"/>.</summary>
    public static void Write(TextWriter output, Lexicon lexicon, List<GeneratedLevel> progress, List<GeneratedLevel> daily)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        foreach ((string series, List<GeneratedLevel> levels) in new[] { ("progress", progress), ("daily", daily) })
        {
            var check = new SeriesCheck(lexicon, series == "progress");
            foreach (GeneratedLevel level in levels)
            {
                check.Check(level.LevelNo, ContentBuilder.ToLevelData(level));
            }

            check.Finish();
            output.WriteLine(string.Create(invariant, $"  {series} {levels.Count}: ")
                + string.Join(", ", SeriesCheck.Rules.Select(rule => $"{rule} {check.Hits.GetValueOrDefault(rule)}"))
                + string.Create(invariant, $" (near-repeats {100.0 * check.Hits.GetValueOrDefault(SeriesCheck.NearRepeat) / Math.Max(1, levels.Count):0.00}%)"));
        }

        output.WriteLine("  levels       wheel letters 4/5/6/7/8 (%)   words avg (min-max)   3-letter words (%)   fill avg (lowest, 8+ words)");
        foreach ((int first, int last) in Bands)
        {
            List<GeneratedLevel> band = progress.Where(l => l.LevelNo >= first && l.LevelNo <= last).ToList();
            if (band.Count == 0)
            {
                continue;
            }

            string shares = string.Join('/', Enumerable.Range(4, 5).Select(n => (100.0 * band.Count(l => l.MainWord.Length == n) / band.Count).ToString("0", invariant)));
            int words = band.Sum(l => l.Board.Count);
            double shortShare = 100.0 * band.Sum(l => l.Board.Count(b => b.Word.Length == 3)) / words;
            List<double> fills = band.Select(l => BoardLayout.Fill(ContentBuilder.ToLevelData(l).words)).ToList();
            List<double> largeFills = band.Where(l => l.Board.Count >= BoardRules.FillCheckedFromWords)
                .Select(l => BoardLayout.Fill(ContentBuilder.ToLevelData(l).words)).ToList();
            output.WriteLine(string.Create(invariant,
                $"  {first,4}-{Math.Min(last, progress.Count),-5}  {shares,-28}  {(double)words / band.Count,5:0.0} ({band.Min(l => l.Board.Count)}-{band.Max(l => l.Board.Count)}){"",10}  {shortShare,5:0.0}{"",15}  {fills.Average():P0} ({(largeFills.Count == 0 ? "-" : largeFills.Min().ToString("P0", invariant))})"));
        }
    }

    /// <summary>Writes a few sample levels, one line each, for reading by eye.</summary>
    public static void WriteSamples(TextWriter output, IEnumerable<GeneratedLevel> levels)
    {
        foreach (GeneratedLevel l in levels)
        {
            output.WriteLine($"  {l.LevelNo,5} {l.MainWord,-8} {l.Width}x{l.Height} [{string.Join(' ', l.Board.Select(b => b.Word))}] +{l.OtherWords.Count}");
        }
    }
}
