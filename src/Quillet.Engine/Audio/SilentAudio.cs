namespace Quillet.Engine.Audio;

/// <summary>Audio without a device: remembers what was asked (tests read it) and makes no sound.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<string> _played = [];

    /// <summary>Names of the one-shot clips played so far, in order.</summary>
    public IReadOnlyList<string> PlayedOneShots => _played;

    /// <inheritdoc/>
    public bool IsSilent => true;

    /// <inheritdoc/>
    public AudioClip? CurrentMusic { get; private set; }

    /// <inheritdoc/>
    public AudioClip? CurrentAmbient { get; private set; }

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume = 1f) => _played.Add(clip.Name);

    /// <inheritdoc/>
    public void PlayMusic(AudioClip clip, float volume = 1f) => CurrentMusic = clip;

    /// <inheritdoc/>
    public void StopMusic() => CurrentMusic = null;

    /// <inheritdoc/>
    public void PlayAmbient(AudioClip clip, float volume = 1f) => CurrentAmbient = clip;

    /// <inheritdoc/>
    public void StopAmbient() => CurrentAmbient = null;

    /// <inheritdoc/>
    public bool LoopsPaused { get; set; }

    /// <inheritdoc/>
    public void Update() { }
}
