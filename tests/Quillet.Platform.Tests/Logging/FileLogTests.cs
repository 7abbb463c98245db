using System.Text.Json;
using Quillet.Engine;
using Quillet.Platform.Analytics;
using Quillet.Platform.Logging;
using Quillet.Platform.Social;

namespace Quillet.Platform.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0);
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-logs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_log_file_rolls_over_keeping_the_newest_lines_and_a_bounded_number_of_files()
    {
        string path = Path.Combine(_folder, "logs", "quillet.log");
        using (var sink = new RollingFileLogSink(path, () => Noon, LogLevel.Warning) { MaxBytes = 400, KeptFiles = 2 })
        {
            sink.Write(LogLevel.Debug, "not written");
            for (int i = 0; i < 40; i++)
            {
                sink.Write(i % 2 == 0 ? LogLevel.Warning : LogLevel.Error, $"line {i}");
            }
        }

        string[] files = Directory.GetFiles(Path.GetDirectoryName(path)!).Order().ToArray();
        Assert.Equal([path, path + ".1", path + ".2"], files);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 400));
        string[] current = File.ReadAllLines(path);
        Assert.Equal("2026-12-30 12:00:00.000 ERROR line 39", current[^1]);
        Assert.DoesNotContain(files.SelectMany(File.ReadAllLines), line => line.Contains("not written", StringComparison.Ordinal));
    }

    [Fact]
    public void By_default_the_file_keeps_information_and_up_but_no_debug_lines()
    {
        string path = Path.Combine(_folder, "logs", "quillet.log");
        using (var sink = new RollingFileLogSink(path, () => Noon))
        {
            sink.Write(LogLevel.Debug, "a debug line");
            sink.Write(LogLevel.Information, "started");
            sink.Write(LogLevel.Warning, "careful");
        }

        Assert.Equal(["2026-12-30 12:00:00.000 INFO  started", "2026-12-30 12:00:00.000 WARN  careful"], File.ReadAllLines(path));
    }

    // A full disk: every write and every flush fails, and so does letting go of the file.
    [Fact]
    public void On_a_full_disk_both_files_drop_their_lines_and_the_game_goes_on()
    {
        if (!File.Exists("/dev/full"))
        {
            return; // no device that is always full here
        }

        var previous = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            using (var sink = new RollingFileLogSink("/dev/full", () => Noon))
            using (var log = new JsonLinesEventLog("/dev/full", () => Noon))
            {
                var analytics = new LocalAnalyticsService(log);
                for (int i = 0; i < 50; i++)
                {
                    sink.Write(LogLevel.Error, new string('x', 200) + i);
                    analytics.LogEvent("LevelFinished", [new AnalyticsParameter("level", i)]);
                }
            }
        }
        finally
        {
            Console.SetError(previous);
        }

        // Reaching here means no file error left the writer threads (that would end the process).
        Assert.Contains("No space left on device", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Both_sinks_append_one_json_object_per_line_with_parameters_in_order()
    {
        string path = Path.Combine(_folder, "events.jsonl");
        using (var log = new JsonLinesEventLog(path, () => Noon))
        {
            var analytics = new LocalAnalyticsService(log);
            analytics.SetUserId("p1");
            analytics.LogEvent("MainSceneReady", [new AnalyticsParameter("loadTime", 0.5), new AnalyticsParameter("internet", "online \"quoted\"\nline")]);
            new LocalSocialSdk(log).LogAppEvent("MainSceneReady", 0, new Dictionary<string, object> { ["level"] = 12d });
        }

        using (var again = new JsonLinesEventLog(path, () => Noon))
        {
            new LocalAnalyticsService(again).LogEvent("Second", []);
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal("p1", first.RootElement.GetProperty("userId").GetString());
        JsonElement[] parameters = first.RootElement.GetProperty("parameters").EnumerateArray().ToArray();
        Assert.Equal(["loadTime", "internet"], parameters.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(0.5, parameters[0].GetProperty("number").GetDouble());
        Assert.Equal("online \"quoted\"\nline", parameters[1].GetProperty("text").GetString());
        using JsonDocument second = JsonDocument.Parse(lines[1]);
        Assert.Equal("appEvents", second.RootElement.GetProperty("sink").GetString());
        Assert.Equal(0, second.RootElement.GetProperty("valueToSum").GetDouble());
        Assert.Equal(12, second.RootElement.GetProperty("parameters")[0].GetProperty("number").GetDouble());
        Assert.Equal("Second", JsonDocument.Parse(lines[2]).RootElement.GetProperty("name").GetString());
    }
}
