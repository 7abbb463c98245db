using Quillet.Engine;

namespace Quillet.Text;

/// <summary>The game's clocks, read from the clock of the game that is current on this thread.</summary>
public static class TimeUtil
{
    /// <summary>The device's local date and time.</summary>
    public static DateTime GetNow() => CurrentClock().Now;

    /// <summary>The current universal time.</summary>
    public static DateTime GetUtcNow()
    {
        DateTime now = CurrentClock().Now;
        return now.Kind == DateTimeKind.Utc ? now : DateTime.SpecifyKind(now, DateTimeKind.Local).ToUniversalTime();
    }

    private static IClock CurrentClock() =>
        GameContext.Current?.Clock ?? throw new InvalidOperationException("No game is current on this thread, so there is no clock to read.");
}
