using Quillet.Shell;

namespace Quillet.Text;

/// <summary>The music loop "Music/Music", following the "Music" preference.</summary>
public sealed class MusicManager : SingletonManager<MusicManager>
{
    /// <summary>Preference key of the music switch.</summary>
    public const string MusicKey = "Music";

    /// <summary>A music manager.</summary>
    public MusicManager()
    {
        Name = nameof(MusicManager);
    }

    /// <summary>Starts the music when the preference is on and marks the manager ready.</summary>
    public override void Init()
    {
        if (Context?.Preferences.GetInt(MusicKey, 1) == 1)
        {
            TurnOn();
        }
        SetReady();
    }

    /// <summary>Plays the music unless it plays already or the switch is off.</summary>
    public void TurnOn() => LoopSound.TurnOn(Context, MusicKey, "Music/Music", music: true);

    /// <summary>Stops the music.</summary>
    public void TurnOff() => Context?.Audio.StopMusic();

    /// <summary>Plays the music from its beginning.</summary>
    public void ResetToBeginning()
    {
        if (Context?.Audio.CurrentMusic is { } clip)
        {
            Context.Audio.PlayMusic(clip, 0.45f);
        }
    }
}
