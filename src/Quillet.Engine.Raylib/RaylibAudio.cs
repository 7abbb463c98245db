/*
 * Plays one-shot clips from a cache of loaded voices, and up to two looping streams, music and
 * ambience, that share one fade factor. Update must be called regularly: it moves the fade and
 * then feeds the streams. Setting LoopsPaused only starts a fade; the streams are paused when a
 * later Update brings the factor to zero. Dispose releases streams and sounds before closing the
 * device.
 */
using Quillet.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Sound through the audio device: each one-shot clip has a few voices (aliases of one loaded
/// sound) so repeats overlap; the music and the ambience are looping streams. Without a device
/// every call does nothing (silent mode).
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private const int VoicesPerClip = 4;
    /// <summary>
    /// Keyed by file path. Index 0 owns the loaded samples and the rest are aliases of it; an empty
    /// array marks a file that could not be loaded.
    /// </summary>
    private readonly Dictionary<string, Sound[]> _voices = [];
    private const float FadeSeconds = 0.4f;
    private readonly System.Diagnostics.Stopwatch _fadeWatch = System.Diagnostics.Stopwatch.StartNew();
    private Music? _music;
    private Music? _ambient;
    /// <summary>
    /// The requested volumes, kept without the fade factor so that the full level can be restored
    /// after a pause.
    /// </summary>
    private float _musicVolume;
    private float _ambientVolume;
    private float _fade = 1f;
    private double _lastFadeTick;
    private bool _loopsPaused;

    /// <summary>Opens the audio device unless <paramref name="silent"/>; silent when no device opens.</summary>
    public RaylibAudio(bool silent)
    {
        if (!silent)
        {
            RL.InitAudioDevice();
            IsSilent = !RL.IsAudioDeviceReady();
            if (IsSilent)
            {
                Log.Warning("[Audio] no audio device; running silent");
            }
        }
        else
        {
            IsSilent = true;
        }
    }

    /// <inheritdoc/>
    public bool IsSilent { get; }

    /// <inheritdoc/>
    public AudioClip? CurrentMusic { get; private set; }

    /// <inheritdoc/>
    public AudioClip? CurrentAmbient { get; private set; }

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsSilent)
        {
            return;
        }
        if (!_voices.TryGetValue(clip.FilePath, out var voices))
        {
            var main = RL.LoadSound(clip.FilePath);
            if (!RL.IsSoundValid(main))
            {
                Log.Error($"[Audio] cannot load \"{clip.Name}\"");
                // Stored like a success, so a broken clip is loaded and logged once, not at every
                // play.
                voices = [];
            }
            else
            {
                voices = new Sound[VoicesPerClip];
                voices[0] = main;
                for (var i = 1; i < VoicesPerClip; i++)
                {
                    voices[i] = RL.LoadSoundAlias(main);
                }
            }
            _voices[clip.FilePath] = voices;
        }
        if (voices.Length == 0)
        {
            return;
        }
        // Used when no voice is free: a fifth overlapping play restarts voice 0.
        var pick = voices[0];
        foreach (var v in voices)
        {
            if (!RL.IsSoundPlaying(v))
            {
                pick = v;
                break;
            }
        }
        RL.SetSoundVolume(pick, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(pick);
    }

    /// <inheritdoc/>
    public void PlayMusic(AudioClip clip, float volume = 1f)
    {
        StopMusic();
        // Set even when silent or when loading fails, so it names the clip asked for, not one
        // known to be heard.
        CurrentMusic = clip;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        _music = StartLoop(clip, _musicVolume);
    }

    /// <inheritdoc/>
    public void StopMusic()
    {
        StopLoop(ref _music);
        CurrentMusic = null;
    }

    /// <inheritdoc/>
    public void PlayAmbient(AudioClip clip, float volume = 1f)
    {
        StopAmbient();
        CurrentAmbient = clip;
        _ambientVolume = Math.Clamp(volume, 0f, 1f);
        _ambient = StartLoop(clip, _ambientVolume);
    }

    /// <inheritdoc/>
    public void StopAmbient()
    {
        StopLoop(ref _ambient);
        CurrentAmbient = null;
    }

    /// <inheritdoc/>
    public bool LoopsPaused
    {
        get => _loopsPaused;
        set
        {
            if (value == _loopsPaused)
            {
                return;
            }
            _loopsPaused = value;
            // Restarts the fade's clock, so time that passed since the last Update does not count
            // as a jump in volume.
            _lastFadeTick = _fadeWatch.Elapsed.TotalSeconds;
            if (!value)
            {
                // A finished fade-out left the streams paused, so they must run again before the
                // volume rises.
                ForEachLoop(RL.ResumeMusicStream);
            }
        }
    }

    /// <inheritdoc/>
    public void Update()
    {
        StepFade();
        if (_music is { } m)
        {
            // Raylib streams music in small buffers, and this call refills them; without it the
            // sound runs dry.
            RL.UpdateMusicStream(m);
        }
        if (_ambient is { } a)
        {
            RL.UpdateMusicStream(a);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        StopMusic();
        StopAmbient();
        if (IsSilent)
        {
            return;
        }
        foreach (var voices in _voices.Values)
        {
            // Aliases share the samples of voice 0, so they go first and the owner last.
            for (var i = voices.Length - 1; i >= 1; i--)
            {
                RL.UnloadSoundAlias(voices[i]);
            }
            if (voices.Length > 0)
            {
                RL.UnloadSound(voices[0]);
            }
        }
        _voices.Clear();
        RL.CloseAudioDevice();
    }

    private Music? StartLoop(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsSilent)
        {
            return null;
        }
        var m = RL.LoadMusicStream(clip.FilePath);
        if (!RL.IsMusicValid(m))
        {
            Log.Error($"[Audio] cannot load \"{clip.Name}\"");
            return null;
        }
        // Music is a struct, so the flag must be set before the value is returned and copied into
        // the field.
        m.Looping = true;
        RL.SetMusicVolume(m, volume * _fade);
        RL.PlayMusicStream(m);
        // Once the fade has reached zero, StepFade returns early and would not pause a loop
        // started now. During an unfinished fade-out StepFade still does it.
        if (_loopsPaused && _fade <= 0f)
        {
            RL.PauseMusicStream(m);
        }
        return m;
    }

    // Moves the loops' volume towards silence while held and back while not, in real time.
    private void StepFade()
    {
        var now = _fadeWatch.Elapsed.TotalSeconds;
        // A share of the full fade: 0.1 s since the last call gives 0.25, so a whole fade takes
        // four such steps.
        var step = (float)(now - _lastFadeTick) / FadeSeconds;
        _lastFadeTick = now;
        var target = _loopsPaused ? 0f : 1f;
        // Exact comparison works because the clamping below ends on exactly 0 or 1.
        if (_fade == target)
        {
            return;
        }
        _fade = _loopsPaused ? MathF.Max(0f, _fade - step) : MathF.Min(1f, _fade + step);
        if (_music is { } m)
        {
            RL.SetMusicVolume(m, _musicVolume * _fade);
        }
        if (_ambient is { } a)
        {
            RL.SetMusicVolume(a, _ambientVolume * _fade);
        }
        if (_fade <= 0f)
        {
            ForEachLoop(RL.PauseMusicStream);
        }
    }

    private void ForEachLoop(Action<Music> action)
    {
        if (_music is { } m)
        {
            action(m);
        }
        if (_ambient is { } a)
        {
            action(a);
        }
    }

    /// <summary>
    /// Takes the field by reference to clear it along with the stream, so a second stop finds null
    /// and unloads nothing twice.
    /// </summary>
    private static void StopLoop(ref Music? music)
    {
        if (music is { } m)
        {
            RL.StopMusicStream(m);
            RL.UnloadMusicStream(m);
        }
        music = null;
    }
}
