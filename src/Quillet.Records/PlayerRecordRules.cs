using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Records;

/// <summary>
/// The rules a stored player record must meet before anything reads it, in one table: the
/// game's record reader and the server's record endpoint both call <see cref="Check"/>.
/// <list type="table">
/// <item><term>refused</term><description>text that is not JSON, larger than <see cref="MAX_TEXT_CHARS"/>, nested deeper
/// than 64, a duplicate key anywhere, not an object, an object naming no field of the record (such as <c>{}</c>), a value of
/// the wrong kind, a fraction where a whole number belongs, a null inside a list.</description></item>
/// <item><term>clamped</term><description>counts, levels, times and indexes outside their range go to the nearest bound
/// (coins −500 → 0, level 0 → 1, level 2147483647 → <see cref="MAX_LEVEL"/>); whole numbers written as 5.0 read as 5.</description></item>
/// <item><term>default</term><description>a JSON null for a field, an enumeration number the game does not know, a text
/// longer than its limit; a damaged level in progress or quest list goes back to its default as a whole.</description></item>
/// </list>
/// A record that meets every rule is passed on as stored, byte for byte.
/// </summary>
public static class PlayerRecordRules
{
    /// <summary>The highest progress level a record may hold; far above any content, low enough that level + 1 never overflows.</summary>
    public const int MAX_LEVEL = 1_000_000;

    /// <summary>The longest stored text read as a record (a record with every level in progress is a few kilobytes).</summary>
    public const int MAX_TEXT_CHARS = 1 << 20;

    /// <summary>The longest language name.</summary>
    public const int MAX_NAME_LENGTH = 64;

    private const int Max = int.MaxValue;

    private static readonly IntRule Count = new(0, Max);
    private static readonly IntRule Time = new(0, Max);
    private static readonly IntRule AnyInt = new(int.MinValue, Max);
    private static readonly BoolRule Flag = new();
    private static readonly TextRule Name = new(MAX_NAME_LENGTH);

    private static readonly RecordRule Cell = new(false,
        ("position", new RecordRule(false, ("x", AnyInt), ("y", AnyInt))),
        ("letter", new IntRule(0, char.MaxValue, OutOfRange.Refuse)),
        ("state", new IntRule(0, 2, OutOfRange.Refuse)));

    private static readonly RecordRule PlayData = new(true,
        ("levelNo", new IntRule(-1, MAX_LEVEL)),
        ("language", Name),
        ("version", AnyInt),
        ("otherWords", new ListRule(new RecordRule(false, ("word", new TextRule(MAX_NAME_LENGTH)), ("found", Flag)))),
        ("letters", new ListRule(Cell)),
        ("wisdom", Count));

    // Counts the game can do without: damaged statistics start again rather than refuse the record.
    private static readonly RecordRule Statistics = new(true,
        ("wordsFound", Count), ("extraWordsFound", Count), ("hintsUsed", Count), ("levelsFinished", Count), ("bestDailyStreak", Count),
        ("days", new ListRule(new RecordRule(false,
            ("day", Count), ("levels", Count), ("words", Count), ("extraWords", Count), ("hints", Count)))),
        ("dailyPuzzleDays", new ListRule(Count)));

    private static readonly RecordRule EventTrack = new(false, ("claimedRewardIndex", Count));

    /// <summary>The player record, field by field.</summary>
    internal static readonly RecordRule Record = new(false,
        ("version", AnyInt),
        ("language", Name),
        ("languageChangedLevel", new IntRule(0, MAX_LEVEL)),
        ("inventory", new ListRule(new InventoryEntryRule())),
        ("progressPlayData", PlayData),
        ("repeatPlayData", PlayData),
        ("dailyPlayData", PlayData),
        ("tutorialData", new RecordRule(false, ("swipe", Flag), ("hint", Flag), ("dart", Flag), ("multipleHint", Flag))),
        ("dailyPuzzleData", new RecordRule(false, ("puzzleLevel", Count), ("isStarted", Flag), ("isFinished", Flag), ("beginTime", Time))),
        ("lastDailyGiftClaimTime", Time),
        ("noAds", Flag),
        ("welcomeGiftClaimed", Flag),
        ("totalPayment", Count),
        ("specialOfferData", new RecordRule(false, ("offerDataItems", new ListRule(new RecordRule(false,
            ("productId", new TextRule(256)), ("beginTime", Time), ("purchaseAmount", Count), ("shownAmount", Count)))))),
        ("weeklyEventData", new RecordRule(false, ("eventType", new IntRule(0, 3, OutOfRange.Default)), ("beginTime", Time), ("isCompleted", Flag))),
        ("hintUseEventData", EventTrack),
        ("wordFindEventData", EventTrack),
        ("levelFinishEventData", EventTrack),
        ("questsData", new RecordRule(true, ("quests", new ListRule(new RecordRule(false,
            ("id", AnyInt), ("type", new IntRule(0, 12, OutOfRange.Refuse)), ("progress", Count), ("state", new IntRule(0, 3, OutOfRange.Refuse))))))),
        ("statisticsData", Statistics));

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 64 };

    /// <summary>
    /// Checks a stored record text against the table. Returns the text to read (the stored text
    /// itself when it needed no repair) with the list of repairs.
    /// </summary>
    /// <exception cref="RecordRefusedException">The text must not be read; keep it aside. The message says why.</exception>
    public static PlayerRecordCheck Check(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MAX_TEXT_CHARS)
        {
            throw new RecordRefusedException($"the text is {text.Length} characters long, more than {MAX_TEXT_CHARS}");
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: Strict);
        }
        catch (JsonException error)
        {
            throw new RecordRefusedException("the text is not a JSON record: " + error.Message, error);
        }

        if (root is not JsonObject record)
        {
            throw new RecordRefusedException($"expected a record, found {root?.GetValueKind().ToString() ?? "null"}");
        }

        if (!Record.NamesAnyField(record))
        {
            throw new RecordRefusedException("the record holds no field of a player record");
        }

        var repairs = new List<string>();
        Record.Apply(record, string.Empty, repairs);
        return repairs.Count == 0
            ? new PlayerRecordCheck(text, repairs)
            : new PlayerRecordCheck(record.ToJsonString(), repairs);
    }
}
