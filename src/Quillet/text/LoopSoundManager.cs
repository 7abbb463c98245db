using Quillet.Engine;
using Quillet.Engine.Audio;

namespace Quillet.Text;

/// <summary>What the music and the ambient loop share: a preference switch and one loop.</summary>
internal static class LoopSound
{
    /// <summary>Starts a loop unless it plays already or the switch is off.</summary>
    public static void TurnOn(GameContext? ctx, string prefKey, string clipPath, bool music)
    {
        if (ctx is null || ctx.Preferences.GetInt(prefKey, 1) != 1)
        {
            return;
        }
        var audio = ctx.Audio;
        if ((music ? audio.CurrentMusic : audio.CurrentAmbient) is not null)
        {
            return;
        }
        if (ctx.Resources.LoadAudioClip(clipPath) is not { } clip)
        {
            return;
        }
        if (music)
        {
            audio.PlayMusic(clip, 0.45f);
        }
        else
        {
            audio.PlayAmbient(clip, 0.35f);
        }
    }
}
