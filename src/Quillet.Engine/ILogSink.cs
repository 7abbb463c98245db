namespace Quillet.Engine;

/// <summary>Receives the log lines of a game.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}
