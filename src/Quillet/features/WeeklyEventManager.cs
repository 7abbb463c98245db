using Quillet.Data;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The weekly events: from level 85 on the week is shared by three events on fixed days, each
/// collecting its own currency. This manager decides which event is current, starts and
/// completes events and tells its listeners. Events are replaced only by <see cref="CheckTime"/>,
/// so an event whose window has passed stays current until then.
/// </summary>
public sealed partial class WeeklyEventManager : RecordManager<WeeklyEventManager>, IWeeklyEvents
{
    private readonly List<IWeeklyEventListener> _listeners = [];

    private PopupManager? _popups;
    private LogManager? _log;

    /// <summary>The weekly event manager node.</summary>
    public WeeklyEventManager() : base(nameof(WeeklyEventManager))
    {
        FoundAs<IWeeklyEvents>();
    }

    /// <summary>The registered listeners, in registration order.</summary>
    public IReadOnlyList<IWeeklyEventListener> listeners => _listeners;

    /// <summary>
    /// Finds the popups (required) and the analytics log (absent in games built without it); the
    /// schedule is fixed, so the manager is ready at once.
    /// </summary>
    public override void Init()
    {
        _popups = ManagerLookup.Require<PopupManager>();
        _log = ManagerLookup.Optional<LogManager>();
        SetReady();
    }

    /// <summary>Whether weekly events are open to the player: progress level 85 or more (false until ready).</summary>
    public bool IsUnlocked() =>
        IsReady() && DataOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.WEEKLY_EVENT_UNLOCK_LEVEL;

    /// <summary>The type of the current event; <c>None</c> until the first one starts.</summary>
    public WeeklyEventType GetActiveEvent() => DataOrNull is { } data ? data.GetWeeklyEventData().eventType : WeeklyEventType.None;

    /// <summary>
    /// Whether the current event is of this type and not completed. The clock is not read: an
    /// event whose window has passed stays active until <see cref="CheckTime"/> closes it. False until ready.
    /// </summary>
    public bool IsActive(WeeklyEventType eventType)
    {
        if (!IsReady() || DataOrNull is not { } data)
        {
            return false;
        }

        WeeklyEventData record = data.GetWeeklyEventData();
        return record.eventType == eventType && !record.isCompleted;
    }

    /// <summary>Whether the current event is over for this player.</summary>
    public bool IsActiveEventCompleted() => DataOrNull is { } data && data.GetWeeklyEventData().isCompleted;

    /// <summary>Whether now is at or after the end of the window in which the current event began; false before the first event.</summary>
    public bool IsActiveEventEnded()
    {
        if (DataOrNull?.GetWeeklyEventData() is not { } record || record.eventType == WeeklyEventType.None)
        {
            return false;
        }

        return GetRemainingTime(record.eventType, GetBeginTime(record), TimeUtil.GetNow()) <= TimeSpan.Zero;
    }

    /// <summary>The time from <paramref name="currentTime"/> to the end of the event's window in the week of <paramref name="beginTime"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="eventType"/> has no window (<c>None</c>).</exception>
    public TimeSpan GetRemainingTime(WeeklyEventType eventType, DateTime beginTime, DateTime currentTime) =>
        GetEndDate(eventType, beginTime) - currentTime;

    /// <summary>The time left of the current event, measured from the window in which it began.</summary>
    public TimeSpan GetActiveEventRemainingTime()
    {
        WeeklyEventData record = Data.GetWeeklyEventData();
        return GetRemainingTime(record.eventType, GetBeginTime(record), TimeUtil.GetNow());
    }

    /// <summary>When the current event was started, as a local wall-clock time.</summary>
    public static DateTime GetBeginTime(WeeklyEventData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Utils.UnixTimeStampToDateTime(record.beginTime);
    }

    /// <summary>Whether a gift of the type's reward track is due: the next unclaimed threshold is reached. False for <c>None</c>.</summary>
    public bool HasUnclaimedGift(WeeklyEventType eventType) =>
        WeeklyEventTrack.Find(eventType) is { } track && track.HasUnclaimedGift();

    /// <summary>Whether a gift of the current event's track is due.</summary>
    public bool HasActiveEventUnclaimedGift() => HasUnclaimedGift(GetActiveEvent());

    /// <summary>
    /// Brings the events up to date with the clock: starts the first event once unlocked, leaves a
    /// running event alone, shows an ended event's popup while one of its gifts is due (it stays
    /// current until that popup closes), completes it otherwise, and starts the event of now in
    /// place of a completed event whose window has passed. Renews the event reminders on each pass.
    /// </summary>
    public void CheckTime()
    {
        // Two passes at most: an ended event is completed on the first and replaced on the second.
        for (int pass = 0; pass < 3; pass++)
        {
            if (!IsUnlocked())
            {
                return;
            }

            new WeeklyEventNotification().UpdateWeeklyEventNotification();
            WeeklyEventData record = Data.GetWeeklyEventData();
            DateTime now = TimeUtil.GetNow();
            if (record.eventType == WeeklyEventType.None)
            {
                _log?.Log("WeeklyEventStartedFirstTime", new LogParameter("WeeklyEventType", nameof(WeeklyEventType.None)));
            }
            else
            {
                if (!(now > GetEndDate(record.eventType, GetBeginTime(record))))
                {
                    return;
                }

                if (!record.isCompleted)
                {
                    if (HasUnclaimedGift(record.eventType))
                    {
                        ShowEventPopup(record.eventType);
                        return;
                    }

                    CompleteActiveEvent();
                    continue;
                }
            }

            StartEvent(GetEventByTime(now));
            return;
        }
    }

    /// <summary>
    /// Starts an event now: a new record, the event's currency zeroed in both copies, its reward
    /// track reset, saved, logged, listeners told, and its popup shown. Other currencies keep their amounts.
    /// </summary>
    public void StartEvent(WeeklyEventType eventType)
    {
        if (WeeklyEventTrack.Find(eventType) is not { } track)
        {
            return;
        }

        DataManager data = Data;
        var record = new WeeklyEventData
        {
            eventType = eventType,
            beginTime = Utils.ToStoredTime(TimeUtil.GetNow()),
            isCompleted = false,
        };
        int amount = data.GetInventoryValue(track.Currency);
        data.SubmitToInventory(data.CommitToInventory(new InventoryData(track.Currency, -amount)));
        data.SetWeeklyEventData(record);
        track.ResetTrack(data);
        data.Save();
        _log?.Log("WeeklyEventStarted", new LogParameter("WeeklyEventType", eventType.ToString()));
        foreach (IWeeklyEventListener listener in _listeners.ToArray())
        {
            listener.OnWeeklyEventStarted(eventType);
        }

        ShowEventPopup(eventType);
    }

    /// <summary>Marks the current event completed, logs it and tells the listeners. The caller saves.</summary>
    public void CompleteActiveEvent()
    {
        WeeklyEventData record = Data.GetWeeklyEventData();
        record.isCompleted = true;
        _log?.Log("WeeklyEventCompleted", new LogParameter("WeeklyEventType", record.eventType.ToString()));
        foreach (IWeeklyEventListener listener in _listeners.ToArray())
        {
            listener.OnWeeklyEventComplete(record.eventType);
        }
    }

    /// <summary>Shows the popup of the event's reward track; nothing for <c>None</c>.</summary>
    public void ShowEventPopup(WeeklyEventType eventType)
    {
        if (WeeklyEventTrack.Find(eventType) is { } track)
        {
            _popups?.ShowPopup(track.PopupName);
        }
    }

    /// <summary>
    /// What closing an event popup does: an ended event with no gift left due is completed (if it
    /// was not yet) and the schedule is brought up to date, which starts the event of now.
    /// </summary>
    public void OnEventPopupClosed()
    {
        if (!IsActiveEventEnded() || HasActiveEventUnclaimedGift())
        {
            return;
        }

        if (!IsActiveEventCompleted())
        {
            CompleteActiveEvent();
            Data.Save();
        }

        CheckTime();
    }

    /// <summary>Registers a listener (kept until removed).</summary>
    public void AddListener(IWeeklyEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(IWeeklyEventListener listener) => _listeners.Remove(listener);
}
