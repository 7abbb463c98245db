using System.Text.Json.Serialization;

namespace Quillet.Platform.Notifications;

/// <summary>
/// The notification schedule's JSON form, generated at compile time: the schedule is read and
/// written during start-up, where reflection would cost its first use.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(DesktopNotificationScheduler.ScheduleFile))]
internal sealed partial class ScheduleJsonContext : JsonSerializerContext;
