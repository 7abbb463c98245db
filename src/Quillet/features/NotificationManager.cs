using System.Globalization;
using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Notifications;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Local notifications: registers the game's three channels with the device's scheduler, sends
/// and cancels single notifications by id, and honours the player's on/off setting. While the
/// game runs it also takes the notifications that come due and shows them as a toast.
/// </summary>
public sealed class NotificationManager : SingletonManager<NotificationManager>
{
    /// <summary>Channel of the progress-help reminders and of any id without a channel of its own.</summary>
    public const string DefaultChannelId = "quillet_notification_channel_general";

    /// <summary>Channel of the daily puzzle reminders.</summary>
    public const string DailyChannelId = "quillet_notification_channel_daily";

    /// <summary>Channel of the weekly event reminders.</summary>
    public const string WeeklyEventChannelId = "quillet_notification_channel_weekly_event";

    /// <summary>Daily puzzle: a new puzzle is open.</summary>
    public const int DailyPuzzleNotificationEarlyId = 1;

    /// <summary>Progress help after one day.</summary>
    public const int ProgressHelpNotificationEarlyId = 2;

    /// <summary>Progress help after three days.</summary>
    public const int ProgressHelpNotificationLateId = 3;

    /// <summary>Daily puzzle: one day later.</summary>
    public const int DailyPuzzleNotificationLateId = 4;

    /// <summary>Daily puzzle: the superlate reminder.</summary>
    public const int DailyPuzzleNotificationLateIdSecond = 5;

    /// <summary>Daily puzzle: the superlate reminder three days after the next switch.</summary>
    public const int DailyPuzzleNotificationSuperlateThirdId = 12;

    /// <summary>Daily puzzle: the superlate reminder five days after the next switch.</summary>
    public const int DailyPuzzleNotificationSuperlateFifthId = 13;

    /// <summary>The device preference holding the player's switch: 1 (or absent) on, anything else off.</summary>
    public const string NotificationsPreferenceKey = "Notifications";

    /// <summary>How often the running game looks for due notifications, in seconds.</summary>
    public const float DeliveryPollSeconds = 1f;

    /// <summary>Weekly event reminders, handed out in pairs (start, end).</summary>
    public static readonly IReadOnlyList<int> WeeklyEventNotificationIds = [6, 7, 8, 9, 10, 11];

    private INotificationScheduler? _manager;
    private IDesktopNotifier? _desktop;
    private NotificationToastHud? _toast;
    private float _sincePoll;

    /// <summary>A _manager that takes the scheduler of the game's platform layers at <see cref="Init"/>.</summary>
    public NotificationManager() : base(nameof(NotificationManager)) { }

    /// <summary>A _manager over the given scheduler (tests, or a host with its own).</summary>
    public NotificationManager(INotificationScheduler scheduler) : this()
    {
        _manager = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
    }

    /// <summary>The scheduler in use; null before <see cref="Init"/> or when the platform has none.</summary>
    public INotificationScheduler? Scheduler => _manager;

    /// <summary>
    /// The device's time zone, used only to turn local delivery times into universal ones. The
    /// system's zone unless a host or a test sets another.
    /// </summary>
    public TimeZoneInfo DeviceTimeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The toast that shows due notifications; made at <see cref="Init"/>.</summary>
    public NotificationToastHud? Toast => _toast;

    /// <summary>The channel a notification id belongs to: 1, 4, 5, 12 and 13 daily, 6 to 11 weekly events, all others general.</summary>
    public static string GetChannelId(int id) => id switch
    {
        DailyPuzzleNotificationEarlyId or DailyPuzzleNotificationLateId or DailyPuzzleNotificationLateIdSecond
            or DailyPuzzleNotificationSuperlateThirdId or DailyPuzzleNotificationSuperlateFifthId => DailyChannelId,
        >= 6 and <= 11 => WeeklyEventChannelId,
        _ => DefaultChannelId,
    };

    /// <summary>Registers the three channels with the scheduler, initialises it and marks the _manager ready.</summary>
    public override void Init()
    {
        _manager ??= Context?.Find<PlatformServices>()?.Notifications;
        UseDesktopNotifier(Context?.Find<PlatformServices>()?.DesktopNotifier);
        if (_manager is null)
        {
            Log.Warning("[NotificationManager] no notification scheduler on this platform; reminders are not scheduled");
        }
        else
        {
            _manager.RegisterChannel(new NotificationChannel(DefaultChannelId, "General", "General notifications"));
            _manager.RegisterChannel(new NotificationChannel(DailyChannelId, "Daily Puzzle", "Daily puzzle reminders"));
            _manager.RegisterChannel(new NotificationChannel(WeeklyEventChannelId, "Weekly Events", "Weekly event reminders"));
            _manager.Initialize();
        }

        _toast ??= AddChild(new NotificationToastHud());
        SetReady();
    }

    /// <summary>Whether the player's switch is on.</summary>
    public bool IsOn() => (Context?.Preferences.GetInt(NotificationsPreferenceKey, 1) ?? 1) == 1;

    /// <summary>
    /// Schedules a notification for <paramref name="deliveryTime"/> (universal time) in the
    /// channel its id selects, replacing whatever was pending under that id. Nothing happens while
    /// the switch is off or when the scheduler gives no notification.
    /// </summary>
    public void SendNotification(int id, string title, string body, DateTime deliveryTime, int? badgeNumber = null, bool reschedule = false)
    {
        if (!IsOn() || _manager?.CreateNotification() is not { } notification)
        {
            return;
        }

        DateTime universal = deliveryTime.Kind == DateTimeKind.Utc ? deliveryTime : DateTime.SpecifyKind(deliveryTime, DateTimeKind.Utc);
        notification.Id = id;
        notification.Title = title;
        notification.Text = body;
        notification.Group = GetChannelId(id);
        notification.DeliveryTime = universal;
        notification.SmallIcon = "small_icon";
        notification.LargeIcon = "large_icon";
        notification.ShouldAutoCancel = true;
        if (badgeNumber is { } badge)
        {
            notification.BadgeNumber = badge;
        }

        _manager.Cancel(id);
        _manager.Schedule(notification, reschedule);
        DateTime local = TimeZoneInfo.ConvertTimeFromUtc(universal, DeviceTimeZone);
        Log.Debug("Notification set " + id.ToString(CultureInfo.InvariantCulture) + " " + title + " " + body
            + " (UTC) " + universal.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            + " (Local) " + local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>Cancels the pending notification with this id, whatever the switch.</summary>
    public void CancelNotification(int notificationId) => _manager?.Cancel(notificationId);

    /// <summary>Nothing: the reminders come back the next time each scheduler runs.</summary>
    public void TurnOn()
    {
    }

    /// <summary>Cancels every notification the game has scheduled.</summary>
    public void TurnOff() => _manager?.CancelAll();

    /// <summary>
    /// A local wall-clock time of the device as universal time, through <see cref="DeviceTimeZone"/>.
    /// A time that the clocks skip when summer time begins is taken as the first time after the gap.
    /// </summary>
    public DateTime ToUniversalTime(DateTime localTime)
    {
        DateTime wall = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        if (DeviceTimeZone.IsInvalidTime(wall))
        {
            // Clocks jump forward in whole minutes; the first valid minute is the first moment after the gap.
            wall = new DateTime(wall.Year, wall.Month, wall.Day, wall.Hour, wall.Minute, 0, DateTimeKind.Unspecified);
            while (DeviceTimeZone.IsInvalidTime(wall))
            {
                wall = wall.AddMinutes(1);
            }
        }

        return TimeZoneInfo.ConvertTimeToUtc(wall, DeviceTimeZone);
    }

    /// <summary>The current universal time: the game's local clock through <see cref="DeviceTimeZone"/>.</summary>
    public DateTime GetUtcNow() => ToUniversalTime(TimeUtil.GetNow());

    /// <summary>The desktop notifier in use, if any.</summary>
    public IDesktopNotifier? DesktopNotifier => _desktop;

    /// <summary>
    /// Sends reminders that come due while the game is in the background to the desktop's
    /// notifications; clicking one brings the game's window forward.
    /// </summary>
    public void UseDesktopNotifier(IDesktopNotifier? notifier)
    {
        if (_desktop == notifier)
        {
            return;
        }

        if (_desktop is not null)
        {
            _desktop.Activated -= OnDesktopNotificationClicked;
        }

        _desktop = notifier;
        if (_desktop is not null)
        {
            _desktop.Activated += OnDesktopNotificationClicked;
        }
    }

    /// <summary>
    /// Takes the notifications due now: while the game is in the background and the desktop has
    /// a notification service they go there, otherwise (and when the desktop refuses one) to the toast.
    /// </summary>
    public void DeliverDueNotifications()
    {
        if (_manager is not { IsInitialized: true } || Context is not { } context)
        {
            return;
        }

        foreach (ScheduledNotification notification in _manager.TakeDue(GetUtcNow()))
        {
            Log.Debug("[NotificationManager] delivered " + notification.Id.ToString(CultureInfo.InvariantCulture) + " " + notification.Title);
            if (context.IsApplicationPaused && _desktop is { IsAvailable: true } desktop)
            {
                desktop.Show(notification, () => context.MainThread.Post(() => _toast?.Show(notification)));
            }
            else
            {
                _toast?.Show(notification);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        UseDesktopNotifier(null);
        base.OnDestroy();
    }

    // Raised on the bus's thread: the window is the main thread's business.
    private void OnDesktopNotificationClicked()
    {
        if (Context is { } context)
        {
            context.MainThread.Post(context.System.BringToFront);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsReady() || Context is not { } context)
        {
            return;
        }

        _sincePoll += context.Clock.UnscaledDeltaTime;
        if (_sincePoll >= DeliveryPollSeconds)
        {
            _sincePoll = 0;
            DeliverDueNotifications();
        }
    }
}
