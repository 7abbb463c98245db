using System.Text.Json;
using System.Text.Json.Serialization;
using Quillet.Engine;

namespace Quillet.Platform.Notifications;

/// <summary>
/// The desktop's notification scheduler: the pending notifications are kept in a small JSON file
/// in the user's data folder, so they outlive the game, and the running game takes the due ones
/// (<see cref="TakeDue"/>) to show them itself. A notification that came due while the game was
/// closed is delivered at the next start only when it was scheduled with the reschedule flag.
/// </summary>
public sealed class DesktopNotificationScheduler : INotificationScheduler
{
    private readonly string _path;
    private readonly Func<DateTime> _utcNow;
    private readonly List<NotificationChannel> _channels = [];
    private readonly Dictionary<int, Entry> _pending = [];

    /// <summary>A scheduler keeping its schedule in the file at <paramref name="path"/>; <paramref name="utcNow"/> is read when the schedule is restored.</summary>
    public DesktopNotificationScheduler(string path, Func<DateTime> utcNow)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = Path.GetFullPath(path);
        _utcNow = utcNow ?? throw new ArgumentNullException(nameof(utcNow));
    }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <inheritdoc/>
    public IReadOnlyList<ScheduledNotification> Pending =>
        [.. _pending.Values.OrderBy(e => e.Notification.DeliveryTime).ThenBy(e => e.Notification.Id).Select(e => e.Notification.Clone())];

    /// <inheritdoc/>
    public void RegisterChannel(NotificationChannel channel) => NotificationChecks.RegisterChannel(_channels, channel);

    /// <inheritdoc/>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        DateTime now = _utcNow();
        int dropped = 0;
        foreach (Entry entry in Load())
        {
            if (entry.Notification.DeliveryTime <= now && !entry.Reschedule)
            {
                // Came due while the game was closed; the game cannot show it any more.
                dropped++;
                continue;
            }

            _pending[entry.Notification.Id] = entry;
        }

        if (dropped > 0)
        {
            Log.Debug("[Notifications] " + dropped + " missed while closed");
            Save();
        }
    }

    /// <inheritdoc/>
    public ScheduledNotification? CreateNotification() => IsInitialized ? new ScheduledNotification() : null;

    /// <inheritdoc/>
    public void Schedule(ScheduledNotification notification, bool reschedule)
    {
        NotificationChecks.CheckSchedulable(IsInitialized, _channels, notification);

        ScheduledNotification copy = notification.Clone();
        copy.DeliveryTime = AsUniversal(copy.DeliveryTime);
        _pending[copy.Id] = new Entry { Notification = copy, Reschedule = reschedule };
        Save();
    }

    /// <inheritdoc/>
    public void Cancel(int id)
    {
        if (_pending.Remove(id))
        {
            Save();
        }
    }

    /// <inheritdoc/>
    public void CancelAll()
    {
        if (_pending.Count > 0)
        {
            _pending.Clear();
            Save();
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime utcNow)
    {
        utcNow = AsUniversal(utcNow);
        List<Entry> due = [.. _pending.Values.Where(e => e.Notification.DeliveryTime <= utcNow)
            .OrderBy(e => e.Notification.DeliveryTime).ThenBy(e => e.Notification.Id)];
        if (due.Count == 0)
        {
            return [];
        }

        foreach (Entry entry in due)
        {
            _pending.Remove(entry.Notification.Id);
        }

        Save();
        return [.. due.Select(e => e.Notification)];
    }

    private static DateTime AsUniversal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };

    private List<Entry> Load()
    {
        if (!File.Exists(_path))
        {
            return [];
        }

        try
        {
            ScheduleFile? file = JsonSerializer.Deserialize(File.ReadAllText(_path), ScheduleJsonContext.Default.ScheduleFile);
            List<Entry> entries = file?.Pending?.Where(e => e.Notification is not null).ToList() ?? [];
            foreach (Entry entry in entries)
            {
                entry.Notification.DeliveryTime = AsUniversal(entry.Notification.DeliveryTime);
            }

            return entries;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Only reminders are lost: the game schedules them again as it runs.
            Log.Warning("[Notifications] schedule " + _path + " unreadable, starting empty: " + e.Message);
            return [];
        }
    }

    private void Save()
    {
        var file = new ScheduleFile
        {
            Pending = [.. _pending.Values.OrderBy(e => e.Notification.DeliveryTime).ThenBy(e => e.Notification.Id)],
        };
        string temporary = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(file, ScheduleJsonContext.Default.ScheduleFile));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Notifications] could not write " + _path + ": " + e.Message);
        }
    }

    internal sealed class ScheduleFile
    {
        public List<Entry>? Pending { get; set; }
    }

    internal sealed class Entry
    {
        public ScheduledNotification Notification { get; set; } = new();

        public bool Reschedule { get; set; }
    }
}
