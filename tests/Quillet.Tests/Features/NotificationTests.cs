/*
 * Checks how notifications are scheduled, replaced, cancelled and delivered. The manager writes to
 * a recording scheduler whose Scheduled, Cancelled and Pending lists the tests read, and daily,
 * progress-help and weekly code each send under their own fixed ids. An id decides the channel,
 * and sending under it again replaces what is pending. When a notification falls due while the
 * game runs, stepping frames delivers it as a toast in the game or through a desktop notifier.
 * Delivery times are universal, while the game clock is local, one hour ahead in winter.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Level;
using Quillet.Tests.Level;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class NotificationTests
{
    /// <summary>
    /// Local time, which is 09:00 universal in the test zone. Expected delivery times below are
    /// counted from there.
    /// </summary>
    private static readonly DateTime Tuesday10 = new(2026, 12, 29, 10, 0, 0);

    [Fact]
    public void Init_registers_the_three_channels_and_a_notification_is_filled_as_its_id_selects()
    {
        using var game = new FeatureTestGame(Tuesday10);
        Assert.True(game.Scheduler.IsInitialized);
        Assert.Equal(
            [
                (NotificationManager.DefaultChannelId, "General", "General notifications"),
                (NotificationManager.DailyChannelId, "Daily Puzzle", "Daily puzzle reminders"),
                (NotificationManager.WeeklyEventChannelId, "Weekly Events", "Weekly event reminders"),
            ],
            game.Scheduler.Channels.Select(c => (c.Id, c.Name, c.Description)));

        DateTime at = new(2027, 1, 1, 13, 0, 0, DateTimeKind.Utc);
        // Id 99 belongs to none of the schedulers, so it shows the fallback to the general
        // channel. It is also the one id sent with a badge number.
        int[] ids = [1, 2, 3, 4, 5, 6, 11, 12, 13, 99];
        foreach (int id in ids)
        {
            game.Notifications.SendNotification(id, "t" + id, "b" + id, at, badgeNumber: id == 99 ? 7 : null);
        }

        string[] channels = [.. ids.Select(id => game.Pending(id)!.Group)];
        // The common prefix is stripped to keep the list readable. Entries follow the order of
        // ids, so 2 and 3 are general, 6 and 11 weekly, and 12 and 13 daily again.
        Assert.Equal(
            ["daily", "general", "general", "daily", "daily", "weekly_event", "weekly_event", "daily", "daily", "general"],
            channels.Select(c => c.Replace("quillet_notification_channel_", "", StringComparison.Ordinal)));
        var sample = game.Pending(4)!;
        Assert.Equal(("t4", "b4", at, "small_icon", "large_icon", true, (int?)null),
            (sample.Title, sample.Text, sample.DeliveryTime, sample.SmallIcon, sample.LargeIcon, sample.ShouldAutoCancel, sample.BadgeNumber));
        Assert.Equal(7, game.Pending(99)!.BadgeNumber);
        Assert.All(game.Scheduler.Scheduled, s => Assert.False(s.Reschedule));
        // The log line gives both times, and 13:00 universal is 14:00 in the test zone.
        Assert.Contains("Notification set 4 t4 b4 (UTC) 2027-01-01 13:00:00 (Local) 2027-01-01 14:00:00", game.Host.LogCapture.Messages(LogLevel.Debug));

        // Sending under an id replaces what is pending there.
        game.Notifications.SendNotification(4, "again", "b", at.AddHours(1));
        Assert.Equal("again", game.Pending(4)!.Title);
        // Id 4 was sent twice, yet the number pending still equals the number of ids.
        Assert.Equal(ids.Length, game.Scheduler.Pending.Count);

        game.Notifications.TurnOff();
        Assert.Empty(game.Scheduler.Pending);
    }

    [Fact]
    public void With_the_switch_off_nothing_is_scheduled_but_the_schedulers_still_cancel_their_ids()
    {
        // Level 90 is high enough for daily, progress and weekly reminders, so the switch alone
        // explains why nothing is scheduled.
        using var game = new FeatureTestGame(Tuesday10, level: 90);
        game.Daily.UpdateDailyPuzzleNotification();
        game.Host.Context.Preferences.SetInt("Notifications", 0);
        // Forgets the calls made while the switch was on, so the lists below describe the three
        // updates that follow.
        game.Scheduler.ClearRecord();

        game.Daily.UpdateDailyPuzzleNotification();
        new ProgressHelpNotification().UpdateProgressHelpNotification(LevelFixtures.Model(LevelFixtures.Five(90)));
        new WeeklyEventNotification().UpdateWeeklyEventNotification();

        Assert.Empty(game.Scheduler.Scheduled);
        // Ids 2 and 3 come from progress help and 6 to 11 from the weekly event. Cancelling must
        // not depend on the switch, or old reminders would still arrive after it is turned off.
        Assert.Equal([2, 3, 6, 7, 8, 9, 10, 11], game.Scheduler.Cancelled.Order());
        Assert.False(game.Notifications.IsOn());

        game.Host.Context.Preferences.SetInt("Notifications", 1);
        // The switch is on again, but the scheduler now hands back no notification to fill.
        // SendNotification must accept that and schedule nothing.
        game.Scheduler.GivesNoNotification = true;
        game.Notifications.SendNotification(2, "t", "b", DateTime.UtcNow);
        Assert.Empty(game.Scheduler.Scheduled);
    }

    [Fact]
    public void Progress_help_upper_cases_the_word_with_the_level_languages_rules()
    {
        // The player's language is English while the level is Turkish. Turkish turns i into a
        // dotted capital, so English rules would give ILIK and fail the check.
        using var game = new FeatureTestGame(Tuesday10, level: 5);
        var data = new LevelData
        {
            levelNo = 5,
            version = 1,
            words = { new WordData { word = "ilik", startPosition = new GridPosition(0, 0), direction = WordDirection.Horizontal } },
        };
        LevelModel model = new LevelFactory().Create(GameMode.Progress, "Turkish", data, null, forceDisableCoins: true);

        new ProgressHelpNotification().UpdateProgressHelpNotification(model);

        Assert.Contains("İLİK", game.Pending(2)!.Title, StringComparison.Ordinal);
    }

    /// <summary>
    /// Level 4 is below the start at 5, and with no words left there is nothing to suggest. With 3
    /// left both reminders name the shortest, RATE; with 6 left the late one turns to the longest,
    /// STREAMS.
    /// </summary>
    [Theory]
    [InlineData(4, 3, null, null)]
    [InlineData(5, 3, "Can you find RATE?", "Easy one: RATE")]
    [InlineData(5, 6, "Can you find ARM?", "Only experts find STREAMS")]
    [InlineData(5, 0, null, null)]
    public void Progress_help_suggests_the_shortest_word_and_late_the_longest_when_many_are_left(int level, int unfoundWords, string? earlyTitle, string? lateTitle)
    {
        using var game = new FeatureTestGame(Tuesday10, level: level);
        LevelData data = LevelFixtures.Five(level);
        // One letter longer than STREAM, so the longest word is unambiguous.
        data.words.Add(new WordData { word = "streams", startPosition = new GridPosition(0, 12), direction = WordDirection.Horizontal });
        LevelModel model = LevelFixtures.Model(data);
        // Marks words from the front of the model as found until the wanted number is left. In the
        // row with 3 left ARM is among those found, which makes RATE the shortest.
        foreach (WordModel word in model.words.Take(model.words.Count - unfoundWords))
        {
            word.found = true;
        }

        // An outdated reminder is sent under id 2 first. The update must begin by cancelling 2 and
        // 3, even when it then schedules nothing.
        game.Notifications.SendNotification(2, "stale", "stale", DateTime.UtcNow.AddDays(9));
        game.Scheduler.ClearRecord();
        new ProgressHelpNotification().UpdateProgressHelpNotification(model);

        Assert.Equal([2, 3], game.Scheduler.Cancelled.Take(2));
        if (earlyTitle is null)
        {
            Assert.Null(game.Pending(2));
            Assert.Null(game.Pending(3));
            return;
        }

        // 10:00 local written as universal time. The early reminder comes one day after it and the
        // late one three days after it.
        DateTime utcNow = new(2026, 12, 29, 9, 0, 0, DateTimeKind.Utc);
        Assert.Equal((earlyTitle, "notification.early.word.body", utcNow.AddDays(1)),
            (game.Pending(2)!.Title, game.Pending(2)!.Text, game.Pending(2)!.DeliveryTime));
        Assert.Equal((lateTitle, utcNow.AddDays(3)), (game.Pending(3)!.Title, game.Pending(3)!.DeliveryTime));
    }

    [Fact]
    public void At_start_up_progress_help_reads_the_players_level_from_content()
    {
        // With no saved play there is no board to take words from, so the level must be loaded by
        // its number and language.
        using var game = new FeatureTestGame(Tuesday10, level: 20, record: r => r.progressPlayData = null);
        string folder = Path.Combine(game.ContentRoot, "Levels", "English", "Progress");
        Directory.CreateDirectory(folder);
        // The file is written after the game has started but before the update, which reads it at
        // the time of the call. Folder and file name must match the language, mode and level.
        File.WriteAllText(Path.Combine(folder, "Level-20.json"), Quillet.Engine.Content.Json.Serialize(LevelFixtures.Five(20)));

        new ProgressHelpNotification().UpdateProgressHelpNotification();

        Assert.Equal("Can you find ARM?", game.Pending(2)!.Title);
        // A level read from content has no found words, so many are left and the late reminder
        // uses the longest word.
        Assert.Equal("Only experts find STREAM", game.Pending(3)!.Title);
    }

    [Fact]
    public void Weekly_reminders_on_a_tuesday_skip_what_has_passed_and_the_running_event_start()
    {
        // WordFind began on Monday at 09:00 and is running, so its start reminder, id 6, must be
        // missing while its end reminder, id 7, is still ahead.
        using var game = new FeatureTestGame(Tuesday10, level: 90, record: r =>
            r.weeklyEventData = new WeeklyEventData { eventType = WeeklyEventType.WordFind, beginTime = Utils.ToStoredTime(new DateTime(2026, 12, 28, 9, 0, 0)) });

        // Delivery times are universal, so 15:00 for id 7 is 16:00 local and 07:00 for id 8 is
        // 08:00 local. In this list even ids are starts and odd ids are ends.
        new WeeklyEventNotification().UpdateWeeklyEventNotification();

        // Local times in a zone one hour ahead of universal time in winter.
        Assert.Equal(
            [
                (7, new DateTime(2026, 12, 29, 15, 0, 0), "notification.event.wordfind.end.title"),
                (8, new DateTime(2026, 12, 30, 7, 0, 0), "notification.event.levelfinish.start.title"),
                (9, new DateTime(2026, 12, 31, 15, 0, 0), "notification.event.levelfinish.end.title"),
                (10, new DateTime(2027, 1, 1, 7, 0, 0), "notification.event.hintuse.start.title"),
                (11, new DateTime(2027, 1, 3, 15, 0, 0), "notification.event.hintuse.end.title"),
            ],
            game.Scheduler.Pending.Select(n => (n.Id, n.DeliveryTime, n.Title)));
        Assert.All(game.Scheduler.Pending, n => Assert.Equal(NotificationManager.WeeklyEventChannelId, n.Group));

        // Completing WordFind removes its end reminder at the next weekly check.
        game.Record.weeklyEventData.isCompleted = true;
        // The weekly check rebuilds the reminders, so the completed event loses id 7 while those
        // of the two later events remain.
        game.Weekly.CheckTime();
        Assert.Equal([8, 9, 10, 11], game.Scheduler.Pending.Select(n => n.Id));

        // Level 84 is too low for weekly events. The update must then remove the four reminders
        // still pending as well as add none.
        game.SetLevel(84);
        new WeeklyEventNotification().UpdateWeeklyEventNotification();
        Assert.Empty(game.Scheduler.Pending);
    }

    [Fact]
    public void A_due_notification_shows_as_a_toast_while_the_game_runs_and_a_tap_dismisses_it()
    {
        using var game = new FeatureTestGame(Tuesday10);
        // 09:00:30 universal is 10:00:30 local, thirty seconds after the game starts.
        game.Notifications.SendNotification(2, "Come back", "A word waits", new DateTime(2026, 12, 29, 9, 0, 30, DateTimeKind.Utc));
        game.Host.StepSeconds(2);
        NotificationToastHud toast = game.Notifications.Toast!;
        Assert.Null(toast.Current);

        // With the 2 seconds already stepped this reaches 10:00:32, just past the due time.
        game.Host.StepSeconds(30);
        Assert.Equal("Come back", toast.Current?.Title);
        Assert.True(toast.Panel.ActiveInHierarchy);
        // Delivery takes the notification off the pending list, so it cannot appear again.
        Assert.Empty(game.Scheduler.Pending);

        game.Host.Click(toast.Panel);
        Assert.Null(toast.Current);
        Assert.False(toast.Panel.Active);
    }

    /// <summary>
    /// The first row meets all three conditions: in the background, notifier available, not
    /// refusing. Each other row breaks one of them and must fall back to the toast, so the message
    /// is not lost.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "desktop")]
    [InlineData(false, true, false, "toast")]
    [InlineData(true, false, false, "toast")]
    [InlineData(true, true, true, "toast")]
    public void A_due_notification_goes_to_the_desktop_only_while_the_game_is_in_the_background(bool background, bool available, bool refuses, string expected)
    {
        using var game = new FeatureTestGame(Tuesday10);
        var desktop = new Quillet.Platform.Fakes.RecordingDesktopNotifier { IsAvailable = available, Refuses = refuses };
        game.Notifications.UseDesktopNotifier(desktop);
        game.Notifications.SendNotification(2, "Come back", "A word waits", new DateTime(2026, 12, 29, 9, 0, 30, DateTimeKind.Utc));
        // Background here means a window without focus. It is not minimised.
        game.Host.Window.Report(focused: !background, minimised: false);
        game.Host.StepSeconds(32);

        NotificationToastHud toast = game.Notifications.Toast!;
        // The last branch gives nowhere, so a notification that reaches neither place fails with a
        // readable word.
        Assert.Equal(expected, desktop.Shown.Count == 1 ? "desktop" : toast.Current?.Title == "Come back" ? "toast" : "nowhere");
        // Whichever way it was delivered, it must leave the pending list.
        Assert.Null(game.Pending(2));
    }

    [Fact]
    public void Clicking_a_desktop_notification_brings_the_window_forward_on_the_next_frame()
    {
        using var game = new FeatureTestGame(Tuesday10);
        var desktop = new Quillet.Platform.Fakes.RecordingDesktopNotifier();
        game.Notifications.UseDesktopNotifier(desktop);
        desktop.Click();
        // The click only leaves a request behind. Nothing touches the window until the next frame
        // carries it out, so the count is still 0 here.
        Assert.Equal(0, game.Host.System.BroughtToFront);
        game.Host.Step();
        Assert.Equal(1, game.Host.System.BroughtToFront);
    }
}
