using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Quillet.Platform.Cloud.Remote;

namespace Quillet.Platform.Analytics;

/// <summary>
/// Analytics with a server behind it: every event still goes to the local service (the event
/// log), and a copy is posted to the server in batches of <see cref="BatchSize"/>. The server
/// copy is best effort: a batch the server cannot take is dropped, the local log keeps it.
/// </summary>
public sealed class RemoteAnalyticsService(IAnalyticsService local, OutboxSender sender) : IAnalyticsService
{
    /// <summary>Events posted together.</summary>
    public const int BatchSize = 20;

    /// <summary>The most events held for the server; older ones are dropped first.</summary>
    public const int MaxHeld = 1000;

    private readonly ConcurrentQueue<string> _held = new();
    private int _flushing;

    /// <inheritdoc/>
    public void SetUserId(string userId) => local.SetUserId(userId);

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        local.LogEvent(name, parameters);
        _held.Enqueue(EventJson(name, parameters));
        while (_held.Count > MaxHeld && _held.TryDequeue(out _))
        {
        }

        if (_held.Count >= BatchSize && Interlocked.Exchange(ref _flushing, 1) == 0)
        {
            _ = Task.Run(async () =>
            {
                try
                {
                    await FlushAsync().ConfigureAwait(false);
                }
                catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or InvalidOperationException)
                {
                    // Stopping; the local log has every event.
                }
                finally
                {
                    Interlocked.Exchange(ref _flushing, 0);
                }
            });
        }
    }

    /// <summary>Posts the held events in batches; returns how many the server took.</summary>
    public async Task<int> FlushAsync()
    {
        int taken = 0;
        while (!_held.IsEmpty)
        {
            var batch = new List<string>(BatchSize);
            while (batch.Count < BatchSize && _held.TryDequeue(out string? item))
            {
                batch.Add(item);
            }

            if (batch.Count == 0 || !await sender.SendEventsAsync("[" + string.Join(',', batch) + "]").ConfigureAwait(false))
            {
                break;
            }

            taken += batch.Count;
        }

        return taken;
    }

    private static string EventJson(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (AnalyticsParameter parameter in parameters)
            {
                if (parameter.IsText)
                {
                    writer.WriteString(parameter.Name, parameter.Text);
                }
                else if (double.IsFinite(parameter.Number))
                {
                    writer.WriteNumber(parameter.Name, parameter.Number);
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
