/*
 * Checks how a stored record is repaired: which values are clamped, which fall back to a default,
 * which parts are dropped, and when the text is refused outright. Most tests read hand-written
 * JSON through RecordText.ReadDataModel, whose overload with an out parameter also lists the
 * repairs. The others call PlayerRecordRules.Check directly.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Records;

namespace Quillet.Tests.Data;

public sealed class RecordRulesTests
{
    /// <summary>
    /// Type 1 is Level and type 2 is Coin. AMOUNT is replaced by raw JSON without quotes, while the
    /// Level of 40 is a sound neighbour that must survive the repair.
    /// </summary>
    private const string Coins = "{\"inventory\":[{\"type\":1,\"amount\":40},{\"type\":2,\"amount\":AMOUNT}]}";

    [Fact]
    public void ARecordTheGameWroteIsPassedOnByteForByte()
    {
        var record = new DataModel { language = "Türkçe" };
        record.SetInventoryValue(InventoryType.Level, 1520);
        record.progressPlayData = new PlayData { levelNo = 1520, letters = [new LetterModel(new GridPosition(2, -1), 'ş', LetterState.Hint)], otherWords = [new OtherWordModel("kış", true)] };
        string text = RecordText.Write(record);

        PlayerRecordCheck check = PlayerRecordRules.Check(text);

        Assert.True(check.IsUnchanged);
        // Asks for the same string object, not just equal text, so a sound record must not be
        // rebuilt.
        Assert.Same(text, check.Text);
    }

    /// <summary>
    /// 5.0 and 5e2 keep their values of 5 and 500 but still count as a repair. Null gives 0, the
    /// default amount of an entry that is present, not the 300 that a missing Coin entry would
    /// give.
    /// </summary>
    [Theory]
    [InlineData("-500", 0)]
    [InlineData("5.0", 5)]
    [InlineData("5e2", 500)]
    [InlineData("3000000000", int.MaxValue)]
    [InlineData("1e400", int.MaxValue)]
    [InlineData("null", 0)]
    public void CoinsOutOfRangeAreClampedAndANullTakesTheDefault(string amount, int coins)
    {
        DataModel read = RecordText.ReadDataModel(Coins.Replace("AMOUNT", amount, StringComparison.Ordinal), out IReadOnlyList<string> repairs);

        Assert.Equal(coins, read.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(40, read.GetInventoryValue(InventoryType.Level));
        Assert.Single(repairs);
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("-5", 1)]
    [InlineData("2147483647", PlayerRecordRules.MAX_LEVEL)]
    [InlineData("null", 1)]
    public void ALevelOutOfRangeIsClampedToAPlayableOne(string amount, int level)
    {
        DataModel read = RecordText.ReadDataModel("{\"inventory\":[{\"type\":1,\"amount\":" + amount + "}]}");

        Assert.Equal(level, read.GetInventoryValue(InventoryType.Level));
    }

    [Fact]
    public void FieldsOutsideTheirRangeTakeTheNearestSoundValueOrTheirDefault()
    {
        // Repair works field by field here: the event type 9 becomes None and the begin time -20
        // becomes 0, yet isCompleted in the same object is kept. The language of 65 characters is
        // emptied, not cut short.
        DataModel read = RecordText.ReadDataModel(
            "{\"language\":\"" + new string('x', 65) + "\",\"languageChangedLevel\":-3,\"totalPayment\":-1,\"lastDailyGiftClaimTime\":null,"
            + "\"weeklyEventData\":{\"eventType\":9,\"beginTime\":-20,\"isCompleted\":true},\"tutorialData\":{\"hint\":null,\"dart\":true},"
            + "\"hintUseEventData\":{\"claimedRewardIndex\":-2}}");

        Assert.Equal("", read.language);
        Assert.Equal(0, read.languageChangedLevel);
        Assert.Equal(0, read.totalPayment);
        Assert.Equal(WeeklyEventType.None, read.weeklyEventData.eventType);
        Assert.Equal(0, read.weeklyEventData.beginTime);
        Assert.True(read.weeklyEventData.isCompleted);
        Assert.True(read.tutorialData.dart);
        Assert.Equal(0, read.hintUseEventData.claimedRewardIndex);
    }

    /// <summary>
    /// One bad cell or word costs the whole slot, so no partly read level is handed out. For
    /// example, 70000 is above the largest char value, 65535, and a position must be an object, not
    /// an array.
    /// </summary>
    [Theory]
    [InlineData("{\"letters\":[null]}")]
    [InlineData("{\"letters\":[{\"letter\":70000}]}")]
    [InlineData("{\"letters\":[{\"state\":7}]}")]
    [InlineData("{\"letters\":[{\"position\":[1,2]}]}")]
    [InlineData("{\"otherWords\":[{\"word\":5}]}")]
    [InlineData("[]")]
    public void ADamagedLevelInProgressGoesBackToNoneAndTheRestIsKept(string playData)
    {
        DataModel read = RecordText.ReadDataModel("{\"inventory\":[{\"type\":1,\"amount\":77}],\"progressPlayData\":" + playData + "}", out IReadOnlyList<string> repairs);

        Assert.Equal(-1, read.progressPlayData!.levelNo);
        Assert.Equal(77, read.GetInventoryValue(InventoryType.Level));
        Assert.Contains(repairs, line => line.StartsWith("progressPlayData dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedQuestListGoesBackToItsDefault()
    {
        // The second quest, with type 99, takes the sound first one with it, while noAds outside
        // the list is kept.
        DataModel read = RecordText.ReadDataModel("{\"noAds\":true,\"questsData\":{\"quests\":[{\"id\":1,\"type\":6,\"state\":1},{\"id\":2,\"type\":99}]}}");

        Assert.Empty(read.questsData!.quests);
        Assert.True(read.noAds);
    }

    [Fact]
    public void ARecordLargerThanTheLimitIsRefused()
    {
        // The language value alone has MAX_TEXT_CHARS characters, so with the JSON around it the
        // text is surely over the limit.
        string text = "{\"language\":\"" + new string('x', PlayerRecordRules.MAX_TEXT_CHARS) + "\"}";

        Assert.Throws<RecordRefusedException>(() => PlayerRecordRules.Check(text));
    }
}
