using System.Text;
using Quillet.Engine;
using Quillet.Workers;

namespace Quillet.Platform.Logging;

/// <summary>
/// Writes log lines to a file in the user's data folder, rolling it over when it grows past
/// <see cref="MaxBytes"/> (the previous files are kept as ".1" up to ".<see cref="KeptFiles"/>").
/// A background thread does the writing, so a log call costs the caller almost nothing.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly LineWriterThread _writer;
    private readonly Func<DateTime> _now;
    private readonly LogLevel _minimum;
    private FileStream? _file;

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
        _writer = new LineWriterThread("Quillet log file", WriteLine, () => _file?.Flush(), Failed, Close);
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
        if (level < _minimum || _writer.IsClosed)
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
        _writer.Add($"{stamp} {kind} {message}");
    }

    /// <summary>Writes what is queued and closes the file.</summary>
    public void Dispose() => _writer.Dispose();

    private void WriteLine(string line)
    {
        _file ??= Open();
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (_file.Length > 0 && _file.Length + bytes.Length > MaxBytes)
        {
            _file.Dispose();
            Roll();
            _file = Open();
        }

        _file.Write(bytes);
    }

    private void Failed(Exception error)
    {
        Console.Error.WriteLine($"error: log file {FilePath}: {error.Message}");
        Close();
    }

    // Let go of the file first: disposing flushes, which fails again on a full disk.
    private void Close()
    {
        var file = _file;
        _file = null;
        file?.Dispose();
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
