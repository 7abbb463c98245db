using Quillet.Shell;

namespace Quillet.Text;

/// <summary>The ambient loop "Ambient/Forest", following the "Ambient" preference.</summary>
public sealed class AmbientSoundManager : SingletonManager<AmbientSoundManager>
{
    /// <summary>Preference key of the ambient switch.</summary>
    public const string AmbientKey = "Ambient";

    /// <summary>An ambient sound manager.</summary>
    public AmbientSoundManager()
    {
        Name = nameof(AmbientSoundManager);
    }

    /// <summary>Starts the loop when the preference is on and marks the manager ready.</summary>
    public override void Init()
    {
        if (Context?.Preferences.GetInt(AmbientKey, 1) == 1)
        {
            TurnOn();
        }
        SetReady();
    }

    /// <summary>Plays the loop unless it plays already or the switch is off.</summary>
    public void TurnOn() => LoopSound.TurnOn(Context, AmbientKey, "Ambient/Forest", music: false);

    /// <summary>Stops the loop.</summary>
    public void TurnOff() => Context?.Audio.StopAmbient();
}
