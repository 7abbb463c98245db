namespace Quillet.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Progress and diagnostics.</summary>
    Debug = 0,
    /// <summary>A step worth keeping in the log file: start-up, recovery, shutdown.</summary>
    Information = 1,
    /// <summary>Something skipped or unexpected; the game carries on.</summary>
    Warning = 2,
    /// <summary>A failed operation; the game carries on.</summary>
    Error = 3,
}
