using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>
/// Everything the game remembers about one player. Written as one JSON text whose keys are
/// these fields in declaration order (see <see cref="RecordText"/>).
/// </summary>
public sealed class DataModel
{
    /// <summary>Set to 0 by <see cref="LoadDefaults"/>; nothing else uses it.</summary>
    public int version;

    /// <summary>The player's chosen language name, such as "English".</summary>
    public string language = "";

    /// <summary>Progress level at which the language was last changed.</summary>
    public int languageChangedLevel;

    /// <summary>Counted items, at most one entry per type, in order of first access.</summary>
    public List<InventoryData> inventory = [];

    /// <summary>Saved level in progress in <c>Progress</c> mode; null when the slot was cleared.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PlayData? progressPlayData = new();

    /// <summary>Saved level in progress in <c>Repeat</c> mode; null when the slot was cleared.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PlayData? repeatPlayData = new();

    /// <summary>Saved level in progress in <c>Daily</c> mode; null when the slot was cleared.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PlayData? dailyPlayData = new();

    /// <summary>Completed tutorials.</summary>
    public TutorialData tutorialData = new();

    /// <summary>Daily puzzle state.</summary>
    public DailyPuzzleData dailyPuzzleData = new();

    /// <summary>Time of the last daily gift claim, in seconds.</summary>
    public int lastDailyGiftClaimTime;

    /// <summary>The purchase that removes adverts is active.</summary>
    public bool noAds;

    /// <summary>The welcome gift has been handed out.</summary>
    public bool welcomeGiftClaimed;

    /// <summary>Running total of purchases.</summary>
    public int totalPayment;

    /// <summary>Shown and bought special offers.</summary>
    public SpecialOfferData specialOfferData = new();

    /// <summary>The current weekly event.</summary>
    public WeeklyEventData weeklyEventData = new();

    /// <summary>Reward track of the HintUse event.</summary>
    public HintUseEventData hintUseEventData = new();

    /// <summary>Reward track of the WordFind event.</summary>
    public WordFindEventData wordFindEventData = new();

    /// <summary>Reward track of the LevelFinish event.</summary>
    public LevelFinishEventData levelFinishEventData = new();

    /// <summary>Quest states; null when the slot was cleared.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public QuestDataCollection? questsData = new();

    /// <summary>The counts behind the statistics screen; empty in records from before it.</summary>
    public StatisticsData statisticsData = new();

    /// <summary>Prepares a just-constructed record for a player who has none stored.</summary>
    public void LoadDefaults()
    {
        version = 0;
        inventory.Clear();
    }

    /// <summary>The amount a player has of <paramref name="type"/> before it was ever changed.</summary>
    public static int GetDefault(InventoryType type) => type switch
    {
        InventoryType.Level => 1,
        InventoryType.Coin => 300,
        InventoryType.Hint => 2,
        InventoryType.MultipleHint => 2,
        InventoryType.Dart => 2,
        _ => 0,
    };

    /// <summary>The amount of <paramref name="type"/>; a missing entry is added with its default.</summary>
    public int GetInventoryValue(InventoryType type) => GetEntry(type).amount;

    /// <summary>Sets the amount of <paramref name="type"/> without any check.</summary>
    public void SetInventoryValue(InventoryType type, int newValue) => GetEntry(type).amount = newValue;

    /// <summary>Adds the (possibly negative) amount to its type's entry, clamped to 0 .. int.MaxValue.</summary>
    public void IncreaseInventoryValue(InventoryData inventoryDataToAdd)
    {
        InventoryData entry = GetEntry(inventoryDataToAdd.type);
        long sum = (long)entry.amount + inventoryDataToAdd.amount;
        entry.amount = (int)Math.Clamp(sum, 0L, int.MaxValue);
    }

    /// <summary>A deep copy made through the text form; what the text does not carry is not copied.</summary>
    public DataModel Clone() => RecordText.ReadOwnDataModel(RecordText.Write(this));

    private InventoryData GetEntry(InventoryType type)
    {
        foreach (InventoryData entry in inventory)
        {
            if (entry.type == type)
            {
                return entry;
            }
        }

        var created = new InventoryData(type, GetDefault(type));
        inventory.Add(created);
        return created;
    }
}
