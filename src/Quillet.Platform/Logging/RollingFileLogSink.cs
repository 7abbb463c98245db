using System.Collections.Concurrent;
using System.Text;
using Quillet.Engine;

namespace Quillet.Platform.Logging;

/// <summary>
/// Writes log lines to a file in the user's data folder, rolling it over when it grows past
/// <see cref="MaxBytes"/> (the previous files are kept as ".1" up to ".<see cref="KeptFiles"/>").
/// A background thread does the writing, so a log call costs the caller almost nothing.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly BlockingCollection<string> _lines = [];
    private readonly Thread _writer;
    private readonly Func<DateTime> _now;
    private readonly LogLevel _minimum;

    /// <summary>Opens the sink on a file.</summary>
    /// <param name="path">The current log file.</param>
    /// <param name="now">The clock that stamps each line.</param>
    /// <param name="minimum">The lowest level written: information by default, so debug lines stay out of the file.</param>
    public RollingFileLogSink(string path, Func<DateTime> now, LogLevel minimum = LogLevel.Information)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = path;
        _now = now;
        _minimum = minimum;
        _writer = new Thread(Run) { IsBackground = true, Name = "Quillet log file" };
        _writer.Start();
    }

    /// <summary>Size at which the file rolls over.</summary>
    public long MaxBytes { get; init; } = 2 * 1024 * 1024;

    /// <summary>How many rolled-over files are kept.</summary>
    public int KeptFiles { get; init; } = 3;

    /// <summary>The current log file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        if (level < _minimum || _lines.IsAddingCompleted)
        {
            return;
        }

        string stamp = _now().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        string kind = level switch
        {
            LogLevel.Information => "INFO ",
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "DEBUG",
        };
        try
        {
            _lines.Add($"{stamp} {kind} {message}");
        }
        catch (InvalidOperationException)
        {
            // Closed while logging: the line goes with the file.
        }
    }

    /// <summary>Writes what is queued and closes the file.</summary>
    public void Dispose()
    {
        _lines.CompleteAdding();
        _writer.Join();
        _lines.Dispose();
    }

    private void Run()
    {
        FileStream? file = null;
        try
        {
            foreach (string line in _lines.GetConsumingEnumerable())
            {
                try
                {
                    file ??= Open();
                    byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
                    if (file.Length > 0 && file.Length + bytes.Length > MaxBytes)
                    {
                        file.Dispose();
                        Roll();
                        file = Open();
                    }

                    file.Write(bytes);
                    if (_lines.Count == 0)
                    {
                        file.Flush();
                    }
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"error: log file {FilePath}: {error.Message}");
                    file?.Dispose();
                    file = null;
                }
            }
        }
        finally
        {
            file?.Dispose();
        }
    }

    private FileStream Open()
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Roll()
    {
        for (int i = KeptFiles; i >= 1; i--)
        {
            string source = i == 1 ? FilePath : $"{FilePath}.{i - 1}";
            string target = $"{FilePath}.{i}";
            if (File.Exists(source))
            {
                File.Move(source, target, overwrite: true);
            }
        }
    }
}
