namespace Quillet.Data;

/// <summary>
/// Runs of consecutive calendar days with a daily puzzle finished. Days are local dates as the
/// player saw them, so a month's end, a leap day or a clock change never breaks a run; after a
/// flight west the latest day may lie one day past today, and the run still counts as current.
/// </summary>
public static class DailyStreak
{
    /// <summary>
    /// The current run (ending today, or yesterday while today's puzzle is still open) and the
    /// longest run, over the given day numbers in any order (duplicates and non-dates ignored).
    /// </summary>
    public static (int Current, int Best) Count(IEnumerable<int> days, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(days);
        int[] numbers = days.Select(StatisticsDay.ToDate).OfType<DateOnly>().Select(d => d.DayNumber).Distinct().Order().ToArray();
        int best = 0;
        int run = 0;
        for (int i = 0; i < numbers.Length; i++)
        {
            run = i > 0 && numbers[i] == numbers[i - 1] + 1 ? run + 1 : 1;
            best = Math.Max(best, run);
        }

        int current = 0;
        if (numbers.Length > 0 && numbers[^1] >= today.DayNumber - 1 && numbers[^1] <= today.DayNumber + 1)
        {
            current = run;
        }

        return (current, best);
    }
}
