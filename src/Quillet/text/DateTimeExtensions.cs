namespace Quillet.Text;

/// <summary>Calendar helpers for the weekly schedules.</summary>
public static class DateTimeExtensions
{
    /// <summary>
    /// Midnight of the most recent <paramref name="startOfWeek"/> on or before <paramref name="dt"/>.
    /// The kind of <paramref name="dt"/> (local or universal) is kept.
    /// </summary>
    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek)
    {
        int diff = ((int)dt.DayOfWeek - (int)startOfWeek + 7) % 7;
        return dt.AddDays(-diff).Date;
    }
}
