/*
 * Measures what saving a player record costs through the cloud saver when its database sits in a
 * temporary folder. Setup builds the context, log and local platform over that folder, starts the
 * auth and database managers, then takes the saver and fills one record that both benchmarks
 * reuse. Each benchmark makes the context current for the length of its call, as Setup does while
 * wiring the services. Cleanup releases the platform and log before deleting the folder.
 */
using BenchmarkDotNet.Attributes;
using Quillet.Data;
using Quillet.Services.Persistence;
using Quillet.Engine;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Logging;
using Quillet.Services;

namespace Quillet.Benchmarks;

/// <summary>
/// Saving the full player record (a level in progress) through the cloud saver onto the
/// on-device SQLite store, as the desktop game does: <see cref="Save"/> is what the frame pays;
/// <see cref="SaveUntilDurable"/> is the time until the write is committed on the device.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class CloudSaveBenchmarks
{
    private string _folder = "";
    private GameContext? _context;
    private PlatformServices? _platform;
    private RollingFileLogSink? _fileLog;
    private FirebaseDataSaver? _saver;
    private DataModel _record = new();

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quillet-bench-").FullName;
        var clock = new ManualClock(new DateTime(2026, 12, 30, 12, 0, 0));
        _context = new GameContext(clock);
        _fileLog = new RollingFileLogSink(Path.Combine(_folder, "logs", "quillet.log"), () => clock.Now);
        _context.Logger.AddSink(_fileLog);
        _platform = PlatformServices.CreateLocal(new UserDataFolder(_folder), () => clock.Now);
        _context.Set(_platform);
        using (_context.MakeCurrent())
        {
            // The player id is in the preferences before either manager is initialised, so it is
            // already there when the auth manager starts.
            _context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, "benchmark-player");
            _context.Persistent.AddChild(new FirebaseAuthManager()).Init();
            _context.Persistent.AddChild(new FirebaseDatabaseManager()).Init();
            _saver = (FirebaseDataSaver)CloudStorage.Create(_context).Saver;
        }

        _record = FullRecord();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Both objects were given paths inside the folder, so they are disposed before it is
        // deleted.
        _platform?.Dispose();
        _fileLog?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool Save()
    {
        using GameContext.CurrentScope current = _context!.MakeCurrent();
        return _saver!.Save(_record);
    }

    [Benchmark]
    public void SaveUntilDurable()
    {
        using GameContext.CurrentScope current = _context!.MakeCurrent();
        _saver!.Save(_record);
        // The marker is written after the record and waited for, so its completion stands for the
        // record's only as long as the database finishes writes in order.
        _platform!.Backend.Database.SetRawJsonValueAsync("userlist/benchmark-marker", "1").GetAwaiter().GetResult();
    }

    private static DataModel FullRecord()
    {
        var record = new DataModel { language = "English" };
        foreach (InventoryType type in Enum.GetValues<InventoryType>())
        {
            record.SetInventoryValue(type, 1234);
        }

        var letters = new List<LetterModel>();
        // Cells fill rows of nine: i = 39 gives position (3, 4), letter 'n' and state 0.
        for (int i = 0; i < 40; i++)
        {
            letters.Add(new LetterModel(new GridPosition(i % 9, i / 9), (char)('a' + (i % 26)), (LetterState)(i % 3)));
        }

        var otherWords = new List<OtherWordModel>();
        // The letter wraps after 26, so words 26 to 29 repeat "wordas" to "wordds" with the same
        // flag.
        for (int i = 0; i < 30; i++)
        {
            otherWords.Add(new OtherWordModel("word" + (char)('a' + (i % 26)) + "s", i % 2 == 0));
        }

        record.progressPlayData = new PlayData { levelNo = 120, version = 1, letters = letters, otherWords = otherWords, wisdom = 4 };
        for (int i = 0; i < 6; i++)
        {
            record.questsData!.quests.Add(new QuestData { id = i, type = (QuestType)i, progress = i * 3, state = QuestState.Active });
        }

        return record;
    }
}
