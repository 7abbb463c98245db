using System.Collections.Concurrent;

namespace Quillet.Workers;

/// <summary>
/// One worker thread serving a FIFO queue of operations on a resource only it touches (a
/// database connection). Consecutive writes are handed over together, at most
/// <see cref="MaxBatch"/> at a time, so they can share one transaction; any other operation runs
/// on its own, in queue order, so it sees every write queued before it.
/// </summary>
/// <typeparam name="T">The operation type.</typeparam>
public sealed class SingleWriterQueue<T> : IDisposable
    where T : class
{
    private readonly BlockingCollection<T> _queue = new(new ConcurrentQueue<T>());
    private readonly Thread _worker;
    private readonly Func<T, bool> _isWrite;
    private readonly Action<List<T>> _commit;
    private readonly Action<T> _run;
    private readonly Action? _start;
    private readonly Action? _stop;
    private int _closed;

    /// <summary>Starts the worker thread.</summary>
    /// <param name="threadName">The worker's name (seen in debuggers and crash reports).</param>
    /// <param name="maxBatch">The most writes handed over together.</param>
    /// <param name="isWrite">Whether an operation is a write that may share a batch.</param>
    /// <param name="commit">Commits a batch of consecutive writes, in queue order.</param>
    /// <param name="run">Runs any other operation.</param>
    /// <param name="start">Runs on the worker before the first operation (opens the resource).</param>
    /// <param name="stop">Runs on the worker after the last operation (closes the resource).</param>
    public SingleWriterQueue(string threadName, int maxBatch, Func<T, bool> isWrite, Action<List<T>> commit, Action<T> run, Action? start = null, Action? stop = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBatch, 1);
        MaxBatch = maxBatch;
        _isWrite = isWrite ?? throw new ArgumentNullException(nameof(isWrite));
        _commit = commit ?? throw new ArgumentNullException(nameof(commit));
        _run = run ?? throw new ArgumentNullException(nameof(run));
        _start = start;
        _stop = stop;
        _worker = new Thread(Serve) { IsBackground = true, Name = threadName };
        _worker.Start();
    }

    /// <summary>The most writes handed over together.</summary>
    public int MaxBatch { get; }

    /// <summary>Queues an operation; false once the queue is closed.</summary>
    public bool TryAdd(T operation)
    {
        if (Volatile.Read(ref _closed) != 0)
        {
            return false;
        }

        try
        {
            _queue.Add(operation);
            return true;
        }
        catch (InvalidOperationException)
        {
            // Completed by a close that got here first.
            return false;
        }
    }

    /// <summary>Closes the queue and, unless called by an operation on the worker, waits until everything queued has run.</summary>
    public void Dispose() => Close(Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Closes the queue and waits at most <paramref name="timeout"/> for what is queued to run
    /// (not at all when called by an operation on the worker). False when the worker was still
    /// busy: it carries on in the background and nothing queued is cut off half-way.
    /// </summary>
    public bool Close(TimeSpan timeout)
    {
        // Exactly one caller completes the queue: two closing at once (a shutdown on one thread and
        // a crash handler on another) would otherwise both get past the check, and the second could
        // reach a queue the worker has already finished and disposed.
        if (Interlocked.Exchange(ref _closed, 1) == 0)
        {
            _queue.CompleteAdding();
        }

        if (Thread.CurrentThread == _worker || !_worker.Join(timeout))
        {
            return false;
        }

        return true;
    }

    private void Serve()
    {
        _start?.Invoke();
        T? carried = null;
        while (true)
        {
            T? next = carried;
            carried = null;
            if (next is null && !_queue.TryTake(out next, Timeout.Infinite))
            {
                break;
            }

            if (_isWrite(next))
            {
                var batch = new List<T>(MaxBatch) { next };
                while (batch.Count < MaxBatch && _queue.TryTake(out T? more))
                {
                    if (_isWrite(more))
                    {
                        batch.Add(more);
                    }
                    else
                    {
                        carried = more;
                        break;
                    }
                }

                _commit(batch);
            }
            else
            {
                _run(next);
            }
        }

        _stop?.Invoke();
        // The collection is not disposed here: completing it wakes this thread while the closer may
        // still be inside CompleteAdding (cancelling the waiting takers), and disposing it then
        // makes that closer throw. A closed, empty collection holds no handle worth freeing early.
    }
}
