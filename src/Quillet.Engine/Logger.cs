namespace Quillet.Engine;

/// <summary>A game's log: forwards each line to its sinks. Safe to call from any thread.</summary>
public sealed class Logger
{
    private ILogSink[] _sinks = [];
    private readonly Lock _lock = new();

    /// <summary>Adds a sink.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    /// <summary>Removes a sink.</summary>
    public void RemoveSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks = [.. _sinks.Where(s => s != sink)];
        }
    }

    /// <summary>Writes a line at a level.</summary>
    public void Write(LogLevel level, string message)
    {
        foreach (var s in _sinks)
        {
            s.Write(level, message);
        }
    }

    /// <summary>Writes a debug line.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an information line.</summary>
    public void Information(string message) => Write(LogLevel.Information, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);
}
