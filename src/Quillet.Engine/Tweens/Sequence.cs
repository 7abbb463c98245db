namespace Quillet.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks: <see cref="Append"/> puts a step after the current end,
/// <see cref="Insert"/> at a given time, <see cref="Join"/> alongside the last appended step.
/// The children run on the sequence's clock; killing the sequence kills them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _end;
    private float _lastAppendStart;
    private float _position = -1f;
    private bool _sorted = true;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    /// <summary>Puts a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_end, tween, true);

    /// <summary>Puts a tween to start with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>Puts a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Insert(time, tween, false);

    /// <summary>Adds an empty stretch after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = _end;
        _end += MathF.Max(0f, seconds);
        Duration = _end;
        return this;
    }

    /// <summary>Adds a callback after everything so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_end, callback);

    /// <summary>Adds a callback at a time from the sequence's start.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(time, null, callback));
        _sorted = false;
        Duration = _end = MathF.Max(_end, time);
        return this;
    }

    private Sequence Insert(float time, Tween tween, bool append)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Owner is not null || tween == this)
        {
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        }
        tween.Owner = this;
        tween.Manager?.Detach(tween);
        _entries.Add(new Entry(time, tween, null));
        _sorted = false;
        if (append)
        {
            _lastAppendStart = time;
        }
        Duration = _end = MathF.Max(_end, time + tween.TotalDuration);
        return this;
    }

    /// <inheritdoc/>
    protected override void Apply(float eased, float runTime)
    {
        if (!_sorted)
        {
            // Stable by time so that steps at the same time run in the order they were added.
            var ordered = _entries.Select((e, i) => (e, i)).OrderBy(x => x.e.Time).ThenBy(x => x.i).Select(x => x.e).ToList();
            _entries.Clear();
            _entries.AddRange(ordered);
            _sorted = true;
        }
        var pos = eased * Duration;
        if (pos < _position - 1e-6f && LoopType == LoopType.Restart)
        {
            // A new loop: rewind the children, last first, so earlier steps win on shared values.
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                _entries[i].Tween?.Rewind();
            }
            _position = -1f;
        }
        var prev = _position;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Tween is { } t)
            {
                var local = pos - e.Time;
                if (local < 0f)
                {
                    continue;
                }
                if (!t.IsActive && t.IsComplete && local < t.TotalDuration)
                {
                    // Playing backwards (yoyo) into a finished step.
                    t.Rewind();
                }
                if (t.IsActive)
                {
                    t.Goto(MathF.Min(local, t.TotalDuration));
                    if (local >= t.TotalDuration && t.IsActive)
                    {
                        t.FinishInSequence();
                    }
                }
            }
            else if (e.Time > prev && e.Time <= pos + 1e-6f)
            {
                try
                {
                    e.Callback!();
                }
                catch (Exception ex)
                {
                    Log.Error($"[Tween] sequence callback failed: {ex}");
                }
            }
        }
        _position = pos;
    }

    /// <inheritdoc/>
    protected override void OnKilled()
    {
        foreach (var e in _entries)
        {
            e.Tween?.Kill();
        }
    }

    private readonly record struct Entry(float Time, Tween? Tween, Action? Callback);
}
