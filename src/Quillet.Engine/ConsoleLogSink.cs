namespace Quillet.Engine;

/// <summary>Writes log lines to standard error, optionally from a minimum level.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Debug) : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }
        var prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        Console.Error.WriteLine(prefix + message);
    }
}
