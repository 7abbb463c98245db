using Quillet.Data;

namespace Quillet.Features;

/// <summary>When a weekly event runs in each week and which currency it collects.</summary>
/// <param name="startDay">Day of the week the event starts.</param>
/// <param name="startHour">Hour of its start.</param>
/// <param name="startMinute">Minute of its start.</param>
/// <param name="durationHours">How long it runs.</param>
/// <param name="currencyType">The currency collected during it.</param>
public sealed record WeeklyEventDefinition(DayOfWeek startDay, int startHour, int startMinute, int durationHours, InventoryType currencyType);
