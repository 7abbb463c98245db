using Quillet.Engine.Tweens;

namespace Quillet.Engine.UI;

/// <summary>
/// Named animation clips of a node, written in code: each clip builds a tween (often a
/// sequence) when played. Playing a clip stops the one running; <see cref="ClipEnded"/> reports
/// the clip's name when it runs to its end (not when it is replaced or stopped).
/// </summary>
public sealed class Animator
{
    private readonly Dictionary<string, Func<Tween>> _clips = [];
    private Tween? _running;

    /// <summary>An animator for a node.</summary>
    public Animator(Node owner)
    {
        Owner = owner ?? throw new ArgumentNullException(nameof(owner));
    }

    /// <summary>The node animated.</summary>
    public Node Owner { get; }

    /// <summary>The clip playing now, if any.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Whether a clip is playing.</summary>
    public bool IsPlaying => _running is { IsActive: true };

    /// <summary>Whether clips run in unscaled time (default true: presentation ignores the time scale).</summary>
    public bool Unscaled { get; set; } = true;

    /// <summary>Raised with the clip's name when it reaches its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Adds or replaces a clip.</summary>
    public Animator AddClip(string name, Func<Tween> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _clips[name] = build;
        return this;
    }

    /// <summary>Whether a clip of that name exists.</summary>
    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Plays a clip from its start; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var build))
        {
            Log.Warning($"[Animator] {Owner.Name} has no clip \"{name}\"");
            return false;
        }
        Stop();
        var tween = build();
        tween.SetUnscaled(Unscaled).SetTarget(Owner);
        CurrentClip = name;
        _running = tween;
        tween.OnComplete(() =>
        {
            if (_running != tween)
            {
                return;
            }
            _running = null;
            CurrentClip = null;
            ClipEnded?.Invoke(name);
        });
        return true;
    }

    /// <summary>Stops the running clip where it is, without an end event.</summary>
    public void Stop()
    {
        var r = _running;
        _running = null;
        CurrentClip = null;
        r?.Kill();
    }

    /// <summary>Jumps the running clip to its end (the end event is raised).</summary>
    public void Finish() => _running?.Kill(complete: true);
}
