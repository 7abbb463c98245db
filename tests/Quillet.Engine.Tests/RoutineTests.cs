/*
 * Checks when coroutine-style routines resume, what stops them and what happens when one throws.
 * Bodies are local iterator methods that record their progress in captured variables, while the
 * host is stepped a known number of frames. StartRoutine runs a body up to its first yield at
 * once, so the expected values include one pass before any Step.
 */
using System.Collections;
using Quillet.Engine.Hosting;

namespace Quillet.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void WaitsOfEachKindResumeAtTheRightFrame()
    {
        var host = new HeadlessHost();
        // With 0.1 s frames, 0.3 s of scaled waiting spans frames 2 to 4, and 0.2 s of unscaled
        // waiting spans frames 5 and 6.
        host.Clock.FrameStep = 0.1f;
        var node = host.Context.Scene.AddChild(new Node());
        var log = new List<string>();
        var flag = false;
        IEnumerator Body()
        {
            log.Add($"start@{host.Clock.FrameCount}");
            yield return null;
            log.Add($"frame@{host.Clock.FrameCount}");
            yield return Wait.Seconds(0.3f);
            log.Add($"scaled@{host.Clock.FrameCount}");
            yield return Wait.UnscaledSeconds(0.2f);
            log.Add($"unscaled@{host.Clock.FrameCount}");
            yield return Wait.Until(() => flag);
            log.Add($"until@{host.Clock.FrameCount}");
            // Yielding another enumerator runs it to its end first; as it never waits, "inner" and
            // "after-inner" both fall in frame 9.
            yield return Inner();
            log.Add("after-inner");
        }
        IEnumerator Inner()
        {
            log.Add("inner");
            yield break;
        }

        node.StartRoutine(Body());
        host.Step(1);
        host.Step(3);
        // Set only after the scaled wait is over; from here only the unscaled wait can still make
        // progress through time.
        host.Clock.TimeScale = 0f;
        host.Step(2);
        // Frames 7 and 8 pass with the flag still false, so the condition must hold the routine
        // until frame 9.
        host.Step(2);
        flag = true;
        host.Step(1);
        Assert.Equal(["start@0", "frame@1", "scaled@4", "unscaled@6", "until@9", "inner", "after-inner"], log);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerBeingDisabledOrStopped()
    {
        var host = new HeadlessHost();
        var a = host.Context.Scene.AddChild(new Node());
        var b = host.Context.Scene.AddChild(new Node());
        var ticks = new int[2];
        IEnumerator Count(int i)
        {
            while (true)
            {
                ticks[i]++;
                yield return null;
            }
        }
        a.StartRoutine(Count(0));
        var rb = b.StartRoutine(Count(1));
        host.Step(2);
        a.SetActive(false);
        host.Context.Routines.Stop(rb);
        host.Step(3);
        // One tick at start plus two steps gives 3; the last three steps add nothing to either
        // counter.
        Assert.Equal([3, 3], ticks);
        Assert.True(rb.IsDone);
    }

    [Fact]
    public void FailingRoutineIsLoggedAndOthersGoOn()
    {
        var host = new HeadlessHost();
        var node = host.Context.Scene.AddChild(new Node("owner"));
        var other = 0;
        IEnumerator Bad()
        {
            // Moves the exception into the first Step, so it is thrown while the host runs
            // routines and not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        IEnumerator Good()
        {
            while (true)
            {
                other++;
                yield return null;
            }
        }
        node.StartRoutine(Bad());
        node.StartRoutine(Good());
        host.Step(3);
        // One pass at start plus three frames; the failure of the routine started earlier costs
        // this one no frame.
        Assert.Equal(4, other);
        Assert.Contains(host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }
}
