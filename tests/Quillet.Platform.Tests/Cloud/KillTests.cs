/*
 * Tests that the local store survives sudden process death. Several lanes run in parallel, each
 * with its own database, and repeat one cycle: start this assembly as a child that saves in a
 * loop, wait for its first acknowledgement, kill it, then check the file and read the level back.
 * The same database is reused within a lane, so damage or loss from an earlier kill would also
 * show up in later runs.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Tests.Cloud;

/// <summary>
/// A process saving in a loop is killed hard at random moments. After every kill the record
/// must load, and its level must not be below the last save that was acknowledged.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int Lanes = 4;
    /// <summary>
    /// 4 lanes of 13 make 52 kills; lowering either number can break the check for at least 50.
    /// </summary>
    private const int KillsPerLane = 13;

    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task No_kill_leaves_an_unreadable_record_or_loses_an_acknowledged_save()
    {
        // RunLane blocks its thread, so Task.Run is what lets the lanes overlap.
        int[][] results = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))));

        int kills = results.Sum(lane => lane.Length);
        Assert.True(kills >= 50, $"only {kills} kills");
    }

    private int[] RunLane(int lane)
    {
        string databasePath = Path.Combine(_folder, $"lane{lane}.db");
        // A fixed seed per lane repeats the same delays on each run, though where the kill lands
        // still depends on the machine.
        var random = new Random(1000 + lane);
        var acknowledgedLevels = new List<int>();
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            int acknowledged = RunAndKill(databasePath, random.Next(0, 40));
            int? stored = LoadLevel(databasePath);
            Assert.True(stored is not null, $"lane {lane} kill {kill}: no record after an acknowledged save");
            // The stored level may be higher: the child can commit a save and die before its
            // acknowledgement is written.
            Assert.True(stored >= acknowledged, $"lane {lane} kill {kill}: stored level {stored} < acknowledged {acknowledged}");
            // Shows that the child continued from the stored record; a run that began again from
            // nothing could pass the other checks.
            Assert.True(acknowledged > (acknowledgedLevels.Count == 0 ? 0 : acknowledgedLevels[^1]), "each run saves on from the stored record");
            acknowledgedLevels.Add(acknowledged);
        }

        return acknowledgedLevels.ToArray();
    }

    /// <summary>
    /// Starts the saving child, kills it the given number of milliseconds after its first
    /// acknowledgement and returns the highest level it acknowledged.
    /// </summary>
    private static int RunAndKill(string databasePath, int delayAfterFirstAck)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The test assembly itself is the program to run; the argument after it selects the save
        // loop, and the last one names the database.
        start.ArgumentList.Add(typeof(KillTests).Assembly.Location);
        start.ArgumentList.Add(SaveLoopChild.Argument);
        start.ArgumentList.Add(databasePath);

        int acknowledged = 0;
        using var firstAck = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        // Runs on another thread, hence the Volatile access. Data is null when the stream ends,
        // and "ack 17" yields 17 from the fifth character on.
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith("ack ", StringComparison.Ordinal))
            {
                Volatile.Write(ref acknowledged, Math.Max(Volatile.Read(ref acknowledged), int.Parse(text.AsSpan(4), System.Globalization.CultureInfo.InvariantCulture)));
                // Set only after the level is stored, so whoever wakes finds a number above the
                // initial zero.
                firstAck.Set();
            }
        };
        var errors = new System.Text.StringBuilder();
        // Standard error has to be read as well, or a child filling the pipe would block; the text
        // also explains a failed start.
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!firstAck.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"the child never acknowledged a save: {errors}");
        }

        // Counting from the first acknowledgement guarantees at least one save to check, however
        // slowly the child starts.
        Thread.Sleep(delayAfterFirstAck);
        process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to be read to its end, so
        // late acknowledgements still count.
        process.WaitForExit();
        return Volatile.Read(ref acknowledged);
    }

    private static int? LoadLevel(string databasePath)
    {
        // Unpooled, so disposing really closes the file before the store opens it.
        using (var check = new SqliteConnection($"Data Source={databasePath};Pooling=False"))
        {
            check.Open();
            using SqliteCommand command = check.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", command.ExecuteScalar() as string);
        }

        // Reads through the store itself, because an intact database file doesn't prove that the
        // record can be read.
        using var store = new LocalNodeStore(databasePath);
        return SaveLoopChild.ReadLevel(store.ReadAsync(SaveLoopChild.NodePath).GetAwaiter().GetResult());
    }
}
