/*
 * Runs an iterator and those it yields as one routine, keeping them on a stack with the innermost
 * on top. Step first checks the pending wait, then moves the top iterator until a yield must be
 * waited for or the stack empties. SetWait records the yielded value, and WaitOver tests it on
 * later frames.
 */
using System.Collections;

namespace Quillet.Engine;

/// <summary>A running routine: an iterator advanced once per frame, owned by an object that can stop it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private float _remaining;
    private bool _unscaledWait;
    private object? _waitingOn;

    internal Routine(object owner, IEnumerator body, long startFrame)
    {
        Owner = owner;
        _stack.Push(body);
        StartFrame = startFrame;
    }

    /// <summary>Who owns the routine (a node, a manager).</summary>
    public object Owner { get; }

    /// <summary>Whether the routine finished or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Lets the scheduler's Tick skip the frame in which Start already ran the first step.
    /// </summary>
    internal long StartFrame { get; }

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Advances the routine by one frame, running on until its next unfinished wait.</summary>
    internal void Step(IClock clock, bool first)
    {
        if (IsDone)
        {
            return;
        }
        if (!first && !WaitOver(clock))
        {
            return;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"[Routine] {Owner}: {ex}");
                Stop();
                return;
            }
            // The body may have stopped its own routine inside MoveNext; the stack is then empty
            // and Pop would throw.
            if (IsDone)
            {
                return;
            }
            if (!moved)
            {
                // The iterator below resumes in this same frame.
                _stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            SetWait(y);
            // A wait of zero or less costs no frame, whereas yielding null does.
            if (y is Wait.TimeWait { Duration: <= 0 })
            {
                continue;
            }
            return;
        }
        IsDone = true;
    }

    private void SetWait(object? y)
    {
        _waitingOn = y;
        if (y is Wait.TimeWait t)
        {
            _remaining = t.Duration;
            _unscaledWait = t.Unscaled;
        }
    }

    private bool WaitOver(IClock clock)
    {
        switch (_waitingOn)
        {
            case null:
                return true;
            case Wait.TimeWait:
                // Each check takes off one frame's delta: 0.5 with deltas of 0.2 leaves 0.3, 0.1,
                // then -0.1, ending on the third. The small tolerance absorbs float rounding.
                _remaining -= _unscaledWait ? clock.UnscaledDeltaTime : clock.DeltaTime;
                return _remaining <= 1e-6f;
            case Wait.ConditionWait c:
                return c.Done;
            case Routine r:
                return r.IsDone;
            case Tweens.Tween tw:
                return !tw.IsActive;
            default:
                // Any other yielded value waits one frame, like null.
                return true;
        }
    }
}
