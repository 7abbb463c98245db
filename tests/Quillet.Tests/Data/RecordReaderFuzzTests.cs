/*
 * Feeds damaged versions of one full record to RecordText.ReadDataModel and checks what comes
 * back. The test turns FullRecord into text, then alternates between MutateValue, which swaps one
 * JSON value and keeps the syntax valid, and MutateText, which edits characters and may break it.
 * Accepted records go on to AssertWhole. One Random with a fixed seed drives both, so the order
 * and number of its draws decide which mutations a run covers.
 */
using System.Text.Json.Nodes;
using Quillet.Data;
using Quillet.Level;
using Quillet.Records;

namespace Quillet.Tests.Data;

/// <summary>
/// Thousands of seeded mutations of a full stored record. The reader either refuses with
/// <see cref="RecordFormatException"/>, or hands out a whole record: every list and sub-record
/// present, no null inside a list, every amount in range, and a text that reads back unchanged.
/// </summary>
public sealed class RecordReaderFuzzTests
{
    private const int Mutations = 4000;

    /// <summary>
    /// Each entry must be valid JSON by itself, because MutateValue parses it and MutateText pastes
    /// it in as a member's value. The numbers sit at and beyond the edges: 3000000000 does not fit
    /// an int, 1e400 does not fit a double, and 5.0 is a whole number in decimal form.
    /// </summary>
    private static readonly string[] Values =
    [
        "null", "-500", "0", "-1", "2147483647", "-2147483648", "3000000000", "1e400", "5.0", "5.5", "\"x\"", "\"\"", "true",
        "{}", "[]", "[null]", "[{}]", "{\"x\":null}", "\"" + new string('y', 300) + "\"",
    ];

    /// <summary>
    /// Unlike Values, these need not be valid alone. The last one can give the record a second
    /// inventory key when it lands between two members.
    /// </summary>
    private static readonly string[] Fragments = ["{", "}", "[", "]", "\"", ",", ":", "null", "0", "-", ".", "e9", "\\u0000", "\"inventory\":[],"];

    [Fact]
    public void EveryMutationIsRefusedOrReadWhole()
    {
        string original = RecordText.Write(FullRecord());
        // The fixed seed makes a failing mutation come up again on the next run.
        var random = new Random(13);
        int refused = 0;
        for (int i = 0; i < Mutations; i++)
        {
            string mutated = i % 2 == 0 ? MutateValue(original, random) : MutateText(original, random);
            DataModel read;
            try
            {
                read = RecordText.ReadDataModel(mutated);
            }
            catch (RecordFormatException)
            {
                // Refusing is a correct outcome and is only counted. An exception of an unrelated
                // type escapes the loop and fails the test.
                refused++;
                continue;
            }

            AssertWhole(read, mutated);
        }

        // Both outcomes must be exercised, or the mutations prove nothing.
        Assert.InRange(refused, Mutations / 10, Mutations - (Mutations / 10));
    }

    private static void AssertWhole(DataModel read, string mutated)
    {
        // Carries the whole mutated text into the failure message, so the case can be replayed
        // without running the loop.
        string because = "accepted: " + mutated;
        Assert.True(read.inventory is not null && read.inventory.TrueForAll(entry => entry is not null), because);
        Assert.True(read.language is not null && read.tutorialData is not null && read.dailyPuzzleData is not null, because);
        Assert.True(read.specialOfferData?.offerDataItems is not null && read.specialOfferData.offerDataItems.TrueForAll(item => item?.productId is not null), because);
        Assert.True(read.weeklyEventData is not null && read.hintUseEventData is not null && read.wordFindEventData is not null && read.levelFinishEventData is not null, because);
        // Null is accepted for the quest data, as it is for the play slots below; a list that is
        // present must hold no null.
        Assert.True(read.questsData?.quests is null || read.questsData.quests.TrueForAll(quest => quest is not null), because);
        foreach (PlayData? slot in new[] { read.progressPlayData, read.repeatPlayData, read.dailyPlayData })
        {
            Assert.True(slot is null || (slot.language is not null
                && (slot.letters is null || slot.letters.TrueForAll(cell => cell is not null && cell.GetState() is >= LetterState.Hidden and <= LetterState.Revealed))
                && (slot.otherWords is null || slot.otherWords.TrueForAll(word => word?.word is not null))), because);
        }

        // Reading a type that has no entry creates one, so this loop may also add entries to the
        // record that is written out below.
        foreach (InventoryType type in Enum.GetValues<InventoryType>())
        {
            Assert.True(read.GetInventoryValue(type) >= 0, because);
        }

        // Level has a floor of 1, not 0. A record without a Level entry passes too, since its
        // default is 1.
        Assert.InRange(read.GetInventoryValue(InventoryType.Level), 1, PlayerRecordRules.MAX_LEVEL);
        string written = RecordText.Write(read);
        // Reading must settle the record: once repaired and written, its text needs no second
        // repair.
        Assert.True(PlayerRecordRules.Check(written).IsUnchanged, because);
    }

    private static string MutateValue(string text, Random random)
    {
        JsonNode root = JsonNode.Parse(text)!;
        var slots = new List<(JsonNode Parent, object Key)>();
        // Collects the places that can be replaced, so the draw below covers whole lists and
        // sub-records as well as single values.
        Collect(root, slots);
        (JsonNode parent, object key) = slots[random.Next(slots.Count)];
        // Parsed anew for each call because a JsonNode can belong to only one parent. The text
        // null parses to a null reference, which is then stored as a JSON null.
        JsonNode? value = JsonNode.Parse(Values[random.Next(Values.Length)]);
        if (parent is JsonObject record)
        {
            // The key's runtime type follows the parent's: Collect pairs a string with an object
            // and an int with an array, and these casts rely on it.
            record[(string)key] = value;
        }
        else
        {
            ((JsonArray)parent)[(int)key] = value;
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Lists each child as a parent and key before descending into it, so {"a":[1]} gives the slots
    /// (root, "a") and (list, 0). The root has no parent and is not a slot. A null child can be
    /// replaced but has nothing to descend into.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode Parent, object Key)> slots)
    {
        if (node is JsonObject record)
        {
            foreach ((string key, JsonNode? child) in record)
            {
                slots.Add((record, key));
                if (child is not null)
                {
                    Collect(child, slots);
                }
            }
        }
        else if (node is JsonArray list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                slots.Add((list, i));
                if (list[i] is { } child)
                {
                    Collect(child, slots);
                }
            }
        }
    }

    private static string MutateText(string text, Random random)
    {
        // The position is below text.Length, so a removal has at least one character to take and a
        // cut shortens the text.
        int at = random.Next(text.Length);
        // Four equally likely edits: remove one to eight characters, insert a fragment, cut off
        // the tail, or add a member right after the opening brace. The last yields a duplicate
        // when the record already has that key.
        return random.Next(4) switch
        {
            0 => text.Remove(at, Math.Min(1 + random.Next(8), text.Length - at)),
            1 => text.Insert(at, Fragments[random.Next(Fragments.Length)]),
            2 => text[..at],
            _ => text.Insert(1, "\"" + Keys[random.Next(Keys.Length)] + "\":" + Values[random.Next(Values.Length)] + ","),
        };
    }

    /// <summary>
    /// The name future is not a key of the record, so it exercises unknown members; the others
    /// collide with real ones.
    /// </summary>
    private static readonly string[] Keys = ["version", "language", "inventory", "noAds", "progressPlayData", "questsData", "weeklyEventData", "future"];

    /// <summary>
    /// Fills lists and sub-records because Collect finds slots only in what is there; an empty list
    /// offers nothing but itself to replace.
    /// </summary>
    private static DataModel FullRecord()
    {
        var record = new DataModel { language = "Deutsch", languageChangedLevel = 30, lastDailyGiftClaimTime = 1_700_000_000 };
        record.SetInventoryValue(InventoryType.Level, 1520);
        record.SetInventoryValue(InventoryType.Coin, 845);
        record.SetInventoryValue(InventoryType.Hint, 3);
        record.SetInventoryValue(InventoryType.Candy, 12);
        record.progressPlayData = new PlayData
        {
            levelNo = 1520,
            letters = [new LetterModel(new GridPosition(0, 0), 'a', LetterState.Revealed), new LetterModel(new GridPosition(1, 0), 'ß', LetterState.Hint)],
            otherWords = [new OtherWordModel("tea", true), new OtherWordModel("eat", false)],
            wisdom = 2,
        };
        record.tutorialData = new TutorialData { swipe = true, hint = true };
        record.dailyPuzzleData = new DailyPuzzleData { puzzleLevel = 9, isStarted = true, beginTime = 1_700_000_100 };
        record.specialOfferData.offerDataItems.Add(new SpecialOfferDataItem { productId = "special_pack2", beginTime = 5, purchaseAmount = 1, shownAmount = 3 });
        record.weeklyEventData = new WeeklyEventData { eventType = WeeklyEventType.WordFind, beginTime = 11 };
        record.wordFindEventData.claimedRewardIndex = 2;
        record.questsData!.quests.Add(new QuestData { id = 1, type = QuestType.FindXWords, progress = 4, state = QuestState.Active });
        return record;
    }
}
