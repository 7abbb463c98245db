using System.Text.Json;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Tests.Cloud;

/// <summary>
/// The child process of the kill test: saves a player record with a rising level as fast as the
/// game could, and prints "ack N" once the save of level N is acknowledged.
/// </summary>
internal static class SaveLoopChild
{
    public const string Argument = "--save-loop";
    public const string NodePath = "userlist/killtest";
    private const int MaxInFlight = 32;

    public static int Run(string databasePath)
    {
        using var store = new LocalNodeStore(databasePath);
        int level = ReadLevel(store.ReadAsync(NodePath).GetAwaiter().GetResult()) ?? 0;
        var gate = new object();
        int acknowledged = level;
        using var inFlight = new SemaphoreSlim(MaxInFlight);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            inFlight.Wait();
            int saved = ++level;
            store.WriteAsync(NodePath, Record(saved)).ContinueWith(
                write =>
                {
                    inFlight.Release();
                    if (!write.IsCompletedSuccessfully)
                    {
                        return;
                    }

                    lock (gate)
                    {
                        if (saved > acknowledged)
                        {
                            acknowledged = saved;
                            Console.Out.WriteLine($"ack {saved}");
                            Console.Out.Flush();
                        }
                    }
                },
                TaskScheduler.Default);
        }
    }

    /// <summary>The level of a stored record; null when there is none. Throws when the text is not a record.</summary>
    public static int? ReadLevel(string? json)
    {
        if (json is null)
        {
            return null;
        }

        using var document = JsonDocument.Parse(json);
        foreach (JsonElement item in document.RootElement.GetProperty("inventory").EnumerateArray())
        {
            if (item.GetProperty("type").GetInt32() == 1)
            {
                return item.GetProperty("amount").GetInt32();
            }
        }

        throw new FormatException("The record has no level.");
    }

    private static string Record(int level)
    {
        // About the size of a record with a level in progress.
        var letters = Enumerable.Range(0, 60).Select(i => new { position = new { x = i % 9, y = i / 9 }, letter = 65 + (i % 26), state = i % 3 });
        var record = new
        {
            version = 0,
            language = "English",
            inventory = new[] { new { type = 1, amount = level }, new { type = 2, amount = 300 + level } },
            progressPlayData = new { levelNo = level, language = "English", letters, otherWords = Enumerable.Range(0, 30).Select(i => new { word = $"word{i}", found = i % 2 == 0 }) },
        };
        return JsonSerializer.Serialize(record);
    }
}
