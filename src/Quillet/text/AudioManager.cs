using Quillet.Engine;
using Quillet.Engine.Audio;
using Quillet.Shell;

namespace Quillet.Text;

/// <summary>Plays the game's sound effects, unless the player has switched sound off.</summary>
public sealed class AudioManager : SingletonManager<AudioManager>
{
    /// <summary>The popup-open sound.</summary>
    public AudioClip? popupOpen;

    /// <summary>The popup-close sound.</summary>
    public AudioClip? popupClose;

    /// <summary>The sound manager node.</summary>
    public AudioManager() : base(nameof(AudioManager)) { }

    /// <summary>Loads the clips and reports ready.</summary>
    public override void Init()
    {
        popupOpen = Context?.Resources.LoadAudioClip("Sounds/popupOpen");
        popupClose = Context?.Resources.LoadAudioClip("Sounds/popupClose");
        SetReady();
    }

    /// <summary>Plays a clip, overlapping any other; nothing when "Sound" is 0 or there is no clip.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null || Context is not { } context || context.Preferences.GetInt("Sound", 1) != 1)
        {
            return;
        }

        context.Audio.PlayOneShot(clip);
    }
}
