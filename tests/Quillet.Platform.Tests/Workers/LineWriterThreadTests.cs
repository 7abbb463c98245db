/*
 * Checks the thread that writes queued lines through callbacks. Each test passes lambdas that
 * record what happens, adds lines, then disposes the writer, which drains the queue before it
 * returns. The plain lists filled on the writer's thread are therefore read only after Dispose.
 */
using Quillet.Workers;

namespace Quillet.Platform.Tests.Workers;

public sealed class LineWriterThreadTests
{
    [Fact]
    public void LinesAreWrittenInOrderFlushedAndClosedOnDispose()
    {
        var log = new List<string>();
        var writer = new LineWriterThread("test lines", line => log.Add(line), () => log.Add("flush"), e => log.Add("failed"), () => log.Add("close"));
        for (int i = 0; i < 100; i++)
        {
            writer.Add("line" + i);
        }
        writer.Dispose();

        Assert.Equal([.. Enumerable.Range(0, 100).Select(i => "line" + i)], log.Where(l => l.StartsWith("line", StringComparison.Ordinal)));
        Assert.Contains("flush", log);
        // Closing comes last, after the remaining lines and any flush.
        Assert.Equal("close", log[^1]);
        Assert.True(writer.IsClosed);
        writer.Add("late"); // dropped, not thrown
        Assert.DoesNotContain("late", log);
    }

    [Theory]
    [InlineData(typeof(IOException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    public void AFileErrorIsReportedAndTheNextLineIsStillWritten(Type errorType)
    {
        var written = new List<string>();
        var failures = new List<Exception>();
        var writer = new LineWriterThread(
            "failing lines",
            line =>
            {
                // Only this line fails. The exception goes to the failure callback and the thread
                // carries on, so "after" is still written.
                if (line == "bad")
                {
                    throw (Exception)Activator.CreateInstance(errorType, "disk full")!;
                }
                written.Add(line);
            },
            () => { },
            failures.Add,
            () => { });
        writer.Add("first");
        writer.Add("bad");
        writer.Add("after");
        writer.Dispose();

        Assert.Equal(["first", "after"], written);
        Assert.IsType(errorType, Assert.Single(failures));
    }

    // The crash handler drains every writer from whatever thread is failing, which may be the writer's own.
    [Fact]
    public void DisposingFromTheWritersOwnThreadReturns()
    {
        // Declared before it is assigned because the lambda must capture the variable it will
        // later dispose.
        LineWriterThread? writer = null;
        var disposed = new ManualResetEventSlim();
        writer = new LineWriterThread("self-closing lines", line =>
        {
            writer!.Dispose();
            disposed.Set();
        }, () => { }, _ => { }, () => { });
        writer.Add("the one that closes");

        // The limit turns a deadlock into a failed test instead of a hung run.
        Assert.True(disposed.Wait(TimeSpan.FromSeconds(30)), "Dispose on the writer's own thread waited for itself");
        Assert.True(writer.IsClosed);
        // Disposing again, now from the test's thread, must return as well.
        writer.Dispose();
    }
}
