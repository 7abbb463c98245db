using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillet.Workers;

namespace Quillet.Platform.Analytics;

/// <summary>
/// An append-only log of events, one JSON object per line, that a developer can read (and a
/// server sync can send later). Lines are written by a background thread so logging an event
/// costs the caller only the formatting; each line is flushed as it is written.
/// </summary>
public sealed class JsonLinesEventLog : IDisposable
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly LineWriterThread _writer;
    private readonly Func<DateTime> _now;
    private StreamWriter? _file;

    /// <summary>Opens (appending to) the log file.</summary>
    /// <param name="path">The file; its folder is created when missing.</param>
    /// <param name="now">The clock that stamps each line.</param>
    public JsonLinesEventLog(string path, Func<DateTime> now)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        _now = now;
        _writer = new LineWriterThread("Quillet event log", WriteLine, () => _file?.Flush(), Failed, Close);
    }

    /// <summary>The log file.</summary>
    public string Path { get; }

    /// <summary>Appends one event.</summary>
    /// <param name="sink">Which service logged it ("analytics" or "appEvents").</param>
    /// <param name="userId">The user id in effect, if any.</param>
    /// <param name="name">The event's name.</param>
    /// <param name="parameters">The parameters in order.</param>
    /// <param name="valueToSum">The value to sum, for sinks that have one.</param>
    public void Append(string sink, string? userId, string name, IEnumerable<KeyValuePair<string, object>> parameters, double? valueToSum = null)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", _now().ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("sink", sink);
            if (userId is not null)
            {
                json.WriteString("userId", userId);
            }

            json.WriteString("name", name);
            if (valueToSum is double sum)
            {
                json.WriteNumber("valueToSum", sum);
            }

            json.WriteStartArray("parameters");
            foreach (KeyValuePair<string, object> parameter in parameters)
            {
                json.WriteStartObject();
                json.WriteString("name", parameter.Key);
                switch (parameter.Value)
                {
                    case string text:
                        json.WriteString("text", text);
                        break;
                    case double number when double.IsFinite(number):
                        json.WriteNumber("number", number);
                        break;
                    default:
                        json.WriteString("text", Convert.ToString(parameter.Value, System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        if (!_writer.IsClosed)
        {
            // Closed while logging: the event is dropped with the log.
            _writer.Add(Encoding.UTF8.GetString(buffer.WrittenSpan));
        }
    }

    /// <summary>Writes the lines still queued and closes the file.</summary>
    public void Dispose() => _writer.Dispose();

    private void WriteLine(string line)
    {
        _file ??= OpenFile();
        _file.Write(line);
        _file.Write('\n');
    }

    private void Failed(Exception error)
    {
        Console.Error.WriteLine($"error: event log {Path}: {error.Message}");
        Close();
    }

    // Let go of the file first: disposing flushes, which fails again on a full disk.
    private void Close()
    {
        var file = _file;
        _file = null;
        file?.Dispose();
    }

    private StreamWriter OpenFile()
    {
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }
}
