/*
 * Pins down the JSON form of the player record and the way it is read back. One test compares the
 * written text exactly, another sends a filled record through text and back, and the rest read
 * hand-written JSON with missing, null, unknown or malformed parts. Letters and enum values are
 * stored as numbers, so renumbering an enum would change the meaning of records already stored.
 */
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Data;

public sealed class RecordTextTests
{
    [Fact]
    public void NewRecordHasGoldenText()
    {
        var record = new DataModel();
        // This read creates the Coin entry with 300; types that were not touched do not appear in
        // the text.
        record.GetInventoryValue(InventoryType.Coin);
        // hasCoin is set to show that it is not written. The letter is stored as its character
        // code, 233 for é, and the Revealed state as 2.
        record.progressPlayData = new PlayData
        {
            levelNo = 7,
            letters = [new LetterModel(new GridPosition(1, -2), 'é', LetterState.Revealed) { hasCoin = true }],
            otherWords = [new OtherWordModel("tea", true)],
            wisdom = 3,
        };
        // A null slot is left out of the text altogether. The untouched daily slot is written in
        // full, with its null lists as empty arrays.
        record.repeatPlayData = null;
        record.questsData!.quests.Add(new QuestData { id = 4, type = QuestType.UseXDarts, progress = 2, state = QuestState.Active });

        // The comparison covers key order as well as values, so adding, moving or renaming a
        // stored field means changing this text too.
        Assert.Equal(
            "{\"version\":0,\"language\":\"\",\"languageChangedLevel\":0,\"inventory\":[{\"type\":2,\"amount\":300}],"
            + "\"progressPlayData\":{\"levelNo\":7,\"language\":\"English\",\"version\":0,"
            + "\"otherWords\":[{\"word\":\"tea\",\"found\":true}],"
            + "\"letters\":[{\"position\":{\"x\":1,\"y\":-2},\"letter\":233,\"state\":2}],\"wisdom\":3},"
            + "\"dailyPlayData\":{\"levelNo\":-1,\"language\":\"English\",\"version\":0,\"otherWords\":[],\"letters\":[],\"wisdom\":0},"
            + "\"tutorialData\":{\"swipe\":false,\"hint\":false,\"dart\":false,\"multipleHint\":false},"
            + "\"dailyPuzzleData\":{\"puzzleLevel\":0,\"isStarted\":false,\"isFinished\":false,\"beginTime\":0},"
            + "\"lastDailyGiftClaimTime\":0,\"noAds\":false,\"welcomeGiftClaimed\":false,\"totalPayment\":0,"
            + "\"specialOfferData\":{\"offerDataItems\":[]},"
            + "\"weeklyEventData\":{\"eventType\":0,\"beginTime\":0,\"isCompleted\":false},"
            + "\"hintUseEventData\":{\"claimedRewardIndex\":0},\"wordFindEventData\":{\"claimedRewardIndex\":0},"
            + "\"levelFinishEventData\":{\"claimedRewardIndex\":0},"
            + "\"questsData\":{\"quests\":[{\"id\":4,\"type\":6,\"progress\":2,\"state\":1}]},"
            + "\"statisticsData\":{\"wordsFound\":0,\"extraWordsFound\":0,\"hintsUsed\":0,\"levelsFinished\":0,"
            + "\"bestDailyStreak\":0,\"days\":[],\"dailyPuzzleDays\":[]}}",
            RecordText.Write(record));
    }

    [Fact]
    public void FullRecordRoundTripsThroughItsText()
    {
        DataModel record = FullRecord();
        string text = RecordText.Write(record);

        DataModel read = RecordText.ReadDataModel(text);

        // Equal texts show that reading loses nothing that was written. They cannot reveal a field
        // the writer itself leaves out, which is why single values are also checked below.
        Assert.Equal(text, RecordText.Write(read));
        Assert.Equal("Deutsch", read.language);
        Assert.Equal(55, read.GetInventoryValue(InventoryType.Level));
        Assert.Equal(int.MaxValue, read.GetInventoryValue(InventoryType.Gem));
        // The second cell holds the hard cases: a coordinate of int.MinValue and a letter outside
        // ASCII.
        LetterModel cell = read.dailyPlayData!.letters![1];
        Assert.Equal((new GridPosition(-1, int.MinValue), 'ß', LetterState.Hint), (cell.position, cell.letter, cell.GetState()));
        Assert.Equal("Straße \"x\" \u00e9\u4e2d", read.dailyPlayData.otherWords![0].word);
        Assert.True(read.tutorialData.multipleHint);
        Assert.Equal(WeeklyEventType.LevelFinish, read.weeklyEventData.eventType);
        Assert.Equal(QuestState.Claimed, read.questsData!.quests[1].state);
        Assert.Equal("special_pack2", read.specialOfferData.offerDataItems[0].productId);
    }

    [Fact]
    public void MissingKeysKeepDefaultsAndUnknownKeysAreIgnored()
    {
        // The Coin entry is present without an amount and reads as 0; the default of 300 belongs
        // to a record with no Coin entry. The unknown keys must be skipped with their nested
        // content, both at the top and inside progressPlayData.
        DataModel read = RecordText.ReadDataModel(
            "{\"noAds\":true,\"future\":{\"deep\":[1,2,{\"x\":1}]},\"progressPlayData\":{\"levelNo\":3,\"more\":null},\"inventory\":[{\"type\":2}]}");

        Assert.True(read.noAds);
        Assert.False(read.tutorialData.swipe);
        Assert.Equal(3, read.progressPlayData!.levelNo);
        Assert.Equal("English", read.progressPlayData.language);
        Assert.Equal(-1, read.repeatPlayData!.levelNo);
        Assert.Equal(0, read.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(0, read.dailyPuzzleData.puzzleLevel);
        Assert.NotNull(read.questsData);
    }

    [Fact]
    public void NullPlayListsReadAsEmptyAndNullSlotsAsEmptySlots()
    {
        // Null lists come back empty, though a new DataModel holds null there. A null slot becomes
        // an empty one with levelNo -1, so code working on a loaded record finds all of these
        // present.
        DataModel read = RecordText.ReadDataModel(
            "{\"progressPlayData\":{\"letters\":null,\"otherWords\":null},\"dailyPlayData\":null,\"questsData\":null}");

        Assert.Empty(read.progressPlayData!.letters!);
        Assert.Empty(read.progressPlayData.otherWords!);
        Assert.Equal(-1, read.dailyPlayData!.levelNo);
        Assert.Empty(read.questsData!.quests);
    }

    /// <summary>
    /// Valid JSON is not enough. An object without any known key is refused, as {} and {"future":1}
    /// show, and so is a key given twice, at the top or inside an entry. Values of the wrong kind,
    /// such as 1 for a bool or 1.5 for the version, also refuse the text. A null inventory entry is
    /// refused even beside a sound one, whereas a damaged level in progress is only dropped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"future\":1}")]
    [InlineData("{\"noAds\":true")]
    [InlineData("{\"noAds\":1}")]
    [InlineData("{\"version\":\"3\"}")]
    [InlineData("{\"version\":1.5}")]
    [InlineData("{\"inventory\":{}}")]
    [InlineData("{\"inventory\":[null]}")]
    [InlineData("{\"inventory\":[{\"type\":2,\"amount\":5},null]}")]
    [InlineData("{\"inventory\":[{\"type\":\"Coin\",\"amount\":3}]}")]
    [InlineData("{\"inventory\":[],\"inventory\":[{\"type\":1,\"amount\":1}]}")]
    [InlineData("{\"inventory\":[{\"type\":1,\"amount\":9,\"amount\":1}]}")]
    [InlineData("{\"tutorialData\":[]}")]
    [InlineData("{\"specialOfferData\":{\"offerDataItems\":[null]}}")]
    [InlineData("{} {}")]
    public void TextThatIsNotARecordIsReported(string text)
    {
        Assert.Throws<RecordFormatException>(() => RecordText.ReadDataModel(text));
    }

    /// <summary>
    /// Builds a record with values away from their defaults, so that a field lost on the way shows
    /// up as a difference in the text.
    /// </summary>
    private static DataModel FullRecord()
    {
        var record = new DataModel { version = 2, language = "Deutsch", languageChangedLevel = 30, lastDailyGiftClaimTime = 1_700_000_000 };
        record.SetInventoryValue(InventoryType.Level, 55);
        // The largest int is still in range and must come back unclamped.
        record.SetInventoryValue(InventoryType.Gem, int.MaxValue);
        record.progressPlayData = new PlayData { levelNo = 55, language = "Deutsch", version = 4, wisdom = 2 };
        // Here letters is empty and otherWords is null. Both are written as empty arrays, so the
        // texts still match after reading has turned the null into an empty list.
        record.repeatPlayData = new PlayData { levelNo = 8, letters = [] };
        record.dailyPlayData = new PlayData
        {
            levelNo = 3,
            letters = [new LetterModel(new GridPosition(0, 0), 'a', LetterState.Revealed), new LetterModel(new GridPosition(-1, int.MinValue), 'ß', LetterState.Hint)],
            otherWords = [new OtherWordModel("Straße \"x\" \u00e9\u4e2d", true), new OtherWordModel("b", false)],
        };
        record.tutorialData = new TutorialData { swipe = true, multipleHint = true };
        record.dailyPuzzleData = new DailyPuzzleData { puzzleLevel = 9, isStarted = true, beginTime = 1_700_000_100 };
        record.noAds = true;
        record.welcomeGiftClaimed = true;
        record.totalPayment = 7;
        record.specialOfferData.offerDataItems.Add(new SpecialOfferDataItem { productId = "special_pack2", beginTime = 5, purchaseAmount = 1, shownAmount = 3 });
        record.weeklyEventData = new WeeklyEventData { eventType = WeeklyEventType.LevelFinish, beginTime = 11, isCompleted = true };
        record.hintUseEventData.claimedRewardIndex = 1;
        record.wordFindEventData.claimedRewardIndex = 2;
        record.levelFinishEventData.claimedRewardIndex = 3;
        record.questsData!.quests.Add(new QuestData { id = 1, type = QuestType.CompleteXQuests, progress = 4, state = QuestState.Complete });
        // Progress is left at 0 here, so the list holds one quest with progress and one without.
        record.questsData.quests.Add(new QuestData { id = 2, type = QuestType.WatchXAds, state = QuestState.Claimed });
        return record;
    }
}
