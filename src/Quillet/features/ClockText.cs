using System.Globalization;

namespace Quillet.Features;

/// <summary>
/// A remaining time as a clock: the part before the first "." of the duration's invariant
/// constant form, so "hh:mm:ss" under one day and the number of days alone from one day on.
/// </summary>
public static class ClockText
{
    /// <summary>The clock text of <paramref name="remaining"/>, for example 05:07:09, or 2 for two days and more.</summary>
    public static string Format(TimeSpan remaining)
    {
        string constant = remaining.ToString("c", CultureInfo.InvariantCulture);
        int dot = constant.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? constant : constant[..dot];
    }
}
