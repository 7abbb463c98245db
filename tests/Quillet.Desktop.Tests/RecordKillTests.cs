/*
 * Runs several lanes at once, each with its own data folder on which the game is started, killed
 * and inspected over and over. A run reads the child's log for the highest level reported as
 * stored, kills the process after a random delay, then opens the database directly and compares.
 * The stored level may be above the acknowledged one, because a save can be committed before its
 * log line gets out, but it must never be below. State carries over between the kills of a lane
 * only through its folder and the player id.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Desktop.Tests;

/// <summary>
/// The real game (start-up, saver, device store on SQLite) plays levels through the wheel and is
/// killed hard at random moments, again and again on the same data folder. After every kill the
/// stored record must load, and its level must not be below the last save the store acknowledged.
/// </summary>
public sealed partial class RecordKillTests : IDisposable
{
    private const int Lanes = 4;
    /// <summary>
    /// 4 lanes of 13 kills make 52, which meets the minimum of 50 asserted in the test; lower
    /// either number and that assertion fails.
    /// </summary>
    private const int KillsPerLane = 13;

    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-record-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task No_hard_kill_while_playing_loses_an_acknowledged_save_or_leaves_a_record_that_does_not_load()
    {
        int[][] lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))));

        Assert.True(lanes.Sum(lane => lane.Length) >= 50);
        // Without progress between the first and last kill, the comparison of stored and
        // acknowledged levels would prove little.
        Assert.All(lanes, levels => Assert.True(levels[^1] > levels[0], "play moved on from run to run"));
    }

    private int[] RunLane(int lane)
    {
        string data = Path.Combine(_folder, $"lane{lane}", "data");
        string config = Path.Combine(_folder, $"lane{lane}", "config");
        // A fixed seed per lane gives each lane its own delays and the same ones on every run,
        // though the moment a kill hits still depends on timing.
        var random = new Random(2000 + lane);
        var acknowledged = new List<int>();
        string? playerId = null;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            int ack = PlayAndKill(data, config, random.Next(0, 400));
            (string id, int stored) = StoredRecord(data);
            Assert.True(stored >= ack, $"lane {lane} kill {kill}: stored level {stored} < acknowledged {ack}");
            // The id is null only before the first kill; from then on a changed id would mean the
            // game started a new player instead of loading the record.
            Assert.True(playerId is null || playerId == id, $"lane {lane} kill {kill}: the player id changed");
            playerId = id;
            acknowledged.Add(ack);
        }

        // Checked once after all the kills, since the folder is shared by every run of the lane.
        Assert.False(Directory.Exists(Path.Combine(data, "records", "unreadable")), "a stored record was refused");
        return [.. acknowledged];
    }

    private static int PlayAndKill(string data, string config, int delayAfterFirstAck)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillet.Desktop.dll"));
        // So many levels that the bot is still playing when the kill comes.
        foreach (string arg in (string[])["--headless", "--bot-play", "100000"])
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["QUILLET_DATA_DIR"] = data;
        start.Environment["QUILLET_CONFIG_DIR"] = config;
        start.Environment["QUILLET_LOG"] = "debug";
        start.Environment.Remove("QUILLET_SERVER");

        int acknowledged = 0;
        using var firstAck = new ManualResetEventSlim();
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var process = new Process { StartInfo = start };
        // Output and error lines arrive on separate readers, so this may run on two threads at
        // once; that is why the queue is concurrent and the level is updated with interlocked
        // calls.
        void OnLine(object _, DataReceivedEventArgs line)
        {
            // A null line marks the end of the stream.
            if (line.Data is not { } text)
            {
                return;
            }

            lines.Enqueue(text);
            if (StoredLine().Match(text) is { Success: true } match)
            {
                int level = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                int seen;
                do
                {
                    // Raises the maximum without a lock. If 8 and 9 arrive together and 9 is
                    // written first, the exchange for 8 fails, the loop reads 9 and stops, so the
                    // level never goes down.
                    seen = Volatile.Read(ref acknowledged);
                }
                while (level > seen && Interlocked.CompareExchange(ref acknowledged, level, seen) != seen);
                // Set only after the level is raised, so the waiting thread finds at least this
                // acknowledgement.
                firstAck.Set();
            }
        }

        process.OutputDataReceived += OnLine;
        process.ErrorDataReceived += OnLine;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!firstAck.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the game never stored a record: " + string.Join("\n", lines.TakeLast(20)));
        }

        Thread.Sleep(delayAfterFirstAck);
        process.Kill(entireProcessTree: true);
        // Without a timeout this also waits until both redirected streams are read to the end, so
        // lines printed just before the kill still count.
        process.WaitForExit();
        return Volatile.Read(ref acknowledged);
    }

    private static (string Id, int Level) StoredRecord(string data)
    {
        // Without pooling, disposing the connection really closes the file before the next run
        // opens it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "cloud.db")};Pooling=False");
        connection.Open();
        using (SqliteCommand check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar() as string);
        }

        using SqliteCommand read = connection.CreateCommand();
        read.CommandText = "SELECT path, json FROM nodes WHERE path LIKE 'userlist/%'";
        using SqliteDataReader reader = read.ExecuteReader();
        Assert.True(reader.Read(), "no record after an acknowledged save");
        string path = reader.GetString(0);
        DataModel record = RecordText.ReadDataModel(reader.GetString(1));
        // The whole path serves as the player id, so a second row would leave it unclear which
        // record to compare.
        Assert.False(reader.Read(), "more than one player record");
        return (path, record.GetInventoryValue(InventoryType.Level));
    }

    [GeneratedRegex(@"Record stored at level (\d+)")]
    private static partial Regex StoredLine();
}
