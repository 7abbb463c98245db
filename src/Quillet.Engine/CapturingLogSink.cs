namespace Quillet.Engine;

/// <summary>Keeps every line in memory so tests can assert exact log output.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();

    /// <summary>A snapshot of the captured lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>The messages of the captured lines of one level (all levels when null).</summary>
    public IReadOnlyList<string> Messages(LogLevel? level = null)
    {
        lock (_lock)
        {
            return [.. _entries.Where(e => level is null || e.Level == level).Select(e => e.Message)];
        }
    }

    /// <summary>Forgets everything captured.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
        }
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }
}
