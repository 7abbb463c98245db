namespace Quillet.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Progress and diagnostics.</summary>
    Debug = 0,
    /// <summary>Something skipped or unexpected; the game carries on.</summary>
    Warning = 1,
    /// <summary>A failed operation; the game carries on.</summary>
    Error = 2,
}
