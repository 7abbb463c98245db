namespace Quillet.Platform.Notifications;

/// <summary>A channel notifications are grouped under; the player's device lists reminders by channel.</summary>
/// <param name="Id">The channel id a notification names as its group.</param>
/// <param name="Name">The channel's name as the player sees it.</param>
/// <param name="Description">What the channel's notifications are about.</param>
public sealed record NotificationChannel(string Id, string Name, string Description);
