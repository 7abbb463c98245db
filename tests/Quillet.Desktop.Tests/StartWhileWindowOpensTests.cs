/*
 * Checks the host option that starts the game on another thread while the window opens. A probe
 * node notes the thread of each of its updates, and the test compares that list with the calling
 * thread, which owns the window. A second test checks that an exception thrown by the start
 * reaches the caller of the run.
 */
using Quillet.Engine;
using Quillet.Engine.Raylib;

namespace Quillet.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class StartWhileWindowOpensTests
{
    // Records the thread of every frame and quits after a few frames in the window.
    private sealed class FrameThreads : Node
    {
        private readonly int _windowThread;

        public FrameThreads(int windowThread)
            : base(nameof(FrameThreads))
        {
            _windowThread = windowThread;
        }

        public List<int> Threads { get; } = [];

        protected override void Update()
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            // Counts window frames only, so the run cannot end before the handover, however many
            // frames the start thread gets through first.
            if (Threads.Count(t => t == _windowThread) == 5)
            {
                Context!.System.Quit();
            }
        }
    }

    [DisplayFact]
    public void TheGameIsHandedToTheWindowThreadOnceAndRunsOnlyThereAfterwards()
    {
        var windowThread = Environment.CurrentManagedThreadId;
        var node = new FrameThreads(windowThread);
        int? startThread = null;
        var host = new RaylibHost(new RaylibHostOptions { Silent = true, StartWhileWindowOpens = true });
        var code = host.Run(ctx =>
        {
            startThread = Environment.CurrentManagedThreadId;
            Assert.NotNull(ctx.Audio);
            ctx.LoadScene(new Node("Scene")).AddChild(node);
        });

        Assert.Equal(0, code);
        Assert.NotEqual(windowThread, startThread);
        // The start thread's frames (the window takes a while to open) all come before the window's.
        var firstInWindow = node.Threads.IndexOf(windowThread);
        // The handover must have happened; the index then splits the list into the start thread's
        // frames and the window's.
        Assert.True(firstInWindow >= 0);
        Assert.All(node.Threads.Take(firstInWindow), t => Assert.Equal(startThread, t));
        Assert.All(node.Threads.Skip(firstInWindow), t => Assert.Equal(windowThread, t));
        // One entry per frame the host counted means no frame was skipped or updated twice at the
        // handover.
        Assert.Equal(host.FramesRun, node.Threads.Count);
    }

    [DisplayFact]
    public void AStartThatFailsFailsTheRunOnTheWindowThread()
    {
        var host = new RaylibHost(new RaylibHostOptions { Silent = true, StartWhileWindowOpens = true });
        // The callback throws on the start thread, yet the same type and message must come out of
        // the run here.
        var error = Assert.Throws<InvalidOperationException>(() => host.Run(_ => throw new InvalidOperationException("no content")));
        Assert.Equal("no content", error.Message);
    }
}
