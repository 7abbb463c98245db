using Quillet.Data;
using Quillet.Services;

namespace Quillet.Features;

/// <summary>
/// The reward track of one weekly event: its currency, three thresholds, three reward lists and
/// the record of how many gifts were handed out. Gifts are handed out strictly in order and
/// never spend the currency. The three tracks differ only in the values held here.
/// </summary>
public sealed class WeeklyEventTrack
{
    /// <summary>The word-find track: candies for board words.</summary>
    public static readonly WeeklyEventTrack WordFind = new(
        WeeklyEventType.WordFind, "WordFindEventPopup", InventoryType.Candy,
        [GameConfig.WORD_FIND_EVENT_GIFT1, GameConfig.WORD_FIND_EVENT_GIFT2, GameConfig.WORD_FIND_EVENT_GIFT3],
        [GameConfig.WORD_FIND_REWARD1, GameConfig.WORD_FIND_REWARD2, GameConfig.WORD_FIND_REWARD3],
        "popup.wordfindevent", "WordFindEventReward", "WordEventPlayButtonClicked_NoLevels", "WordEventPlayPlayButtonClicked",
        QuestType.FinishWordFindEventXTimes,
        d => d.GetWordFindEventData().claimedRewardIndex, (d, v) => d.GetWordFindEventData().claimedRewardIndex = v,
        d => d.ResetWordFindEventData());

    /// <summary>The level-finish track: flowers for finished levels.</summary>
    public static readonly WeeklyEventTrack LevelFinish = new(
        WeeklyEventType.LevelFinish, "LevelFinishEventPopup", InventoryType.Flower,
        [GameConfig.LEVEL_FINISH_EVENT_GIFT1, GameConfig.LEVEL_FINISH_EVENT_GIFT2, GameConfig.LEVEL_FINISH_EVENT_GIFT3],
        [GameConfig.LEVEL_FINISH_EVENT_REWARD1, GameConfig.LEVEL_FINISH_EVENT_REWARD2, GameConfig.LEVEL_FINISH_EVENT_REWARD3],
        "popup.levelfinishevent", "LevelFinishEventReward", "LevelFinishEventPlayButtonClicked_NoLevels", "LevelFinishEventPlayPlayButtonClicked",
        QuestType.FinishLevelFinishEventXTimes,
        d => d.GetLevelFinishEventData().claimedRewardIndex, (d, v) => d.GetLevelFinishEventData().claimedRewardIndex = v,
        d => d.ResetLevelFinishEventData());

    /// <summary>The hint-use track: gems for used boosters.</summary>
    public static readonly WeeklyEventTrack HintUse = new(
        WeeklyEventType.HintUse, "HintUseEventPopup", InventoryType.Gem,
        [GameConfig.HINT_USE_EVENT_GIFT1, GameConfig.HINT_USE_EVENT_GIFT2, GameConfig.HINT_USE_EVENT_GIFT3],
        [GameConfig.HINT_USE_EVENT_REWARD1, GameConfig.HINT_USE_EVENT_REWARD2, GameConfig.HINT_USE_EVENT_REWARD3],
        "popup.hintuseevent", "HintUseEventReward", "HintUseEventPlayButtonClicked_NoLevels", "HintUseEventPlayPlayButtonClicked",
        QuestType.FinishHintUseEventXTimes,
        d => d.GetHintUseEventData().claimedRewardIndex, (d, v) => d.GetHintUseEventData().claimedRewardIndex = v,
        d => d.ResetHintUseEventData());

    private readonly int[] _thresholds;
    private readonly List<InventoryData>[] _rewards;
    private readonly Func<DataManager, int> _getClaimed;
    private readonly Action<DataManager, int> _setClaimed;
    private readonly Action<DataManager> _reset;

    private WeeklyEventTrack(
        WeeklyEventType eventType, string popupName, InventoryType currency, int[] thresholds, List<InventoryData>[] rewards,
        string keyPrefix, string rewardEvent, string noLevelsEvent, string playEvent, QuestType quest,
        Func<DataManager, int> getClaimed, Action<DataManager, int> setClaimed, Action<DataManager> reset)
    {
        EventType = eventType;
        PopupName = popupName;
        Currency = currency;
        _thresholds = thresholds;
        _rewards = rewards;
        TitleKey = "home.weeklyevents.button." + eventType.ToString().ToLowerInvariant();
        InfoKey = keyPrefix + ".info";
        FinishedKey = keyPrefix + ".finished";
        RewardEvent = rewardEvent;
        NoLevelsEvent = noLevelsEvent;
        PlayEvent = playEvent;
        Quest = quest;
        _getClaimed = getClaimed;
        _setClaimed = setClaimed;
        _reset = reset;
    }

    /// <summary>The event this track belongs to.</summary>
    public WeeklyEventType EventType { get; }

    /// <summary>The name of the track's popup.</summary>
    public string PopupName { get; }

    /// <summary>The currency the event collects.</summary>
    public InventoryType Currency { get; }

    /// <summary>Translation key of the event's name.</summary>
    public string TitleKey { get; }

    /// <summary>Translation key of the info text while the event runs.</summary>
    public string InfoKey { get; }

    /// <summary>Translation key of the info text once the event has ended.</summary>
    public string FinishedKey { get; }

    /// <summary>The analytics event logged per gift, followed by the gift number.</summary>
    public string RewardEvent { get; }

    /// <summary>The analytics event of the play button when no progress level is left.</summary>
    public string NoLevelsEvent { get; }

    /// <summary>The analytics event of the play button.</summary>
    public string PlayEvent { get; }

    /// <summary>The quest counted when the third gift is handed out.</summary>
    public QuestType Quest { get; }

    /// <summary>The track of an event; null for <c>None</c>.</summary>
    public static WeeklyEventTrack? Find(WeeklyEventType eventType) => eventType switch
    {
        WeeklyEventType.WordFind => WordFind,
        WeeklyEventType.LevelFinish => LevelFinish,
        WeeklyEventType.HintUse => HintUse,
        _ => null,
    };

    /// <summary>The currency amount at which gift <paramref name="gift"/> (1 to 3) opens.</summary>
    public int GetThreshold(int gift) => _thresholds[gift - 1];

    /// <summary>The reward list of gift 1, 2 or 3 (the list itself, never changed); an empty list for any other number.</summary>
    public List<InventoryData> GetRewards(int index) => index is >= 1 and <= 3 ? _rewards[index - 1] : [];

    /// <summary>The displayed amount of the currency.</summary>
    public int GetAmount() => DataManager.Instance.GetInventoryValue(Currency);

    /// <summary>The number of the last gift handed out: 0 when none, then 1 to 3.</summary>
    public int GetClaimedRewardIndex() => _getClaimed(DataManager.Instance);

    /// <summary>The filled part of the progress bar: the amount over the last threshold, 0.01 at nothing, at most 1.</summary>
    public float GetProgress()
    {
        int amount = GetAmount();
        return amount <= 0 ? 0.01f : Math.Min(1f, (float)amount / GetThreshold(3));
    }

    /// <summary>Whether the next gift's threshold is reached.</summary>
    public bool HasUnclaimedGift()
    {
        int v = GetAmount();
        int c = GetClaimedRewardIndex();
        return (c <= 0 && v >= GetThreshold(1)) || (c == 1 && v >= GetThreshold(2)) || (c == 2 && v >= GetThreshold(3));
    }

    /// <summary>The gift to hand out next, 1 to 3, or 0 when none is due.</summary>
    public int GetDueGift()
    {
        int v = GetAmount();
        int c = GetClaimedRewardIndex();
        if (v >= GetThreshold(1) && c <= 0)
        {
            return 1;
        }

        if (v >= GetThreshold(2) && c <= 1)
        {
            return 2;
        }

        return v >= GetThreshold(3) && c <= 2 ? 3 : 0;
    }

    /// <summary>
    /// Hands out a gift: logs it, records it as claimed, commits its whole reward list as one
    /// commit, completes the event at the third gift, and saves before anything is shown. The third
    /// gift also counts for the track's quest. The caller submits the commit when the rewards land.
    /// </summary>
    public InventoryCommit GiveReward(int index)
    {
        DataManager data = DataManager.Instance;
        List<InventoryData> rewards = GetRewards(index);
        LogManager.InstanceOrNull?.Log(RewardEvent + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _setClaimed(data, index);
        InventoryCommit commit = data.CommitToInventory(rewards);
        if (index == 3)
        {
            WeeklyEventManager.Instance.CompleteActiveEvent();
        }

        data.Save();
        if (index == 3)
        {
            QuestManager.InstanceOrNull?.ReportProgress(Quest, 1);
        }

        return commit;
    }

    /// <summary>Sets the track back to no gift handed out (in the record, not saved).</summary>
    public void ResetTrack(DataManager data) => _reset(data);
}
