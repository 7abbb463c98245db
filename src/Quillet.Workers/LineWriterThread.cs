using System.Collections.Concurrent;

namespace Quillet.Workers;

/// <summary>
/// A background thread that writes queued lines in order, so adding a line costs the caller
/// only the queueing. The target is flushed whenever the queue runs dry. A write, flush or close
/// that fails with a file error is reported and the line dropped; the thread carries on with the next.
/// </summary>
public sealed class LineWriterThread : IDisposable
{
    private readonly BlockingCollection<string> _lines = [];
    private readonly Thread _writer;
    private readonly Action<string> _write;
    private readonly Action _flush;
    private readonly Action<Exception> _failed;
    private readonly Action _close;
    private readonly Action<string> _writeOne;
    private volatile bool _closed;

    /// <summary>Starts the thread.</summary>
    /// <param name="threadName">The thread's name.</param>
    /// <param name="write">Writes one line (opening the target when needed).</param>
    /// <param name="flush">Flushes the target.</param>
    /// <param name="failed">Hears of a file error (the target should let go of its file).</param>
    /// <param name="close">Closes the target once the last line is written.</param>
    public LineWriterThread(string threadName, Action<string> write, Action flush, Action<Exception> failed, Action close)
    {
        _write = write ?? throw new ArgumentNullException(nameof(write));
        _flush = flush ?? throw new ArgumentNullException(nameof(flush));
        _failed = failed ?? throw new ArgumentNullException(nameof(failed));
        _close = close ?? throw new ArgumentNullException(nameof(close));
        _writeOne = WriteOne;
        _writer = new Thread(Run) { IsBackground = true, Name = threadName };
        _writer.Start();
    }

    /// <summary>Whether the writer is closed (lines added now are dropped).</summary>
    public bool IsClosed => _closed;

    /// <summary>Queues a line; it is dropped when the writer is closed.</summary>
    public void Add(string line)
    {
        if (_closed)
        {
            return;
        }

        try
        {
            _lines.Add(line);
        }
        catch (InvalidOperationException)
        {
            // Closed while adding (ObjectDisposedException is one of these): the line goes with the writer.
        }
    }

    /// <summary>Writes the lines still queued, then closes the target.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        _lines.CompleteAdding();
        if (Thread.CurrentThread == _writer)
        {
            // Asked from a line being written (the crash handler drains from the failing thread):
            // the thread closes the target itself once it returns to its queue.
            return;
        }

        _writer.Join();
        _lines.Dispose();
    }

    private void Run()
    {
        foreach (string line in _lines.GetConsumingEnumerable())
        {
            Guarded(_writeOne, line);
        }

        Guarded(static close => close(), _close);
    }

    private void WriteOne(string line)
    {
        _write(line);
        if (_lines.Count == 0)
        {
            _flush();
        }
    }

    // A file error never leaves this thread: on a full or vanished disk it would end the whole game.
    private void Guarded<T>(Action<T> step, T argument)
    {
        try
        {
            step(argument);
        }
        catch (Exception error) when (IsFileError(error))
        {
            try
            {
                _failed(error);
            }
            catch (Exception again) when (IsFileError(again))
            {
                // Letting go of the broken file failed as well; the next line opens it afresh.
            }
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
