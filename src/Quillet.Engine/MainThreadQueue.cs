using System.Collections.Concurrent;

namespace Quillet.Engine;

/// <summary>Callbacks posted from any thread, run on the game's thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues a callback.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Callbacks waiting.</summary>
    public int Count => _queue.Count;

    /// <summary>Runs the callbacks queued before this call; a failing one is logged and the rest still run.</summary>
    public void Drain()
    {
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try
            {
                a();
            }
            catch (Exception ex)
            {
                Log.Error($"[MainThreadQueue] {ex}");
            }
        }
    }
}
