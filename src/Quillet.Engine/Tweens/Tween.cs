namespace Quillet.Engine.Tweens;

/// <summary>
/// A timed change. A tween waits its <see cref="Delay"/>, captures its start values, then runs
/// for <see cref="Duration"/> per loop. When it ends on its own or through
/// <see cref="Kill(bool)"/> with <c>complete: true</c>, its end state is applied and
/// <see cref="OnComplete{T}"/> callbacks run once; when it is killed without completing, the
/// kill callbacks run instead. Configure with the fluent methods of <see cref="TweenExtensions"/>.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private bool _begun;
    private bool _paused;

    /// <summary>What the tween changes (for killing tweens by target); may be null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Optional identifier for lookups.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds per loop (for a speed-based tween: units per second until it starts).</summary>
    public float Duration { get; protected internal set; }

    /// <summary>Seconds waited before starting.</summary>
    public float Delay { get; internal set; }

    /// <summary>The easing used when <see cref="Curve"/> is null.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>An authored easing curve over 0..1, used instead of <see cref="Ease"/> when set.</summary>
    public AnimationCurve? Curve { get; internal set; }

    /// <summary>How many times the tween runs (-1: forever).</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How loops repeat.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>Whether the tween runs in unscaled (real) time.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>How fast it plays: 2 runs it in half its authored time (shortened motion); always above 0.</summary>
    public float Speed { get; internal set; } = 1f;

    /// <summary>Whether the duration was given as a speed.</summary>
    public bool IsSpeedBased { get; internal set; }

    /// <summary>Seconds since the tween was created, its delay included (in its own time).</summary>
    public float Elapsed { get; private set; }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Ended by reaching its end (on its own or by a completing kill).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the delay is over and the start values were taken.</summary>
    public bool HasStarted => _begun;

    /// <summary>Whether it is paused.</summary>
    public bool IsPaused => _paused;

    /// <summary>Delay plus every loop (infinite loops count once).</summary>
    public float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    internal Sequence? Owner { get; set; }

    internal TweenManager? Manager { get; set; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            GotoEnd();
            Finish();
            return;
        }
        IsActive = false;
        OnKilled();
        Invoke(_onKill);
    }

    /// <summary>Jumps to the end and completes (same as <c>Kill(true)</c>).</summary>
    public void Complete() => Kill(true);

    /// <summary>Pauses the tween where it is.</summary>
    public void Pause() => _paused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => _paused = false;

    internal void AddOnStart(Action a) => _onStart += a;
    internal void AddOnUpdate(Action a) => _onUpdate += a;
    internal void AddOnComplete(Action a) => _onComplete += a;
    internal void AddOnKill(Action a) => _onKill += a;

    /// <summary>Advances by a frame's time (called by the manager for free-standing tweens).</summary>
    internal void Tick(float dt)
    {
        if (!IsActive || _paused)
        {
            return;
        }
        Elapsed += dt * Speed;
        Goto(Elapsed);
        // A small tolerance so that frame steps summed in floats land on the authored time.
        if (IsActive && Loops >= 0 && _begun && Elapsed >= TotalDuration - 1e-5f)
        {
            Goto(TotalDuration);
            Finish();
        }
    }

    /// <summary>Puts the tween in the state it has <paramref name="time"/> seconds after creation (delay included).</summary>
    internal void Goto(float time)
    {
        Elapsed = time;
        if (time < Delay)
        {
            return;
        }
        EnsureBegun();
        var run = time - Delay;
        if (Duration <= 0f)
        {
            Apply(1f, run);
            Invoke(_onUpdate);
            return;
        }
        var loop = (int)MathF.Floor(run / Duration);
        var within = run - loop * Duration;
        if (Loops >= 0 && loop >= Loops)
        {
            loop = Loops - 1;
            within = Duration;
        }
        var p = Math.Clamp(within / Duration, 0f, 1f);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            p = 1f - p;
        }
        Apply(Curve is not null ? Curve.Evaluate(p) : Easing.Evaluate(Ease, p), loop * Duration + within);
        Invoke(_onUpdate);
    }

    /// <summary>Marks a sequence child as done (its state is already at the end).</summary>
    internal void FinishInSequence() => Finish();

    /// <summary>Rewinds for a sequence restart: the tween takes its start values again when reached.</summary>
    internal virtual void Rewind()
    {
        IsActive = true;
        IsComplete = false;
        Elapsed = 0f;
        if (_begun)
        {
            Apply(Curve is not null ? Curve.Evaluate(0f) : Easing.Evaluate(Ease, 0f), 0f);
        }
    }

    /// <summary>Takes the start values (called once, when the delay is over).</summary>
    protected virtual void Begin() { }

    /// <summary>Applies the eased progress <paramref name="eased"/>; <paramref name="runTime"/> is seconds since start.</summary>
    protected abstract void Apply(float eased, float runTime);

    /// <summary>Called when the tween is killed without completing (sequences kill their children).</summary>
    protected virtual void OnKilled() { }

    private void EnsureBegun()
    {
        if (_begun)
        {
            return;
        }
        _begun = true;
        Begin();
        Invoke(_onStart);
    }

    private void GotoEnd()
    {
        if (Loops < 0)
        {
            // An endless tween has no end: complete it at the end of its current loop's direction.
            EnsureBegun();
            Apply(1f, Duration);
            return;
        }
        Goto(TotalDuration);
    }

    private void Finish()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        IsComplete = true;
        Invoke(_onComplete);
    }

    private void Invoke(Action? a)
    {
        if (a is null)
        {
            return;
        }
        try
        {
            a();
        }
        catch (Exception ex)
        {
            Log.Error($"[Tween] callback failed: {ex}");
        }
    }
}
