/*
 * Checks the order, batching and shutdown of a queue served by one worker. Recorder wraps a queue
 * whose callbacks write to Log: batches in brackets, other items bare, with "start" and "stop"
 * around them. The item "hold" blocks the worker on a gate, which lets a test queue more work
 * behind it before calling Release. The worker fills Log without a lock, so tests read it only
 * after the queue has closed.
 */
using Quillet.Workers;

namespace Quillet.Platform.Tests.Workers;

public sealed class SingleWriterQueueTests
{
    /// <summary>Writes are "w…", anything else runs on its own; the log shows what the worker saw, in order.</summary>
    private sealed class Recorder : IDisposable
    {
        private readonly ManualResetEventSlim _gate = new(false);

        public Recorder(int maxBatch)
        {
            Queue = new SingleWriterQueue<string>(
                "test queue",
                maxBatch,
                item => item.StartsWith('w'),
                batch => Log.Add("[" + string.Join(" ", batch) + "]"),
                item =>
                {
                    if (item == "hold")
                    {
                        _gate.Wait();
                    }
                    Log.Add(item);
                },
                start: () => Log.Add("start"),
                stop: () => Log.Add("stop"));
        }

        public SingleWriterQueue<string> Queue { get; }

        public List<string> Log { get; } = [];

        public void Release() => _gate.Set();

        public void Dispose()
        {
            // The gate opens first. A worker still waiting in "hold" would otherwise keep the
            // queue's Dispose waiting, and the gate may be disposed only once the worker is done
            // with it.
            _gate.Set();
            Queue.Dispose();
            _gate.Dispose();
        }
    }

    [Fact]
    public void ConsecutiveWritesShareABatchUpToTheLimitAndOtherWorkKeepsItsPlace()
    {
        var recorder = new Recorder(maxBatch: 2);
        // The worker waits on "hold" while the rest queues up behind it.
        foreach (var item in new[] { "hold", "w1", "w2", "w3", "read", "w4" })
        {
            Assert.True(recorder.Queue.TryAdd(item));
        }
        recorder.Release();
        recorder.Dispose();

        // With a limit of 2, w1 and w2 fill a batch and w3 starts the next. "read" is not a write,
        // so it ends that batch, and w4 cannot join w3 across it.
        Assert.Equal(["start", "hold", "[w1 w2]", "[w3]", "read", "[w4]", "stop"], recorder.Log);
    }

    [Fact]
    public void DisposeRunsWhatIsQueuedThenRefusesMore()
    {
        var recorder = new Recorder(maxBatch: 8);
        recorder.Queue.TryAdd("a");
        recorder.Queue.TryAdd("w1");
        recorder.Dispose();

        Assert.Equal(["start", "a", "[w1]", "stop"], recorder.Log);
        Assert.False(recorder.Queue.TryAdd("late"));
        recorder.Queue.Dispose(); // a second dispose is harmless
    }

    [Fact]
    public void ClosingWithATimeoutGivesUpOnABusyWorkerWhichStillFinishes()
    {
        var recorder = new Recorder(maxBatch: 8);
        recorder.Queue.TryAdd("hold");
        recorder.Queue.TryAdd("w1");

        // The worker is stuck in "hold", so the wait runs out and Close returns false. The queue
        // is closed to new items all the same, as the next line shows.
        Assert.False(recorder.Queue.Close(TimeSpan.FromMilliseconds(50)));
        Assert.False(recorder.Queue.TryAdd("late"));
        recorder.Release();
        // A second Close waits again and returns true now that the worker can finish, including
        // w1, which was queued before the first Close.
        Assert.True(recorder.Queue.Close(TimeSpan.FromSeconds(10)));
        Assert.Equal(["start", "hold", "[w1]", "stop"], recorder.Log);
        recorder.Dispose();
    }

    [Fact]
    public void AnOperationMayCloseItsOwnQueueWithoutWaitingForItself()
    {
        SingleWriterQueue<string>? queue = null;
        using var stopped = new ManualResetEventSlim(false);
        // No item counts as a write, so "close" goes to the single-item callback, which disposes
        // the queue on the worker's own thread.
        queue = new SingleWriterQueue<string>("self-closing", 4, _ => false, _ => { }, _ => queue!.Dispose(), stop: stopped.Set);
        queue.TryAdd("close");

        Assert.True(stopped.Wait(TimeSpan.FromSeconds(10)), "the worker never stopped");
        Assert.False(queue.TryAdd("after"));
    }
}
