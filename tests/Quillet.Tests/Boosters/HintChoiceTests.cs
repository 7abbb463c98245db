/*
 * Checks two choices without starting a game: the order in which HintCellOrder.Order offers cells
 * for a hint, and the booster that ReminderTuple.Choose suggests. The cell tests share a small
 * board of three crossing words and pass seeded random sources, so each run is repeatable. The
 * reminder tests pass plain tuples of type, tutorial done and stock.
 */
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Level;
using Quillet.Tests.Level;

namespace Quillet.Tests.Boosters;

public sealed class HintChoiceTests
{
    /// <summary>"sand" with s, a, n shown; "drift" down from its d; "kit" across drift's i.</summary>
    private static LevelModel Board()
    {
        // Going down lowers y, so drift covers (3, 4) to (3, 0). It shares its d with sand and its
        // i with kit.
        var data = new LevelData
        {
            levelNo = 30,
            words =
            {
                new WordData { word = "sand", startPosition = new GridPosition(0, 4) },
                new WordData { word = "drift", startPosition = new GridPosition(3, 4), direction = WordDirection.Vertical },
                new WordData { word = "kit", startPosition = new GridPosition(2, 2) },
            },
        };
        var model = LevelFixtures.Model(data);
        foreach (var cell in LevelFixtures.Word(model, "sand").letters.Take(3))
        {
            cell.SetState(LetterState.Revealed);
        }

        return model;
    }

    private static GridPosition At(int x, int y) => new(x, y);

    [Fact]
    public void LeastAdvancedSingleWordCellsComeFirstAndTiesAreRandom()
    {
        var model = Board();
        var firsts = new HashSet<GridPosition>();
        // Many seeds let the order of equal cells vary, while the two crossing cells must keep
        // their places.
        for (var seed = 0; seed < 40; seed++)
        {
            var order = HintCellOrder.Order(model.letters, c => c, [], new Random(seed));

            // Hidden are the five cells of drift plus the k and t of kit.
            Assert.Equal(7, order.Count);
            Assert.Equal(At(3, 2), order[5].position); // drift's i, crossed by kit
            Assert.Equal(At(3, 4), order[6].position); // d, shared with the advanced sand
            firsts.Add(order[0].position);
        }

        Assert.Subset(new HashSet<GridPosition> { At(3, 3), At(3, 1), At(3, 0), At(2, 2), At(4, 2) }, firsts);
        // At least two different cells came first, so ties do not follow a fixed order.
        Assert.True(firsts.Count > 1);
    }

    [Fact]
    public void PendingAndUncoveredCellsAreNeverChosen()
    {
        var model = Board();
        var drift = LevelFixtures.Word(model, "drift");
        drift.letters[1].SetState(LetterState.Hint);
        var pending = new List<LetterModel> { drift.letters[2], drift.letters[3] };

        var order = HintCellOrder.Order(model.letters, c => c, pending, new Random(1));

        Assert.DoesNotContain(drift.letters[1], order);
        Assert.DoesNotContain(drift.letters[2], order);
        Assert.DoesNotContain(drift.letters[3], order);
        Assert.All(order, c => Assert.Equal(LetterState.Hidden, c.GetState()));
        // Of the seven hidden cells one now shows a hint and two are pending, which leaves d, the
        // last t of drift, and k and t of kit.
        Assert.Equal(4, order.Count);
    }

    /// <summary>
    /// The rank is multiple hint, dart, hint. Boosters without a finished tutorial drop out,
    /// stocked ones win over empty ones, and if all are empty the highest rank is still suggested,
    /// as in the last row.
    /// </summary>
    public static TheoryData<int, int, int, bool, InventoryType?> Reminders => new()
    {
        // hint stock, dart stock, multiple-hint stock, multiple-hint tutorial done, expected
        { 0, 1, 0, true, InventoryType.Dart },
        { 3, 1, 1, true, InventoryType.MultipleHint },
        { 3, 1, 1, false, InventoryType.Dart },
        { 3, 0, 0, true, InventoryType.Hint },
        { 0, 0, 0, true, InventoryType.MultipleHint },
    };

    [Theory]
    [MemberData(nameof(Reminders))]
    public void ReminderPicksTheStockedBoosterOfHighestRank(int hints, int darts, int multiple, bool multipleTutorial, InventoryType? expected)
    {
        var choice = ReminderTuple.Choose(
        [
            (InventoryType.Hint, true, hints),
            (InventoryType.Dart, true, darts),
            (InventoryType.MultipleHint, multipleTutorial, multiple),
        ]);

        Assert.Equal(expected, choice);
    }

    [Fact]
    public void NoReminderWithoutACompletedTutorial()
    {
        // Stock alone is not enough: five of each still give null.
        Assert.Null(ReminderTuple.Choose([(InventoryType.Hint, false, 5), (InventoryType.Dart, false, 5)]));
    }
}
