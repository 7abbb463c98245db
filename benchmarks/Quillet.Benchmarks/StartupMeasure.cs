using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillet.Engine.Content;

namespace Quillet.Benchmarks;

/// <summary>
/// `startup [rounds]`: wall time from starting a process to its first interactive frame, for a
/// bare Raylib-cs program opening the same window (and the same without 4x MSAA), the game for a new player (empty data
/// folders) and the game for a returning player (a record past level 1), interleaved in each
/// round so the machine's load falls on all of them alike. Needs a display and Release builds of
/// the game and of Quillet.BareWindow. `--compare DIR` also times the game built in DIR (a copy
/// of another build's output folder) in the same rounds, to weigh a change against a busy machine.
/// </summary>
internal static class StartupMeasure
{
    // The game is interactive at the first frame drawn once its start-up routine has ended: the
    // routine may end before the window shows anything (the game starts while the window opens).
    private static readonly string[] GameReady = ["[GameLoader] First interactive frame", "[Host] first frame after"];

    public static int Run(string[] args)
    {
        var rounds = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
        var root = Path.GetDirectoryName(ContentLocator.Find()) ?? ".";
        var game = Path.Combine(root, "src/Quillet.Desktop/bin/Release/net10.0/Quillet.Desktop");
        var bare = Path.Combine(root, "benchmarks/Quillet.BareWindow/bin/Release/net10.0/Quillet.BareWindow");
        if (!File.Exists(game) || !File.Exists(bare))
        {
            Console.Error.WriteLine($"startup: build {game} and {bare} first (Release)");
            return 1;
        }
        var compareAt = Array.IndexOf(args, "--compare");
        var other = compareAt > 0 && compareAt + 1 < args.Length ? Path.Combine(Path.GetFullPath(args[compareAt + 1]), "Quillet.Desktop") : null;
        if (other is not null && !File.Exists(other))
        {
            Console.Error.WriteLine($"startup: no game at {other}");
            return 1;
        }
        var times = new Dictionary<string, List<double>> { ["bare"] = [], ["bare without MSAA"] = [], ["new"] = [], ["returning"] = [] };
        if (other is not null)
        {
            times["new (compared build)"] = [];
            times["returning (compared build)"] = [];
        }
        var work = Directory.CreateTempSubdirectory("quillet-startup-");
        try
        {
            for (var i = 0; i < rounds; i++)
            {
                var data = Path.Combine(work.FullName, $"data{i}");
                var config = Path.Combine(work.FullName, $"config{i}");
                times["bare"].Add(Time(bare, [], ["first frame"], null, null));
                times["bare without MSAA"].Add(Time(bare, ["--no-msaa"], ["first frame"], null, null));
                times["new"].Add(Time(game, ["--silent"], GameReady, data, config));
                MakeReturning(Path.Combine(data, "cloud.db"));
                times["returning"].Add(Time(game, ["--silent"], GameReady, data, config));
                if (other is not null)
                {
                    times["new (compared build)"].Add(Time(other, ["--silent"], GameReady, data + "-compared", config + "-compared"));
                    MakeReturning(Path.Combine(data + "-compared", "cloud.db"));
                    times["returning (compared build)"].Add(Time(other, ["--silent"], GameReady, data + "-compared", config + "-compared"));
                }
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
        var bareMedian = Median(times["bare"]);
        foreach (var (name, list) in times)
        {
            var median = Median(list);
            Console.WriteLine($"startup {name}: median {median:F0} ms (min {list.Min():F0}, max {list.Max():F0}) over {list.Count} runs; {median / bareMedian:F2}x bare");
        }
        Console.WriteLine($"startup: load average {File.ReadAllText("/proc/loadavg").Trim()}");
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    // Milliseconds from Process.Start to the last of the marker lines.
    private static double Time(string exe, string[] args, string[] markers, string? data, string? config)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["QUILLET_LOG"] = "debug";
        if (data is not null && config is not null)
        {
            info.Environment["QUILLET_DATA_DIR"] = data;
            info.Environment["QUILLET_CONFIG_DIR"] = config;
        }
        var seen = new TaskCompletionSource<double>();
        var waiting = new HashSet<string>(markers);
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        DataReceivedEventHandler watch = (_, e) =>
        {
            lock (waiting)
            {
                if (waiting.RemoveWhere(m => e.Data?.Contains(m, StringComparison.Ordinal) == true) > 0 && waiting.Count == 0)
                {
                    seen.TrySetResult(clock.Elapsed.TotalMilliseconds);
                }
            }
        };
        process.OutputDataReceived += watch;
        process.ErrorDataReceived += watch;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var done = seen.Task.Wait(TimeSpan.FromSeconds(30));
        // A moment more, so the record written at start-up is committed before the process goes.
        process.WaitForExit(TimeSpan.FromSeconds(1));
        if (!process.HasExited)
        {
            process.Kill();
        }
        process.WaitForExit();
        return done ? seen.Task.Result : throw new InvalidOperationException($"{exe} never said \"{string.Join("\", \"", markers)}\"");
    }

    // A player who has finished a few levels: the record's level count is set past 1.
    private static void MakeReturning(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT path, json FROM nodes WHERE path LIKE 'userlist/%'";
        var rows = new List<(string Path, string Json)>();
        using (var reader = read.ExecuteReader())
        {
            while (reader.Read())
            {
                rows.Add((reader.GetString(0), reader.GetString(1)));
            }
        }
        if (rows.Count == 0)
        {
            throw new InvalidOperationException($"no player record in {database}");
        }
        foreach (var (path, json) in rows)
        {
            var record = JsonNode.Parse(json)!.AsObject();
            record["inventory"] = new JsonArray(new JsonObject { ["type"] = 1, ["amount"] = 5 });
            using var write = connection.CreateCommand();
            write.CommandText = "UPDATE nodes SET json = $json WHERE path = $path";
            write.Parameters.AddWithValue("$json", record.ToJsonString());
            write.Parameters.AddWithValue("$path", path);
            write.ExecuteNonQuery();
        }
    }
}
