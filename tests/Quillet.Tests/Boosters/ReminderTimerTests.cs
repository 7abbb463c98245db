/*
 * Checks when an idle player is reminded of a booster and what restarts or stops the count. Start
 * begins a level and collects reminders through the HintManager callback; Idle then moves the
 * clock in steps of one second. The tests stay just short of the thirty-second mark or pass it,
 * and compare how many reminders arrived.
 */
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Level;
using Quillet.Tests.Level;

namespace Quillet.Tests.Boosters;

public sealed class ReminderTimerTests
{
    private static (LevelTestGame Game, List<(InventoryType Type, double At)> Reminders) Start()
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        // No hints and one dart make the dart the only stocked choice, so the expected type is
        // certain.
        record.SetInventoryValue(InventoryType.Hint, 0);
        record.SetInventoryValue(InventoryType.Dart, 1);
        record.tutorialData.hint = true;
        record.tutorialData.dart = true;
        var game = new LevelTestGame(record);
        game.AddLevel(LevelFixtures.Crossing(30));
        game.Start(GameMode.Progress, 30);

        var reminders = new List<(InventoryType, double)>();
        var startedAt = game.Host.Clock.Time;
        // The callback is set after the level starts, and times are measured from that moment.
        HintManager.Instance.ReminderShown = type => reminders.Add((type, game.Host.Clock.Time - startedAt));
        return (game, reminders);
    }

    private static void Idle(LevelTestGame game, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            game.Host.Advance(1f);
        }
    }

    [Fact]
    public void AnIdlePlayerIsRemindedOfTheStockedBoosterEveryThirtySeconds()
    {
        var (game, reminders) = Start();
        using var _ = game;

        Idle(game, 29);
        Assert.Empty(reminders);
        // This brings the total to 61 seconds, past the marks at 30 and 60, so two reminders are
        // due.
        Idle(game, 32);

        Assert.Equal([InventoryType.Dart, InventoryType.Dart], reminders.Select(r => r.Type));
    }

    [Fact]
    public void AJudgedWordRestartsTheIdleCount()
    {
        var (game, reminders) = Start();
        using var _ = game;

        Idle(game, 20);
        // A wrong word counts too. After it 25 seconds stay silent although 45 have passed in all;
        // six more make 31 and give one.
        game.Scene.OnWordSelected("nope");
        Idle(game, 25);
        Assert.Empty(reminders);
        Idle(game, 6);

        Assert.Single(reminders);
    }

    [Fact]
    public void CompletingTheLevelStopsTheReminder()
    {
        var (game, reminders) = Start();
        using var _ = game;

        game.Swipe("cab", "cot", "ant", "bee");
        // Long enough for two reminders if the timer were still running.
        Idle(game, 65);

        Assert.Empty(reminders);
        Assert.False(HintManager.Instance.IsReminderRunning);
    }

    [Fact]
    public void LeavingTheLevelStopsTheReminder()
    {
        var (game, reminders) = Start();
        using var _ = game;

        game.Flow.BackToIntro();
        Idle(game, 65);

        Assert.Empty(reminders);
    }
}
