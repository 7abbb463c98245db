using Quillet.Engine;
using Quillet.Engine.Audio;
using Quillet.Shell;

namespace Quillet.Text;

/// <summary>
/// Sound effects: short named clips played on overlapping sources, silent while the player has
/// turned "Sound" off.
/// </summary>
public sealed class AudioManager : SingletonManager<AudioManager>
{
    /// <summary>Preference key of the sound switch.</summary>
    public const string SoundKey = "Sound";

    /// <summary>Every clip of the game by name, loaded from "Sounds/" + name.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
    [
        "selection1", "selection2", "selection3", "selection4", "selection5",
        "selection6", "selection7", "selection8", "selection9", "selection10",
        "wordFound", "otherFound", "wordAlreadyFound", "wordNotFound", "success", "levelIntro", "hint",
        "popupOpen", "popupClose", "coinTweenStart", "coinTweenEnd", "shuffle", "reward", "bgTransition",
        "hintReminder", "giftReveal",
    ];

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    /// <summary>A sound manager; its clips load at <see cref="Init"/>.</summary>
    public AudioManager()
    {
        Name = nameof(AudioManager);
    }

    private const int PlayedKept = 256;

    /// <summary>Names of the latest clips asked for, oldest first (what a silent run would have heard).</summary>
    public List<string> Played { get; } = [];

    /// <summary>Loads the clips and marks the manager ready.</summary>
    public override void Init()
    {
        var res = Context?.Resources;
        foreach (var name in ClipNames)
        {
            _clips[name] = res?.LoadAudioClip("Sounds/" + name);
        }
        SetReady();
    }

    /// <summary>A clip by name, or null when it is not in the content.</summary>
    public AudioClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Plays a clip unless "Sound" is off; several may overlap.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (Context is not { } ctx || ctx.Preferences.GetInt(SoundKey, 1) == 0)
        {
            return;
        }
        if (clip is not null)
        {
            Remember(clip.Name);
            ctx.Audio.PlayOneShot(clip);
        }
    }

    /// <summary>Plays a clip by its name (see <see cref="ClipNames"/>) unless "Sound" is off.</summary>
    public void PlaySound(string name)
    {
        if (Context is not { } ctx || ctx.Preferences.GetInt(SoundKey, 1) == 0)
        {
            return;
        }
        Remember(name);
        if (GetClip(name) is { } clip)
        {
            ctx.Audio.PlayOneShot(clip);
        }
    }

    private void Remember(string name)
    {
        if (Played.Count >= PlayedKept)
        {
            Played.RemoveAt(0);
        }
        Played.Add(name);
    }

    /// <summary>The note of a selection of that many letters: stages 1 to 9, then the tenth for the rest.</summary>
    public void PlaySelectionSound(int stage) => PlaySound(SelectionClipName(stage));

    /// <summary>The clip name of a selection stage.</summary>
    public static string SelectionClipName(int stage) => ClipNames[stage is >= 1 and <= 9 ? stage - 1 : 9];
}
