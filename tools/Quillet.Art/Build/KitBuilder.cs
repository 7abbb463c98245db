/*
 * Runs a full build of the kit. Build loads the theme table, has Make run the catalogue's jobs in
 * parallel, writes the results, derives thumbnails from the finished backgrounds and ends with the
 * reports. The dictionary from resource path to bytes links these steps: Make fills it, the
 * thumbnails are added to it, and the reports work from it instead of the disk. A job that throws
 * stops the build before any asset is written, because writing starts once Make has returned.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Quillet.Art.Audio;
using Quillet.Art.Painting;
using Quillet.Art.Themes;
using SkiaSharp;

namespace Quillet.Art.Build;

/// <summary>Makes the whole kit in parallel, writes it under the content folder and writes the reports.</summary>
internal static class KitBuilder
{
    /// <summary>
    /// Written counts the assets made, thumbnails included and reports left out, even where
    /// WriteIfChanged found the file up to date. Files maps resource paths without extension to
    /// bytes.
    /// </summary>
    internal sealed record Result(int Written, long Bytes, double Seconds, IReadOnlyDictionary<string, byte[]> Files);

    internal static Result Build(string themesPath, string contentDir, string reportDir, int jobs)
    {
        var clock = Stopwatch.StartNew();
        // The committed fonts live in the repository's content folder, whatever the output folder is.
        var repoRoot = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(themesPath)!, "..", ".."));
        // Set before Make starts the painters. For a table in tools/themes, two steps up from its
        // folder lead to the root.
        FontBook.Folder = Path.Combine(repoRoot, "content", "Fonts");
        var table = ThemeTable.Load(themesPath);
        var list = AssetCatalogue.Jobs(table);
        var files = Make(list, jobs);

        foreach (var job in list)
        {
            var path = Path.Combine(contentDir, job.RelativeFile);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteIfChanged(path, files[job.ResourcePath]);
        }

        // Thumbnails come from the finished backgrounds, so they always match them.
        var thumbs = MakeThumbnails(list, files, jobs);
        foreach (var (id, png) in thumbs)
        {
            var path = Path.Combine(contentDir, "Thumbnails", id + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteIfChanged(path, png);
            // Added so that the totals and Files in the Result include the thumbnails. The job
            // list does not, so the reports driven by it alone skip them.
            files["Thumbnails/" + id] = png;
        }

        Directory.CreateDirectory(reportDir);
        File.WriteAllBytes(Path.Combine(reportDir, "contact-sheet.png"), ContactSheet.Render(list, files, thumbs));
        File.WriteAllText(Path.Combine(reportDir, "listening-report.txt"), ListeningReport(list, files));
        File.WriteAllText(Path.Combine(reportDir, "background-report.txt"), BackgroundReport(list, files, jobs));
        var previewIds = new[] { 1, 7, 13, 19, 8, 26 };
        // Shots follow the table's order, not that of previewIds, and an id absent from the table
        // is passed over. The lookup finds its key because ProgressBackgrounds yields an entry for
        // each theme.
        var shots = table.Themes.Where(t => previewIds.Contains(t.BackgroundId))
            .Select(t => (t, files[$"Backgrounds/Progress/{t.BackgroundId}"])).ToList();
        File.WriteAllBytes(Path.Combine(reportDir, "board-preview.png"), BoardPreview.Render(shots));
        // Summing as long keeps a kit above 2 GB from overflowing an int.
        return new Result(files.Count, files.Values.Sum(f => (long)f.Length), clock.Elapsed.TotalSeconds, files);
    }

    /// <summary>Seconds each asset took in the last build, for the slowest-jobs line.</summary>
    internal static ConcurrentDictionary<string, double> Timings { get; } = new();

    /// <summary>
    /// Results are keyed by path, so a repeated path would keep just one of its results. The
    /// concurrent dictionary takes writes from parallel jobs and is copied at the end into a plain
    /// one that Build can extend. The jobs value must be positive, or -1 for no limit; 0 throws.
    /// </summary>
    internal static Dictionary<string, byte[]> Make(IReadOnlyList<AssetJob> list, int jobs)
    {
        var made = new ConcurrentDictionary<string, byte[]>();

        // Longest jobs first so the cores finish together.
        var order = list.OrderByDescending(j => j.Kind switch { AssetKind.Loop => 3, AssetKind.Background => 2, _ => 0 }).ToList();
        Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = jobs }, job =>
        {
            var clock = Stopwatch.StartNew();
            made[job.ResourcePath] = job.Make();
            Timings[job.ResourcePath] = clock.Elapsed.TotalSeconds;
        });
        return new Dictionary<string, byte[]>(made);
    }

    internal static List<(string Id, byte[] Png)> MakeThumbnails(IReadOnlyList<AssetJob> list, IReadOnlyDictionary<string, byte[]> files, int jobs)
    {
        // Only progress backgrounds get a thumbnail. Each turn fills its own slot, so the threads
        // need no lock and the result keeps the order of the list; Backgrounds/Progress/7 yields
        // the id 7.
        var progress = list.Where(j => j.ResourcePath.StartsWith("Backgrounds/Progress/", StringComparison.Ordinal)).ToList();
        var thumbs = new (string, byte[])[progress.Count];
        Parallel.For(0, progress.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var id = progress[i].ResourcePath["Backgrounds/Progress/".Length..];
            using var full = Png.Decode(files[progress[i].ResourcePath]);
            using var small = full.Resize(new SKImageInfo(AssetCatalogue.ThumbnailWidth, AssetCatalogue.ThumbnailHeight), new SKSamplingOptions(SKCubicResampler.Mitchell));
            thumbs[i] = (id, Png.Encode(small));
        });
        return thumbs.ToList();
    }

    private static string BackgroundReport(IReadOnlyList<AssetJob> list, IReadOnlyDictionary<string, byte[]> files, int jobs)
    {
        var backgrounds = list.Where(j => j.Kind == AssetKind.Background).ToList();
        var rows = new string[backgrounds.Count];
        Parallel.For(0, backgrounds.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var bytes = files[backgrounds[i].ResourcePath];
            using var bmp = Png.Decode(bytes);
            var (top, mid, bottom) = Calmness.Measure(bmp);
            // Sizes are whole KB rounded down, so 2047 bytes print as 1. Writing by index keeps
            // the rows in list order whichever thread finishes first.
            rows[i] = $"{backgrounds[i].ResourcePath,-26} {bmp.Width}x{bmp.Height} {bytes.Length / 1024,6} KB   busy top {top,4:F1}  middle {mid,4:F1}  bottom {bottom,4:F1}";
        });
        return "busy = mean luminance step between neighbours, per mille; the board sits on the middle third\n" + string.Join('\n', rows) + "\n";
    }

    private static string ListeningReport(IReadOnlyList<AssetJob> list, IReadOnlyDictionary<string, byte[]> files)
    {
        var lines = new List<string> { "clip                         seconds   peak dBFS  channels  rate" };
        foreach (var job in list.Where(j => j.Kind is AssetKind.Sound or AssetKind.Loop))
        {
            // Decoding the finished bytes also checks them: a malformed clip throws here and ends
            // the build.
            var clip = Wav.Decode(files[job.ResourcePath]);
            lines.Add($"{job.ResourcePath,-28} {clip.Seconds,7:F2}   {clip.PeakDb,9:F2}  {clip.Channels.Length,8}  {clip.Rate}");
        }

        return string.Join('\n', lines) + "\n";
    }

    // Leaves unchanged files alone so their times do not move (make-content only rebuilds on change anyway).
    private static void WriteIfChanged(string path, byte[] bytes)
    {
        // Lengths are compared first, so a file of another size is rewritten without being read.
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        File.WriteAllBytes(path, bytes);
    }
}
