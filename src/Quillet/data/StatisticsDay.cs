using System.Globalization;

namespace Quillet.Data;

/// <summary>The statistics' day numbers: a local calendar date written as "yyyyMMdd" in a number.</summary>
public static class StatisticsDay
{
    /// <summary>The day number of a date (2026-12-30 → 20261230).</summary>
    public static int Of(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>The day number of the local date of a local time.</summary>
    public static int Of(DateTime localTime) => Of(DateOnly.FromDateTime(localTime));

    /// <summary>The date of a day number, or null when the number is no date.</summary>
    public static DateOnly? ToDate(int day) =>
        DateOnly.TryParseExact(day.ToString("D8", CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly date)
            ? date
            : null;
}
