/*
 * Checks the in-level counters for candies, flowers and gems that belong to the weekly events.
 * `GameIn` sets the player's record, the stored event and the clock so that one chosen event is
 * running, completed or ended, and the tests then start a level and read which counter shows and
 * what it says. They also follow a reward from the swipe through its flight to the counter, the
 * screen's registration as an event listener, and the press that opens the event popup. Data and
 * display are read separately, because the shown number trails the stored one.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Tests.Shell;
using Quillet.Text;

namespace Quillet.Tests.Scene;

public sealed class EventCounterTests
{
    // Monday 28 December 2026; the events of that week begin Monday, Wednesday and Friday.
    private static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    /// <summary>
    /// Gives a moment inside the window of each event type: 28 December for word find, 30 December
    /// for level finish and 1 January for the remaining case, each at 10:00.
    /// </summary>
    private static DateTime WindowOf(WeeklyEventType type) => type switch
    {
        WeeklyEventType.WordFind => Monday,
        WeeklyEventType.LevelFinish => Monday.AddDays(2),
        _ => Monday.AddDays(4),
    };

    /// <summary>A player at level 90 inside the window of an event begun an hour ago (or a week before, when ended).</summary>
    private static SceneTestGame GameIn(WeeklyEventType type, bool completed = false, bool ended = false, int amount = 0)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 90);
        var now = WindowOf(type);
        // For word find this gives 28 December 09:00, or 21 December 09:00 when `ended`, which
        // puts the start in the previous week while the clock stays in this one.
        var begin = now.AddHours(-1).AddDays(ended ? -7 : 0);
        record.weeklyEventData = new WeeklyEventData { eventType = type, beginTime = Utils.ToStoredTime(begin), isCompleted = completed };
        // `amount` is stored in the currency of the event's own track, and is dropped when the
        // type has no track.
        if (WeeklyEventTrack.Find(type) is { } track)
        {
            record.SetInventoryValue(track.Currency, amount);
        }

        var game = new SceneTestGame(record);
        // The clock is set before any level starts, so the event is judged against this moment and
        // not the real date.
        game.Host.Clock.SetNow(now);
        // Level 90 is the player's own level for Progress play; level 5 lies behind it and serves
        // Repeat play.
        game.AddLevel(SceneFixtures.Pair(90));
        game.AddLevel(SceneFixtures.Pair(5));
        return game;
    }

    /// <summary>
    /// Reads `ActiveInHierarchy`, so a counter under a hidden parent counts as not shown. All three
    /// counters must exist when this is called.
    /// </summary>
    private static (bool Candy, bool Flower, bool Gem) Shown(GameSceneController c) =>
        (c.CandyHud!.ActiveInHierarchy, c.FlowerHud!.ActiveInHierarchy, c.gemHud!.ActiveInHierarchy);

    /// <summary>
    /// Word find and level finish show their counter in Progress only, while hint use shows it in
    /// Repeat as well. An empty string means that none of the three is shown.
    /// </summary>
    public static TheoryData<WeeklyEventType, GameMode, bool, bool, string, bool> VisibilityCases => new()
    {
        // event, mode, completed, ended, counter shown, board lowered
        { WeeklyEventType.WordFind, GameMode.Progress, false, false, "candy", true },
        { WeeklyEventType.WordFind, GameMode.Repeat, false, false, "", false },
        { WeeklyEventType.LevelFinish, GameMode.Progress, false, false, "flower", true },
        { WeeklyEventType.LevelFinish, GameMode.Repeat, false, false, "", false },
        { WeeklyEventType.HintUse, GameMode.Repeat, false, false, "gem", true },
        { WeeklyEventType.HintUse, GameMode.Progress, false, false, "gem", true },
        { WeeklyEventType.WordFind, GameMode.Progress, true, false, "", false },
        // An ended event is still active until the home screen closes it: the board stays lowered under no counter.
        { WeeklyEventType.WordFind, GameMode.Progress, false, true, "", true },
        { WeeklyEventType.HintUse, GameMode.Repeat, false, true, "", true },
    };

    [Theory]
    [MemberData(nameof(VisibilityCases))]
    public void ALevelShowsTheCounterOfTheRunningEventAndLowersTheBoard(WeeklyEventType type, GameMode mode, bool completed, bool ended, string shown, bool lowered)
    {
        using var game = GameIn(type, completed, ended);
        game.Start(mode == GameMode.Progress ? 90 : 5, mode);

        Assert.Equal((shown == "candy", shown == "flower", shown == "gem"), Shown(game.Screen.Controller));
        var layout = game.Screen.Board.Layout;
        // The board is centred between its top and 0.35. Without a counter that is (3.75 - 0.35) /
        // 2 = 1.7; a lowered top moves the centre by half of `EventCounterOffset`.
        float top = 3.75f - (lowered ? BoardLayout.EventCounterOffset : 0f);
        Assert.Equal((top - 0.35f) / 2f, layout.BoardPosition.Y, 3);
    }

    [Fact]
    public void TheScreenListensWhileShownAndFollowsEventsStartingAndCompleting()
    {
        using var game = GameIn(WeeklyEventType.WordFind, amount: 12);
        var events = WeeklyEventManager.Instance;
        var controller = game.Screen.Controller;
        game.Start(90);
        // `Single` fails on a double registration as well as on a missing one, and
        // `ReferenceEquals` makes sure it is this very controller.
        Assert.Single(events.listeners, l => ReferenceEquals(l, controller));
        Assert.True(controller.CandyHud!.ActiveInHierarchy);
        Assert.Equal("12", ((CandyHud)controller.CandyHud).amountText.Text);

        events.CompleteActiveEvent();
        Assert.Equal((false, false, false), Shown(controller));

        // The level-finish event starting mid-level zeroes its flowers and shows its counter.
        game.Data.ForceAdd(new InventoryData(InventoryType.Flower, 7));
        events.StartEvent(WeeklyEventType.LevelFinish);
        game.Host.Step();
        Assert.Equal((false, true, false), Shown(controller));
        Assert.Equal("0", ((FlowerHud)controller.FlowerHud!).amountText.Text);

        // Back home the screen goes away and stops listening; the next level listens again, once.
        game.Flow.BackToIntro();
        // The listener is dropped as the screen goes away, so the test waits for `IsLive` to turn
        // false before looking at the list.
        Assert.True(game.Host.StepUntil(() => !controller.IsLive));
        Assert.DoesNotContain(events.listeners, l => ReferenceEquals(l, controller));
        game.Start(90);
        Assert.Single(events.listeners, l => ReferenceEquals(l, controller));
    }

    [Fact]
    public void ACandyLandsOnItsCounterWhichPunchesAndCountsUp()
    {
        using var game = GameIn(WeeklyEventType.WordFind, amount: 29);
        game.Start(90);
        var hud = (CandyHud)game.Screen.Controller.CandyHud!;
        Assert.Equal("29", hud.amountText.Text);
        // The flight must aim at the icon, not at the counter's own origin.
        Assert.Equal(hud.icon.WorldPosition, game.Screen.Flights.GetTargetPosition(InventoryType.Candy));

        game.SwipeWord("SEAT");
        // The record holds the new candy straight after the swipe, while the counter keeps showing
        // 29 until the flight lands.
        Assert.Equal(30, game.Record.GetInventoryValue(InventoryType.Candy));
        // 0.25 s before take-off and 1.25 s in the air: nothing shows before the landing.
        game.Host.StepSeconds(1.4f);
        Assert.Equal("29", hud.amountText.Text);
        Assert.False(hud.IsPunching);
        Assert.True(game.Host.StepUntil(() => hud.IsPunching, 30));
        Assert.Equal(30, game.Data.GetInventoryValue(InventoryType.Candy));
        game.Host.Step();
        Assert.Equal("30", hud.amountText.Text); // 29.something is shown rounded up
        game.Host.StepSeconds(0.6f);
        // The punch must be over by now and leave the scale at 1, or repeated landings would
        // change the counter's size.
        Assert.False(hud.IsPunching);
        Assert.Equal(1f, hud.LocalScale.X, 4);
        Assert.Equal("30", hud.amountText.Text);
    }

    [Fact]
    public void TheFlowerOfAFinishedLevelLandsBeforeItsCounterLeavesWithTheBoard()
    {
        using var game = GameIn(WeeklyEventType.LevelFinish, amount: 9);
        game.Start(90);
        var hud = (FlowerHud)game.Screen.Controller.FlowerHud!;
        game.SwipeWord("SEAT");
        game.Host.StepSeconds(1f);
        game.SwipeWord("SAT");

        // The flower has to land while the counter is still on screen, so this wait comes before
        // the one for the results.
        Assert.True(game.Host.StepUntil(() => game.Data.GetInventoryValue(InventoryType.Flower) == 10, 120));
        Assert.True(hud.ActiveInHierarchy);
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 400));
        // Off the results screen, but still the counter of this event for the next level.
        Assert.False(hud.ActiveInHierarchy);
        // `Active` is the counter's own flag and `ActiveInHierarchy` includes its parents: the
        // counter is hidden through a parent and not switched off itself.
        Assert.True(hud.Active);
        Assert.Equal("10", hud.amountText.Text);
    }

    [Fact]
    public void ACountDownHasNoPunchAndOtherCurrenciesAreIgnored()
    {
        using var game = GameIn(WeeklyEventType.WordFind, amount: 40);
        game.Start(90);
        var hud = (CandyHud)game.Screen.Controller.CandyHud!;

        // The counter is told directly of a coin change. A null `countTween` shows that no count
        // was even begun.
        hud.InventoryChanged(InventoryType.Coin, 0, 500);
        Assert.Equal("40", hud.amountText.Text);
        Assert.Null(hud.countTween);

        hud.InventoryChanged(InventoryType.Candy, 40, 0);
        Assert.False(hud.IsPunching);
        game.Host.StepSeconds(0.25f);
        int halfway = int.Parse(hud.amountText.Text, System.Globalization.CultureInfo.InvariantCulture);
        // The range leaves out both ends: 40 would mean that the count has not moved and 0 that it
        // jumped. By 0.55 s it has to be at 0.
        Assert.InRange(halfway, 1, 39);
        game.Host.StepSeconds(0.3f);
        Assert.Equal("0", hud.amountText.Text);
    }

    [Fact]
    public void PressingTheCounterOpensTheEventPopupOnlyWhenThePlayerIsFree()
    {
        using var game = GameIn(WeeklyEventType.HintUse);
        var popups = PopupManager.Instance;
        // The popup is registered under the name `HintUseEventPopup` before the press, so that the
        // counter has something to open.
        var popup = popups.Register(new TestPopup("HintUseEventPopup", false));
        game.Start(5, GameMode.Repeat);
        var hud = (GemHud)game.Screen.Controller.gemHud!;
        var analytics = (RecordingAnalyticsService)game.Host.Context.Get<PlatformServices>().Analytics;

        game.DragHold(game.Buttons("SEA"));
        // The pointer is still holding a swipe on the wheel, so the button is clicked directly
        // instead of through the host.
        hud.button.Click();
        game.Host.Release();
        Assert.False(popups.IsPopupVisible(popup));

        game.Host.Click(hud.button);
        Assert.True(popups.IsPopupVisible(popup));
        Assert.Single(analytics.Events, e => e.Name == "GemHudButtonClicked");

        // A second press under the open popup does nothing.
        hud.button.Click();
        Assert.Single(analytics.Events, e => e.Name == "GemHudButtonClicked");
    }
}
