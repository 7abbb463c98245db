namespace Quillet.Platform.Notifications;

/// <summary>One local notification: what it says, which channel it belongs to and when it is delivered.</summary>
public sealed class ScheduledNotification
{
    /// <summary>The game's id of the notification; scheduling under a pending id replaces it.</summary>
    public int Id { get; set; }

    /// <summary>The title line.</summary>
    public string Title { get; set; } = "";

    /// <summary>The body text.</summary>
    public string Text { get; set; } = "";

    /// <summary>The id of the channel the notification belongs to.</summary>
    public string Group { get; set; } = "";

    /// <summary>When it is delivered, in universal time.</summary>
    public DateTime DeliveryTime { get; set; }

    /// <summary>The icon resource shown in small form.</summary>
    public string SmallIcon { get; set; } = "";

    /// <summary>The icon resource shown in large form.</summary>
    public string LargeIcon { get; set; } = "";

    /// <summary>Whether a delivered notification goes away when the player taps it.</summary>
    public bool ShouldAutoCancel { get; set; }

    /// <summary>The badge number shown with it, when one is set.</summary>
    public int? BadgeNumber { get; set; }

    /// <summary>A copy, so a caller can keep the notification it scheduled without seeing later changes.</summary>
    public ScheduledNotification Clone() => (ScheduledNotification)MemberwiseClone();
}
