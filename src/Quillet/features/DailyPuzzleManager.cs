using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The daily puzzle: from level 13 on, one extra level a day played in <see cref="GameMode.Daily"/>
/// mode. A new puzzle opens every day at 14:00 on the device's clock and replaces the previous
/// one whether or not it was played. All times here are local wall-clock times; stored times are
/// local-clock seconds.
/// </summary>
public sealed partial class DailyPuzzleManager : RecordManager<DailyPuzzleManager>, IDailyPuzzleRewards
{

    /// <summary>The daily puzzle manager node.</summary>
    public DailyPuzzleManager() : base(nameof(DailyPuzzleManager))
    {
        FoundAs<IDailyPuzzleRewards>();
    }

    /// <summary>Marks the manager ready; start-up then renews the reminders.</summary>
    public override void Init() => SetReady();

    /// <summary>Whether the player has reached the level at which the daily puzzle opens (false until ready).</summary>
    public bool IsUnlocked() =>
        IsReady() && DataOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.DAILY_PUZZLE_UNLOCK_LEVEL;

    /// <summary>Whether the current puzzle is still to be finished; looks neither at the lock nor at the clock (false until ready).</summary>
    public bool IsDailyPuzzleAvailable() => IsReady() && DataOrNull is { } data && !data.IsDailyPuzzleFinished();

    /// <summary>The number of the daily level currently offered.</summary>
    public int GetDailyPuzzleLevel() => Data.GetDailyPuzzleLevel();

    /// <summary>The latest daily switch (14:00) at or before <paramref name="beginTime"/>; 14:00:00 sharp is its own start.</summary>
    public DateTime GetPuzzleStartTime(DateTime beginTime)
    {
        DateTime zero = DateTime.SpecifyKind(Utils.GetZeroDate(), beginTime.Kind);
        int days = (int)(beginTime - zero).TotalDays;
        DateTime start = zero.AddDays(days)
            .AddHours(GameConfig.DAILY_PUZZLE_LOCALTIME_HOUR)
            .AddMinutes(GameConfig.DAILY_PUZZLE_LOCALTIME_MINUTE);
        return beginTime < start ? start.AddDays(-1) : start;
    }

    /// <summary>The end of the daily window holding <paramref name="beginTime"/>: its start plus one day.</summary>
    public DateTime GetPuzzleEndTime(DateTime beginTime) => GetPuzzleStartTime(beginTime).AddDays(1);

    /// <summary>The next daily switch after now (a full day ahead at 14:00:00 sharp).</summary>
    public DateTime GetNextDailyPuzzleActivationTime() => GetPuzzleStartTime(TimeUtil.GetNow()).AddDays(1);

    /// <summary>Time left until the next daily switch: more than zero and at most one day.</summary>
    public TimeSpan GetRemainingTime() => GetNextDailyPuzzleActivationTime() - TimeUtil.GetNow();

    /// <summary>
    /// Rolls the puzzle over once when its window has passed, however long ago, then renews the
    /// reminders. Nothing happens while the puzzle is locked.
    /// </summary>
    public void CheckTime()
    {
        if (!IsUnlocked())
        {
            return;
        }

        DateTime begin = Utils.UnixTimeStampToDateTime(Data.GetDailyPuzzleBeginTime());
        DateTime now = TimeUtil.GetNow();
        if (now > GetPuzzleStartTime(begin).AddDays(1))
        {
            NextDaily();
        }

        UpdateDailyPuzzleNotification();
    }

    /// <summary>
    /// Assigns the next daily puzzle: drops a half-played daily level, clears the started and
    /// finished marks, starts the window now and moves to the next level of the series, back to
    /// 1 after the language's last daily level.
    /// </summary>
    public void NextDaily()
    {
        DataManager data = Data;
        int previous = data.GetDailyPuzzleLevel();
        data.ResetDailyPlayData();
        data.SetDailyPuzzleStarted(false);
        data.SetDailyPuzzleFinished(false);
        data.SetDailyPuzzleBeginTime(Utils.ToStoredTime(TimeUtil.GetNow()));
        int next = previous + 1;
        int? max = GetMaxDailyLevel();
        if (max is { } m && next > m)
        {
            next = 1;
        }

        data.SetDailyPuzzleLevel(next);
        data.Save();
    }

    /// <summary>Opens the current puzzle, marking it started the first time.</summary>
    public void StartLevel()
    {
        DataManager data = Data;
        if (!data.IsDailyPuzzleStarted())
        {
            data.SetDailyPuzzleStarted(true);
            data.Save();
        }

        // The flow is made after the managers it drives, so it is looked up here.
        ManagerLookup.Require<ILevelFlow>().StartLevel(GameMode.Daily, data.GetDailyPuzzleLevel());
    }

    /// <summary>
    /// Draws the reward of one completed daily puzzle: 50 coins, or 15 coins and a hint, or a
    /// hint, each a third of the time, always followed by 30 wisdom.
    /// </summary>
    public List<InventoryData> GetRewards()
    {
        var random = Context?.Random ?? throw new InvalidOperationException("The daily puzzle manager is in no game.");
        var rewards = new List<InventoryData>();
        switch (random.Next(3))
        {
            case 0:
                rewards.Add(new InventoryData(InventoryType.Coin, 50));
                break;
            case 1:
                rewards.Add(new InventoryData(InventoryType.Coin, 15));
                rewards.Add(new InventoryData(InventoryType.Hint, 1));
                break;
            default:
                rewards.Add(new InventoryData(InventoryType.Hint, 1));
                break;
        }

        rewards.Add(new InventoryData(InventoryType.Wisdom, 30));
        return rewards;
    }

    /// <summary>The app was paused or resumed: the daily switch may have passed meanwhile.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (DataOrNull is { } data && data.IsReady())
        {
            CheckTime();
        }
    }

    /// <summary>
    /// The number of daily levels of the selected language, or null when the language list does
    /// not say (then the series does not wrap).
    /// </summary>
    private static int? GetMaxDailyLevel()
    {
        LanguageManager? languages = LanguageManager.InstanceOrNull;
        LanguageInfo? info = languages?.GetSelectedLanguageInfo();
        if (info is null || info.MaxDailyLevel < 1)
        {
            Log.Warning("[DailyPuzzleManager] no daily level count for " + (languages?.GetSelectedLanguage() ?? "the selected language") + "; the daily series does not wrap");
            return null;
        }

        return info.MaxDailyLevel;
    }
}
