using Quillet.Art.Build;

// Usage: build --out <content dir> [--report <dir>] [--jobs N]
// Writes every picture and sound of the kit under the content folder, then the contact sheet
// and the listening report under the report folder (default: out/ next to the content folder).
if (args.Length == 0 || args[0] != "build")
{
    Console.Error.WriteLine("usage: Quillet.Art build --out <content dir> [--report <dir>] [--jobs N]");
    return 2;
}

string? outDir = null, reportDir = null;
int jobs = Environment.ProcessorCount;
for (int i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--report" when i + 1 < args.Length: reportDir = args[++i]; break;
        case "--jobs" when i + 1 < args.Length: jobs = Math.Max(1, int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture)); break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}");
            return 2;
    }
}

if (outDir is null)
{
    Console.Error.WriteLine("--out is required");
    return 2;
}

outDir = Path.GetFullPath(outDir);
reportDir ??= Path.Combine(Path.GetDirectoryName(outDir.TrimEnd('/')) ?? ".", "out");
var themesPath = RepoFiles.FindThemeTable(outDir);
var result = KitBuilder.Build(themesPath, outDir, reportDir, jobs);
var slowest = KitBuilder.Timings.OrderByDescending(t => t.Value).Take(3).Select(t => $"{t.Key} {t.Value:F1} s");
Console.WriteLine($"[art] slowest: {string.Join(", ", slowest)}");
Console.WriteLine($"[art] {result.Written} assets, {result.Bytes / (1024.0 * 1024.0):F1} MB in {result.Seconds:F1} s; reports in {reportDir}");
return 0;
