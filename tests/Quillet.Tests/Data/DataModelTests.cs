/*
 * Checks the in-memory player record: how inventory entries come into being, how amounts are
 * clamped, what a reset clears and how deep a clone goes. Each test builds its own DataModel, so
 * no state passes between them. Reading a missing inventory type stores an entry with its default,
 * and several tests use that to shape the list before they look at record.inventory directly.
 */
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Data;

public sealed class DataModelTests
{
    [Theory]
    [InlineData(InventoryType.Level, 1)]
    [InlineData(InventoryType.Coin, 300)]
    [InlineData(InventoryType.Wisdom, 0)]
    [InlineData(InventoryType.Hint, 2)]
    [InlineData(InventoryType.MultipleHint, 2)]
    [InlineData(InventoryType.Dart, 2)]
    [InlineData(InventoryType.Candy, 0)]
    [InlineData(InventoryType.Flower, 0)]
    [InlineData(InventoryType.Gem, 0)]
    [InlineData((InventoryType)7, 0)]
    [InlineData((InventoryType)0, 0)]
    public void MissingEntryReadsAsItsDefault(InventoryType type, int expected)
    {
        var record = new DataModel();
        // The static default and the first read on a fresh record must agree, since that read
        // creates the entry from the default.
        Assert.Equal(expected, DataModel.GetDefault(type));
        Assert.Equal(expected, record.GetInventoryValue(type));
    }

    [Fact]
    public void EntriesAreCreatedLazilyInFirstAccessOrder()
    {
        var record = new DataModel();
        record.GetInventoryValue(InventoryType.Level);
        record.GetInventoryValue(InventoryType.Coin);
        record.GetInventoryValue(InventoryType.Candy);
        // The second read of Coin must find the existing entry; a duplicate would make the list
        // four long and break the comparison below.
        record.GetInventoryValue(InventoryType.Coin);

        Assert.Equal(
            [(InventoryType.Level, 1), (InventoryType.Coin, 300), (InventoryType.Candy, 0)],
            record.inventory.Select(e => (e.type, e.amount)));

        // Setting a missing type appends it at index 3, behind the three entries made by reads,
        // and stores -5 unclamped, unlike IncreaseInventoryValue.
        record.SetInventoryValue(InventoryType.Dart, -5);
        Assert.Equal((InventoryType.Dart, -5), (record.inventory[3].type, record.inventory[3].amount));
    }

    /// <summary>
    /// The sum is held between 0 and int.MaxValue: 60 - 100 gives 0, and int.MaxValue - 1 + 5 gives
    /// int.MaxValue, where plain int addition would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(60, -100, 0)]
    [InlineData(60, -60, 0)]
    [InlineData(60, 25, 85)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(0, int.MinValue, 0)]
    public void IncreaseIsClampedToTheNonNegativeRange(int start, int change, int expected)
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Coin, start);
        // Puts a Hint entry beside Coin, so the checks can show that the increase changes the
        // matching type alone and adds no entry.
        record.GetInventoryValue(InventoryType.Hint);
        var change1 = new InventoryData(InventoryType.Coin, change);

        record.IncreaseInventoryValue(change1);

        Assert.Equal(expected, record.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(2, record.GetInventoryValue(InventoryType.Hint));
        Assert.Equal(2, record.inventory.Count);
        // The argument is only a delta. If the record kept that object or wrote the sum into it,
        // later changes would leak between the caller and the record.
        Assert.DoesNotContain(change1, record.inventory);
        Assert.Equal(change, change1.amount);
    }

    [Fact]
    public void IncreaseOfAMissingTypeStartsFromItsDefault()
    {
        var record = new DataModel();
        // Hint defaults to 2, so an increase of 3 gives 5 rather than 3.
        record.IncreaseInventoryValue(new InventoryData(InventoryType.Hint, 3));
        Assert.Equal(5, record.GetInventoryValue(InventoryType.Hint));
    }

    [Fact]
    public void LoadDefaultsEmptiesTheInventoryAndResetsTheVersion()
    {
        var record = new DataModel { version = 4 };
        record.SetInventoryValue(InventoryType.Coin, 9);

        record.LoadDefaults();

        Assert.Equal(0, record.version);
        Assert.Empty(record.inventory);
        // This read has to come after the emptiness check because it adds a Coin entry again, with
        // 300 instead of the old 9.
        Assert.Equal(300, record.GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void NewRecordHasEverySubRecordWithDefaults()
    {
        var record = new DataModel();

        Assert.Equal("", record.language);
        foreach (PlayData? slot in new[] { record.progressPlayData, record.repeatPlayData, record.dailyPlayData })
        {
            Assert.NotNull(slot);
            Assert.Equal(-1, slot.levelNo);
            Assert.Equal("English", slot.language);
            Assert.Null(slot.letters);
            Assert.Null(slot.otherWords);
        }

        Assert.False(record.tutorialData.swipe || record.tutorialData.hint || record.tutorialData.dart || record.tutorialData.multipleHint);
        Assert.Equal(WeeklyEventType.None, record.weeklyEventData.eventType);
        Assert.Empty(record.specialOfferData.offerDataItems);
        Assert.Empty(record.questsData!.quests);
    }

    [Fact]
    public void CloneIsDeepAndKeepsOnlyThePersistedCellFields()
    {
        var record = new DataModel();
        var word = new WordModel { word = "AB" };
        // hasCoin and words are filled in so that their absence from the copy proves the clone
        // drops them.
        var cell = new LetterModel(new GridPosition(3, 4), 'A', LetterState.Hint) { hasCoin = true };
        cell.words.Add(word);
        record.progressPlayData!.letters = [cell];
        record.progressPlayData.otherWords = [new OtherWordModel("BA", true)];
        record.SetInventoryValue(InventoryType.Coin, 42);

        DataModel clone = record.Clone();

        LetterModel copy = Assert.Single(clone.progressPlayData!.letters!);
        Assert.NotSame(cell, copy);
        Assert.Equal((new GridPosition(3, 4), 'A', LetterState.Hint), (copy.position, copy.letter, copy.GetState()));
        Assert.False(copy.hasCoin);
        Assert.Empty(copy.words);
        Assert.True(Assert.Single(clone.progressPlayData.otherWords!).found);

        // The original stays at 42 only if the clone has its own inventory list and its own
        // entries.
        clone.SetInventoryValue(InventoryType.Coin, 1);
        Assert.Equal(42, record.GetInventoryValue(InventoryType.Coin));
    }
}
