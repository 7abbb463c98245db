namespace Quillet.Engine.Audio;

/// <summary>
/// Sound output: overlapping one-shot effects, one music loop and one ambient loop. With no
/// audio device it is silent and every call still succeeds.
/// </summary>
public interface IAudio
{
    /// <summary>Whether sound really reaches a device.</summary>
    bool IsSilent { get; }

    /// <summary>Plays a clip once; several may overlap.</summary>
    void PlayOneShot(AudioClip clip, float volume = 1f);

    /// <summary>Starts the music loop with a clip (replacing the current one).</summary>
    void PlayMusic(AudioClip clip, float volume = 1f);

    /// <summary>Stops the music loop.</summary>
    void StopMusic();

    /// <summary>Starts the ambient loop with a clip (replacing the current one).</summary>
    void PlayAmbient(AudioClip clip, float volume = 1f);

    /// <summary>Stops the ambient loop.</summary>
    void StopAmbient();

    /// <summary>The clip of the music loop, if playing.</summary>
    AudioClip? CurrentMusic { get; }

    /// <summary>The clip of the ambient loop, if playing.</summary>
    AudioClip? CurrentAmbient { get; }

    /// <summary>
    /// Whether the music and ambient loops are held: setting it fades them out and holds them,
    /// clearing it picks them up where they were and fades them back in. Loops started while
    /// held start held.
    /// </summary>
    bool LoopsPaused { get; set; }

    /// <summary>Keeps streams fed; called once per frame by the host.</summary>
    void Update();
}
