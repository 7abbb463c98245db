namespace Quillet.Engine;

/// <summary>
/// The game's log lines, written to the logger of the game current on this thread; on a thread
/// with no current game, to the log of the game the process runs in its window, else to standard error.
/// </summary>
public static class Log
{
    private static readonly Logger Fallback = CreateFallback();

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Target.Debug(message);

    /// <summary>Writes an information line.</summary>
    public static void Information(string message) => Target.Information(message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Target.Warning(message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Target.Error(message);

    private static Logger Target => GameContext.Current?.Logger ?? GameContext.ProcessLogger ?? Fallback;

    private static Logger CreateFallback()
    {
        var l = new Logger();
        l.AddSink(new ConsoleLogSink(LogLevel.Warning));
        return l;
    }
}
