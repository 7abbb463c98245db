/*
 * Plays small boards with real managers and checks what hints and darts reveal, cost, save and
 * log. Record sets the player's stock, Play starts a level with a board, and Button adds a booster
 * button to the running scene. A hint first reserves a cell as a pending item and reveals it when
 * its trail lands, so those tests step the clock; a dart reveals its cell at once. HintManager and
 * DartManager are reached through their Instance, which is why each test disposes of its game.
 */
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Tests.Level;

namespace Quillet.Tests.Boosters;

public sealed class HintAndDartTests
{
    /// <summary>
    /// Player level 60 lies above the unlock levels of the boosters, and the default stock lets a
    /// test name only the amount it cares about.
    /// </summary>
    private static DataModel Record(int hints = 2, int darts = 2, int multiple = 2, int coins = 300)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 60);
        record.SetInventoryValue(InventoryType.Hint, hints);
        record.SetInventoryValue(InventoryType.Dart, darts);
        record.SetInventoryValue(InventoryType.MultipleHint, multiple);
        record.SetInventoryValue(InventoryType.Coin, coins);
        return record;
    }

    /// <summary>
    /// Without a level of its own a test gets the crossing board, number 31. The level must be
    /// added to the game before it is started by number.
    /// </summary>
    private static (LevelTestGame Game, LevelModel Model) Play(DataModel record, LevelData? level = null)
    {
        var game = new LevelTestGame(record, withBoard: true);
        level ??= LevelFixtures.Crossing(31);
        game.AddLevel(level);
        return (game, game.Start(GameMode.Progress, level.levelNo));
    }

    private static T Button<T>(LevelTestGame game)
        where T : BoosterButton, new()
    {
        var button = game.Host.Context.Scene.AddChild(new T { button = new Button() });
        // One frame lets the host process the new node before the test uses it.
        game.Host.Step();
        return button;
    }

    private static BoardItem Item(LevelTestGame game, LetterModel cell) => game.Scene.BoardController!.GetBoardItem(cell.position);

    private static int Hinted(LevelModel model) => model.letters.Count(c => c.GetState() == LetterState.Hint);

    [Fact]
    public void AHintRevealsACellWhenItsTrailArrivesAndSavesIt()
    {
        var (game, model) = Play(Record());
        using var _ = game;
        var from = game.Host.Context.Scene.AddChild(new Quillet.Engine.Node());
        game.Data.UpdatePlayData(model);

        HintManager.Instance.ShowHint(from);

        // The cell is already reserved here, but the model stays unchanged until the trail lands.
        Assert.Single(HintManager.Instance.PendingHintItems);
        Assert.Equal(0, Hinted(model));
        game.Host.StepSeconds(1f);
        Assert.Equal(1, Hinted(model));
        Assert.Equal(1, game.Saver.Last!.progressPlayData!.letters!.Count(c => c.GetState() == LetterState.Hint));
    }

    [Fact]
    public void HintsInQuickSuccessionNeverShareACellAndStopWhenNoneIsLeft()
    {
        var (game, model) = Play(Record());
        using var _ = game;
        // These three words leave just two cells hidden, so a multiple hint soon runs out of
        // targets.
        game.Swipe("cab", "cot", "ant");
        var hidden = model.letters.Where(c => c.GetState() == LetterState.Hidden).ToList();
        Assert.Equal(2, hidden.Count);

        HintManager.Instance.ShowMultipleHint(game.Scene);

        Assert.Equal(2, HintManager.Instance.PendingHintItems.Count);
        Assert.True(hidden.ToHashSet().SetEquals(HintManager.Instance.PendingHintItems.Select(i => i.GetLetterModel()!)));
        // Pending cells count as taken: no hint is available although both cells are still hidden.
        Assert.False(HintManager.Instance.IsHintAvailable());
        game.Host.StepSeconds(1f);
        Assert.All(hidden, c => Assert.Equal(LetterState.Hint, c.GetState()));
    }

    [Fact]
    public void AHintedCoinCellPaysItsCoinOnce()
    {
        var (game, model) = Play(Record(), LevelFixtures.Five(45));
        using var _ = game;
        var coinWord = model.words[3];
        var coins = game.Record.GetInventoryValue(InventoryType.Coin);

        // One hint per cell covers the whole board, and with it each cell of the coin word.
        for (var i = 0; i < model.letters.Count; i++)
        {
            HintManager.Instance.ShowHint(game.Scene);
        }

        game.Host.StepSeconds(2f);
        // Each cell of the coin word pays one coin, so a word of four letters would add four.
        Assert.Equal(coins + coinWord.letters.Count, game.Record.GetInventoryValue(InventoryType.Coin));

        // Finding the same word afterwards must not pay for its cells again.
        game.Swipe(coinWord.word);
        game.Host.StepSeconds(2f);
        Assert.Equal(coins + coinWord.letters.Count, game.Record.GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void AHintStillFlyingWhenTheLevelIsLeftRevealsNothingInTheNextLevel()
    {
        var (game, _) = Play(Record());
        using var __ = game;
        game.AddLevel(LevelFixtures.Pair(32));
        // No time passes before the level is left, so these trails are still in flight when the
        // next level starts.
        HintManager.Instance.ShowMultipleHint(game.Scene);

        game.Flow.BackToIntro();
        var next = game.Start(GameMode.Progress, 32);
        game.Host.StepSeconds(1f);

        Assert.Equal(0, Hinted(next));
    }

    [Fact]
    public void NoHintOutsidePlay()
    {
        var (game, _) = Play(Record());
        using var __ = game;

        // Cells are still hidden and none is pending, so the pause alone makes hints unavailable.
        game.Flow.PausePlay();

        Assert.False(HintManager.Instance.IsHintAvailable());
    }

    /// <summary>
    /// A hint costs 100 coins: 99 lead to the shop and stay unspent, exactly 100 drop to 0, and
    /// with stock the coins are left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 99, true, 0, 99)]
    [InlineData(0, 100, false, 0, 0)]
    [InlineData(2, 100, false, 1, 100)]
    public void HintButtonPaysFromStockThenCoinsElseOpensTheShop(int hints, int coins, bool shop, int hintsAfter, int coinsAfter)
    {
        var (game, model) = Play(Record(hints: hints, coins: coins));
        using var _ = game;
        var button = Button<HintButton>(game);
        var shopOpened = false;
        // The callback is replaced by a flag, so the test sees the request without a shop.
        button.OpenShop = () => shopOpened = true;

        button.OnClick();
        game.Host.StepSeconds(1f);

        Assert.Equal(shop, shopOpened);
        Assert.Equal(shop ? 0 : 1, Hinted(model));
        Assert.Equal(hintsAfter, game.Data.GetInventoryValue(InventoryType.Hint));
        Assert.Equal(coinsAfter, game.Data.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(coinsAfter, game.Record.GetInventoryValue(InventoryType.Coin));
        Assert.Contains(shop ? "Hint_ToShop" : hints > 0 ? "HintUsed_Inventory" : "HintUsed_Coin", game.Events);
    }

    [Fact]
    public void AHintWithNothingLeftToRevealCostsNothing()
    {
        var (game, _) = Play(Record(hints: 1));
        using var __ = game;
        var button = Button<MultipleHintButton>(game);
        // Two calls straight to the manager reserve all that is left without touching the stock.
        // The clock is not stepped, so the cells are still pending when the button is clicked.
        HintManager.Instance.ShowMultipleHint(game.Scene);
        HintManager.Instance.ShowMultipleHint(game.Scene);

        button.OnClick();

        Assert.Equal(2, game.Data.GetInventoryValue(InventoryType.MultipleHint));
        Assert.DoesNotContain(game.Events, e => e.StartsWith("MultipleHint", StringComparison.Ordinal));
    }

    /// <summary>
    /// The gem count goes from 29 to 30 and then stops: at 30 a hint gives no further gem.
    /// </summary>
    [Theory]
    [InlineData(29, 30)]
    [InlineData(30, 30)]
    public void HintUseEventGivesAGemBelowItsLastGift(int gems, int gemsAfter)
    {
        var record = Record();
        record.SetInventoryValue(InventoryType.Gem, gems);
        record.weeklyEventData.eventType = WeeklyEventType.HintUse;
        var (game, _) = Play(record);
        using var __ = game;

        // No time passes after the click, so the gem is granted and saved before the trail lands.
        Button<HintButton>(game).OnClick();

        Assert.Equal(gemsAfter, game.Record.GetInventoryValue(InventoryType.Gem));
        Assert.Equal(gemsAfter, game.Saver.Last!.GetInventoryValue(InventoryType.Gem));
    }

    [Fact]
    public void StockCountsUpAndTheButtonWaitsForIt()
    {
        var (game, _) = Play(Record(hints: 2));
        using var __ = game;
        var button = Button<HintButton>(game);
        button.inventoryAmountText = new Label();
        var shown = new List<string>();

        // The stock becomes 5 at once, while the label counts up from 2 and the button refuses
        // input until it is done.
        game.Data.ForceAdd(new InventoryData(InventoryType.Hint, 3));
        Assert.False(button.IsInteractable);
        for (var i = 0; i < 8; i++)
        {
            // Read before the clock moves, so the first sample is the old amount. Eight frames
            // take about 0.13 seconds, too short for the label to reach 5.
            shown.Add(button.inventoryAmountText.Text);
            game.Host.Advance(1f / 60f);
        }

        Assert.False(button.IsInteractable);
        game.Host.StepSeconds(0.05f);

        // Distinct keeps the order of first appearance, which shows that the label passes through
        // each number without a jump.
        Assert.Equal(["2", "3", "4"], shown.Distinct());
        Assert.True(button.IsInteractable);
        Assert.Equal("5", button.inventoryAmountText.Text);
    }

    [Fact]
    public void TheDartButtonTogglesDartModeWithoutPaying()
    {
        var (game, model) = Play(Record());
        using var _ = game;
        var button = Button<DartButton>(game);
        var darts = DartManager.Instance;

        button.OnClick();
        Assert.True(darts.IsDartModeActive());
        Assert.Equal(model.letters.Count, darts.SortingIncreasedItems.Count);
        // Taken while the item is raised, so that leaving dart mode must bring it down by exactly
        // 5000.
        var raised = Item(game, model.letters[0]).SortingOrder;

        button.OnClick();
        Assert.False(darts.IsDartModeActive());
        Assert.Equal(raised - 5000, Item(game, model.letters[0]).SortingOrder);
        Assert.Equal(2, game.Data.GetInventoryValue(InventoryType.Dart));
        Assert.Equal(0, Hinted(model));
    }

    /// <summary>
    /// One dart from stock, or 200 coins when there is none, pays for the tap.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0, 200, 0, 0)]
    public void ADartRevealsExactlyTheTappedCell(int dartStock, int coins, int dartsAfter, int coinsAfter)
    {
        var (game, model) = Play(Record(darts: dartStock, coins: coins));
        using var _ = game;
        var darts = DartManager.Instance;
        darts.ActivateDartMode();
        var target = model.letters[2];

        // No clock step follows: the reveal, the payment and the save all happen within this call.
        darts.UseDart(Item(game, target));

        Assert.False(darts.IsDartModeActive());
        Assert.Equal(LetterState.Hint, target.GetState());
        Assert.Equal(1, Hinted(model));
        Assert.Equal((dartsAfter, coinsAfter), (game.Data.GetInventoryValue(InventoryType.Dart), game.Data.GetInventoryValue(InventoryType.Coin)));
        Assert.Contains(dartStock > 0 ? "DartUsed_Inventory" : "DartUsed_Coin", game.Events);
        Assert.Equal(LetterState.Hint, game.Saver.Last!.progressPlayData!.letters!.Single(c => c.position == target.position).GetState());
    }

    [Fact]
    public void LeavingTheLevelEndsDartMode()
    {
        var (game, model) = Play(Record());
        using var _ = game;
        var item = Item(game, model.letters[0]);
        // Read before dart mode raises the item, as the value it must return to.
        var sorting = item.SortingOrder;
        DartManager.Instance.ActivateDartMode();

        game.Flow.BackToIntro();

        Assert.False(DartManager.Instance.IsDartModeActive());
        Assert.Empty(DartManager.Instance.SortingIncreasedItems);
        Assert.Equal(sorting, item.SortingOrder);
    }

    [Fact]
    public void ADartWithoutDartsOrCoinsOnlyEndsDartMode()
    {
        // One coin short of the 200 that a dart costs without stock.
        var (game, model) = Play(Record(darts: 0, coins: 199));
        using var _ = game;
        var darts = DartManager.Instance;
        darts.ActivateDartMode();

        darts.UseDart(Item(game, model.letters[0]));

        Assert.False(darts.IsDartModeActive());
        Assert.Equal(0, Hinted(model));
        Assert.Equal(199, game.Data.GetInventoryValue(InventoryType.Coin));
    }
}
