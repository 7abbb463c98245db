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
    private readonly Dictionary<string, Sound[]> _voices = [];
    private Music? _music;
    private Music? _ambient;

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
        CurrentMusic = clip;
        _music = StartLoop(clip, volume);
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
        _ambient = StartLoop(clip, volume);
    }

    /// <inheritdoc/>
    public void StopAmbient()
    {
        StopLoop(ref _ambient);
        CurrentAmbient = null;
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (_music is { } m)
        {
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
        m.Looping = true;
        RL.SetMusicVolume(m, Math.Clamp(volume, 0f, 1f));
        RL.PlayMusicStream(m);
        return m;
    }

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
