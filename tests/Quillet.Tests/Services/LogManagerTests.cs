/*
 * Checks what LogManager adds to an event and that the analytics service and the social SDK
 * receive the same parameter names in the same order. The id parameters need only the auth
 * manager, while level, coins and payment need a DataManager whose record is ready. Both fakes
 * record events, so each test logs once and compares the two recordings.
 */
using Quillet.Data;
using Quillet.Services;

namespace Quillet.Tests.Services;

public sealed class LogManagerTests
{
    [Fact]
    public void Before_the_record_is_ready_an_event_carries_only_the_id_parameters_in_both_sinks()
    {
        using var game = new PlatformFixture();
        game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, "p-7");
        game.Add(new FirebaseAuthManager()).Init();
        LogManager log = game.Add(new LogManager());
        log.Init();

        // No DataManager has been added, so there is no record to read and the event must still go
        // out with the ids alone.
        log.Log("TutorialStartSwipe");

        Assert.True(log.IsReady());
        Assert.Equal("p-7", game.Analytics.UserId);
        var analyticsEvent = Assert.Single(game.Analytics.Events);
        Assert.Equal("TutorialStartSwipe", analyticsEvent.Name);
        Assert.Equal(["playerId", "googlePlayAuth"], analyticsEvent.Parameters.Select(p => p.Name));
        Assert.Equal(["p-7", "False"], analyticsEvent.Parameters.Select(p => p.Text));
        var appEvent = Assert.Single(game.Social.Events);
        Assert.Equal(0, appEvent.ValueToSum);
        Assert.Equal(["playerId", "googlePlayAuth"], appEvent.Parameters.Keys);
    }

    /// <summary>
    /// None maps to null, meaning that the weeklyEvent parameter is left out entirely, not sent
    /// empty.
    /// </summary>
    public static TheoryData<WeeklyEventType, string?> WeeklyEvents() => new()
    {
        { WeeklyEventType.None, null },
        { WeeklyEventType.WordFind, "WordFind" },
        { WeeklyEventType.LevelFinish, "LevelFinish" },
    };

    [Theory]
    [MemberData(nameof(WeeklyEvents))]
    public void With_a_ready_record_the_standing_parameters_follow_the_callers_own_in_order(WeeklyEventType eventType, string? expected)
    {
        using var game = new PlatformFixture();
        game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, "p-8");
        game.Add(new FirebaseAuthManager()).Init();
        DataManager data = game.Add(new DataManager());
        var store = new InMemoryRecordStore();
        // The in-memory pair shares one store and replaces the cloud, so this test depends on no
        // database.
        data.Init(new InMemoryDataLoader(store), new InMemoryDataSaver(store));
        game.StepUntil(data.IsReady);
        data.ForceAdd(new InventoryData(InventoryType.Level, 11));
        data.IncreaseTotalPayment(2);
        data.GetWeeklyEventData().eventType = eventType;
        LogManager log = game.Add(new LogManager());
        log.Init();

        log.Log("Funnel_ProgressLevelStart12", new LogParameter("level", 12));

        var analyticsEvent = Assert.Single(game.Analytics.Events);
        string[] names = ["level", "playerId", "googlePlayAuth", "playerLevel", "playerCoin", "totalPayment"];
        // The caller's own "level" comes first and weeklyEvent, when present, comes last.
        Assert.Equal(expected is null ? names : [.. names, "weeklyEvent"], analyticsEvent.Parameters.Select(p => p.Name));
        Assert.False(analyticsEvent.Parameters[0].IsText);
        Assert.Equal(12.0, analyticsEvent.Parameters[0].Number);
        // Skips the caller's parameter and the two ids. The level is the initial 1 plus 11, the
        // coins are the untouched 300, and the payment is 2.
        Assert.Equal([12.0, 300.0, 2.0], analyticsEvent.Parameters.Skip(3).Take(3).Select(p => p.Number));
        if (expected is not null)
        {
            Assert.Equal(expected, analyticsEvent.Parameters[^1].Text);
        }

        var appEvent = Assert.Single(game.Social.Events);
        // The social SDK takes parameters as objects, so the type is checked too: the integer 12
        // must arrive as a double.
        Assert.Equal(12.0, Assert.IsType<double>(appEvent.Parameters["level"]));
        Assert.Equal(analyticsEvent.Parameters.Select(p => p.Name), appEvent.Parameters.Keys);
    }
}
