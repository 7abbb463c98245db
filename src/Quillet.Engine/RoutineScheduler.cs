using System.Collections;

namespace Quillet.Engine;

/// <summary>Runs a game's routines once per frame, after the clock advanced.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly IClock _clock;

    internal RoutineScheduler(IClock clock)
    {
        _clock = clock;
    }

    /// <summary>Routines still running.</summary>
    public int Count => _routines.Count(r => !r.IsDone);

    /// <summary>Starts a routine; it runs to its first yield at once.</summary>
    public Routine Start(object owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body, _clock.FrameCount);
        _routines.Add(r);
        r.Step(_clock, true);
        return r;
    }

    /// <summary>Stops one routine.</summary>
    public void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of an owner.</summary>
    public void StopAll(object owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Stops everything.</summary>
    public void Clear()
    {
        foreach (var r in _routines)
        {
            r.Stop();
        }
        _routines.Clear();
    }

    internal void Tick()
    {
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.StartFrame != _clock.FrameCount)
            {
                r.Step(_clock, false);
            }
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
