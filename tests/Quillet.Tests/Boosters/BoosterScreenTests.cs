/*
 * Starts the level scene in full screen and checks the booster buttons it builds: when they
 * unlock, what a click does and which one a reminder animates. Play creates a game for a given
 * player level, and each test disposes of it. Clicks go through the real button controls, and the
 * clock is stepped where a result needs time to arrive.
 */
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;
using Quillet.Tests.Level;

namespace Quillet.Tests.Boosters;

/// <summary>The booster buttons as the level screen builds them.</summary>
public sealed class BoosterScreenTests
{
    /// <summary>
    /// The player's level lives in the inventory and decides the unlocks; the board is level 31 in
    /// each case, so the two numbers are independent.
    /// </summary>
    private static (LevelTestGame Game, LevelModel Model) Play(int level)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level);
        var game = new LevelTestGame(record, fullScreen: true);
        game.AddLevel(LevelFixtures.Crossing(31));
        return (game, game.Start(GameMode.Repeat, 31));
    }

    /// <summary>
    /// Level 1 shows none of the three, level 30 shows hint and dart, and level 48 adds the
    /// multiple hint.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(30, true, true, false)]
    [InlineData(48, true, true, true)]
    public void ButtonsAppearFromTheirUnlockLevels(int level, bool hint, bool dart, bool multiple)
    {
        var (game, _) = Play(level);
        using var __ = game;

        Assert.Equal((hint, dart, multiple), (game.Scene.HintButton!.ActiveInHierarchy, game.Scene.DartButton!.ActiveInHierarchy, game.Scene.MultipleHintButton!.ActiveInHierarchy));
    }

    [Fact]
    public void ClickingTheHintButtonRevealsACellAndShowsTheStockLeft()
    {
        var (game, model) = Play(30);
        using var __ = game;
        var hint = (HintButton)game.Scene.HintButton!;
        Assert.Equal("2", hint.inventoryAmountText!.Text);

        hint.button!.Click();
        // The cell changes only when the hint's trail lands, so time must pass before the checks.
        game.Host.StepSeconds(1f);

        Assert.Equal(1, model.letters.Count(c => c.GetState() == LetterState.Hint));
        Assert.Equal("1", hint.inventoryAmountText.Text);
        Assert.Equal("100", hint.coinAmountText!.Text);
    }

    [Fact]
    public void DartModeDimsTheScreenAndTheCancelControlEndsIt()
    {
        var (game, _) = Play(30);
        using var __ = game;
        var darts = DartManager.Instance;
        var dart = (DartButton)game.Scene.DartButton!;

        dart.button!.Click();
        Assert.True(darts.IsDartModeActive());
        Assert.True(darts.dartCanvas!.Active);
        // The dart button is hidden during dart mode, which leaves the cancel control as the way
        // out used here.
        Assert.False(dart.Active);

        darts.dartCancelButton!.Click();
        Assert.False(darts.IsDartModeActive());
        Assert.False(darts.dartCanvas.Active);
        Assert.True(dart.Active);
    }

    [Fact]
    public void TheReminderAnimatesTheRemindedButton()
    {
        var (game, _) = Play(30);
        using var __ = game;

        // Called directly, so the test needs no idle time.
        HintManager.Instance.ShowReminder(InventoryType.Dart);

        Assert.Equal("Reminder", ((DartButton)game.Scene.DartButton!).animator!.CurrentClip);
        Assert.Null(((HintButton)game.Scene.HintButton!).animator!.CurrentClip);
    }
}
