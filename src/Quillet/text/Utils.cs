using System.Globalization;

namespace Quillet.Text;

/// <summary>
/// Static helpers shared across the game: stored-time conversions, remaining-time texts,
/// list shuffling, draw-order raising and the clipboard.
/// </summary>
public static partial class Utils
{
    private static readonly DateTime ZeroDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>1970-01-01 00:00:00, marked universal: the origin of every stored time.</summary>
    public static DateTime GetZeroDate() => ZeroDate;

    /// <summary>The zero date plus <paramref name="unixTimeStamp"/> seconds, marked universal.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => ZeroDate.AddSeconds(unixTimeStamp);

    /// <summary>
    /// A stored time: whole seconds from the zero date to <paramref name="time"/>, truncated.
    /// The kind of <paramref name="time"/> is ignored, so a local clock reading stays local wall-clock time.
    /// </summary>
    public static int ToStoredTime(DateTime time) => (int)(time - ZeroDate).TotalSeconds;

    /// <summary>Two units with the translated short unit names, such as "2d 5h".</summary>
    public static string TimeSpanToPrettyVeryShort(TimeSpan timeSpan) => TimeSpanToPrettyVeryShort(timeSpan, Localize);

    /// <summary>Up to three units with fixed letters: "2d 5h 10m", "1h 5m 3s", "4m 9s", "42s".</summary>
    public static string TimeSpanToPrettyShort(TimeSpan timeSpan)
    {
        if (timeSpan.TotalHours >= 24)
        {
            return Invariant($"{timeSpan.Days}d {timeSpan.Hours}h {timeSpan.Minutes}m");
        }

        if (timeSpan.TotalMinutes >= 60)
        {
            return Invariant($"{timeSpan.Hours}h {timeSpan.Minutes}m {timeSpan.Seconds}s");
        }

        if (timeSpan.TotalSeconds >= 60)
        {
            return Invariant($"{timeSpan.Minutes}m {timeSpan.Seconds}s");
        }

        return Invariant($"{timeSpan.Seconds}s");
    }

    /// <summary>Every non-zero unit of days, hours and minutes with translated words, then the seconds.</summary>
    public static string TimeSpanToPrettyDetailedLong(TimeSpan timeSpan) => TimeSpanToPrettyDetailed(timeSpan, false, Localize);

    /// <summary>Like the long form, but stops after the second non-zero unit of days, hours and minutes.</summary>
    public static string TimeSpanToPrettyDetailedShort(TimeSpan timeSpan) => TimeSpanToPrettyDetailed(timeSpan, true, Localize);

    internal static string TimeSpanToPrettyVeryShort(TimeSpan timeSpan, Func<string, string> localize)
    {
        string day = localize("time.day.short");
        string hour = localize("time.hour.short");
        string minute = localize("time.minute.short");
        string second = localize("time.second.short");
        if (timeSpan.TotalHours >= 24)
        {
            return Invariant($"{timeSpan.Days}{day} {timeSpan.Hours}{hour}");
        }

        if (timeSpan.TotalMinutes >= 60)
        {
            return Invariant($"{timeSpan.Hours}{hour} {timeSpan.Minutes}{minute}");
        }

        if (timeSpan.TotalSeconds >= 60)
        {
            return Invariant($"{timeSpan.Minutes}{minute} {timeSpan.Seconds}{second}");
        }

        return Invariant($"{timeSpan.Seconds}{second}");
    }

    internal static string TimeSpanToPrettyDetailed(TimeSpan timeSpan, bool stopAfterTwoUnits, Func<string, string> localize)
    {
        var text = new System.Text.StringBuilder();
        int units = 0;
        (int Value, string Unit)[] parts = [(timeSpan.Days, "day"), (timeSpan.Hours, "hour"), (timeSpan.Minutes, "minute")];
        foreach ((int value, string unit) in parts)
        {
            if (value < 1)
            {
                continue;
            }

            text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(' ')
                .Append(localize(UnitKey(unit, value))).Append(' ');
            units++;
            if (stopAfterTwoUnits && units == 2)
            {
                return text.ToString();
            }
        }

        int seconds = timeSpan.Seconds;
        text.Append(seconds.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(localize(UnitKey("second", seconds)));
        return text.ToString();
    }

    private static string UnitKey(string unit, int value) => value > 1 ? $"time.{unit}.plural" : $"time.{unit}.singular";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static string Localize(string key) => LocalizationManager.Translate(key);
}
