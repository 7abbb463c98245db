/*
 * Pins down the text helpers that turn time spans, numbers and dates into what the player reads or
 * what a record stores. Most tests are tables of input and expected output; the remaining-time
 * table names the form to use, and the test maps that name to the right helper. Words stands in
 * for the translations and returns recognisable unit names, so an expected text also shows which
 * key was asked for. The tests are independent of each other, and the one that changes the
 * thread's culture puts it back.
 */
using Quillet.Text;

namespace Quillet.Tests.Text;

public sealed class FormattingTests
{
    // Unit words spelled out so a test can see which key each place used.
    private static string Words(string key) => key switch
    {
        "time.day.short" => "d.",
        "time.hour.short" => "h.",
        "time.minute.short" => "min",
        "time.second.short" => "sec",
        _ => "<" + key[5..] + ">",
    };

    /// <summary>
    /// Words cuts the first five characters, "time.", from keys without a short name, so
    /// "time.day.singular" appears as "&lt;day.singular&gt;". Units are cut off, never rounded up:
    /// 23h 59min 59s stays "23h. 59min" in the very short form. That form keeps a zero second unit,
    /// as in "1d. 0h.", while the detailed forms leave out zero units other than the seconds of the
    /// long one. Only the number 1 takes the singular, so 0 seconds is plural in meaning but the
    /// table expects the singular key for it.
    /// </summary>
    public static TheoryData<string, TimeSpan, string> RemainingTimeCases => new()
    {
        // very short: two units, number directly followed by its short unit name
        { "VeryShort", new TimeSpan(2, 5, 10, 3), "2d. 5h." },
        { "VeryShort", TimeSpan.FromHours(24), "1d. 0h." },
        { "VeryShort", new TimeSpan(0, 23, 59, 59), "23h. 59min" },
        { "VeryShort", TimeSpan.FromMinutes(60), "1h. 0min" },
        { "VeryShort", new TimeSpan(0, 0, 4, 9), "4min 9sec" },
        { "VeryShort", TimeSpan.FromSeconds(59), "59sec" },
        { "VeryShort", TimeSpan.Zero, "0sec" },
        // short: fixed letters, three units
        { "Short", new TimeSpan(2, 5, 10, 3), "2d 5h 10m" },
        { "Short", new TimeSpan(0, 1, 5, 3), "1h 5m 3s" },
        { "Short", new TimeSpan(0, 0, 4, 9), "4m 9s" },
        { "Short", TimeSpan.FromSeconds(42), "42s" },
        // detailed long: every non-zero unit of d/h/m, then the seconds always
        { "Long", new TimeSpan(1, 0, 1, 0), "1 <day.singular> 1 <minute.singular> 0 <second.singular>" },
        { "Long", new TimeSpan(2, 3, 4, 5), "2 <day.plural> 3 <hour.plural> 4 <minute.plural> 5 <second.plural>" },
        { "Long", TimeSpan.FromSeconds(1), "1 <second.singular>" },
        // detailed short: stops after the second non-zero unit, with its trailing space
        { "DetailedShort", new TimeSpan(0, 3, 0, 20), "3 <hour.plural> 20 <second.plural>" },
        { "DetailedShort", new TimeSpan(1, 2, 3, 4), "1 <day.singular> 2 <hour.plural> " },
        { "DetailedShort", new TimeSpan(1, 0, 3, 4), "1 <day.singular> 3 <minute.plural> " },
        { "DetailedShort", new TimeSpan(0, 0, 5, 7), "5 <minute.plural> 7 <second.plural>" },
        { "DetailedShort", TimeSpan.FromSeconds(9), "9 <second.plural>" },
    };

    [Theory]
    [MemberData(nameof(RemainingTimeCases))]
    public void Remaining_time_texts(string form, TimeSpan span, string expected)
    {
        // Any name other than the first three falls to the short detailed form, so a misspelt form
        // in the table would be tested as that one.
        string text = form switch
        {
            "VeryShort" => Utils.TimeSpanToPrettyVeryShort(span, Words),
            "Short" => Utils.TimeSpanToPrettyShort(span),
            "Long" => Utils.TimeSpanToPrettyDetailed(span, false, Words),
            _ => Utils.TimeSpanToPrettyDetailed(span, true, Words),
        };
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Numbers_use_invariant_digits_whatever_the_thread_culture()
    {
        // The culture belongs to the thread, which other tests may use next, so it is restored in
        // the finally block even when a check fails.
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German groups with "." and Arabic may use other digits: neither may leak into the texts.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            // A helper that used the thread's culture would give "1.234.567" here.
            Assert.Equal("1,234,567", 1234567.FormatWithComma());
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("12m 5s", Utils.TimeSpanToPrettyShort(new TimeSpan(0, 12, 5)));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The cases sit on the edges: 999 is the last value without a comma and 1000 the first with
    /// one. int.MinValue has no positive counterpart in an int, so a helper that first negated the
    /// value would fail on it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1234, "-1,234")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void FormatWithComma_groups_thousands(int value, string expected) =>
        Assert.Equal(expected, value.FormatWithComma());

    /// <summary>
    /// The result lies (day - start + 7) % 7 days back, with Sunday as 0. A Monday with weeks
    /// starting on Tuesday gives (1 - 2 + 7) % 7 = 6 days; a Sunday with weeks starting on Monday
    /// also gives 6, so it closes the week; a Thursday with weeks starting on Saturday gives 5.
    /// When the day is itself the start, only the time of day is dropped.
    /// </summary>
    public static TheoryData<DateTime, DayOfWeek, DateTime> StartOfWeekCases => new()
    {
        // 2026-12-28 is a Monday
        { new DateTime(2026, 12, 28, 10, 0, 0), DayOfWeek.Monday, new DateTime(2026, 12, 28) },
        { new DateTime(2026, 12, 28, 10, 0, 0), DayOfWeek.Tuesday, new DateTime(2026, 12, 22) },
        { new DateTime(2027, 1, 3, 23, 59, 59), DayOfWeek.Monday, new DateTime(2026, 12, 28) },
        { new DateTime(2027, 1, 3, 0, 0, 1), DayOfWeek.Sunday, new DateTime(2027, 1, 3) },
        { new DateTime(2026, 12, 31, 12, 0, 0), DayOfWeek.Saturday, new DateTime(2026, 12, 26) },
    };

    [Theory]
    [MemberData(nameof(StartOfWeekCases))]
    public void StartOfWeek_goes_back_to_midnight_of_that_weekday(DateTime when, DayOfWeek start, DateTime expected)
    {
        DateTime result = when.StartOfWeek(start);
        // DateTime equality compares the ticks and ignores the kind, which is why the kind has a
        // test of its own.
        Assert.Equal(expected, result);
        Assert.Equal(start, result.DayOfWeek);
    }

    [Fact]
    public void StartOfWeek_keeps_the_kind_of_the_date()
    {
        // UTC is used because a date built afresh from year, month and day would come out as
        // Unspecified and fail here.
        var utc = new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc);
        Assert.Equal(DateTimeKind.Utc, utc.StartOfWeek(DayOfWeek.Monday).Kind);
    }

    [Fact]
    public void Stored_times_round_trip_through_the_zero_date()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), Utils.GetZeroDate());
        Assert.Equal(DateTimeKind.Utc, Utils.GetZeroDate().Kind);

        // Local wall-clock time stored without a zone conversion, and read back as the same wall-clock time.
        var local = new DateTime(2026, 12, 30, 14, 0, 59, 900, DateTimeKind.Local);
        // Stored times are whole seconds in an int, so the 900 milliseconds are lost and the
        // expected time ends at 59 seconds.
        int stored = Utils.ToStoredTime(local);
        DateTime back = Utils.UnixTimeStampToDateTime(stored);
        // Rebuilding from the ticks drops the kind, so only the wall-clock reading is compared:
        // 14:00:59 must come back as 14:00:59 in whatever zone the test runs. A zone conversion on
        // one side only would shift it by the local offset.
        Assert.Equal(new DateTime(2026, 12, 30, 14, 0, 59), new DateTime(back.Ticks));
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }
}
