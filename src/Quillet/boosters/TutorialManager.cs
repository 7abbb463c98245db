using Quillet.Data;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>
/// Decides and records the one-time tutorials. Until the tutorials are built no tutorial ever
/// starts: nothing is active, and the level flow's calls do nothing.
/// </summary>
public sealed class TutorialManager : SingletonManager<TutorialManager>
{
    /// <summary>A tutorial is showing.</summary>
    public bool isTutorialActive;

    /// <inheritdoc />
    public override void Init()
    {
        // Not ready until the tutorial view exists.
    }

    /// <summary>Whether a tutorial is showing.</summary>
    public bool IsTutorialActive() => isTutorialActive;

    /// <summary>Whether the player has completed the tutorial: the record's flag; false for any other value.</summary>
    public bool IsTutorialComplete(TutorialType type)
    {
        if (!DataManager.HasInstance || !DataManager.Instance.IsReady())
        {
            return false;
        }

        var flags = DataManager.Instance.GetTutorialData();
        return type switch
        {
            TutorialType.Swipe => flags.swipe,
            TutorialType.Hint => flags.hint,
            TutorialType.Dart => flags.dart,
            TutorialType.MultipleHint => flags.multipleHint,
            _ => false,
        };
    }

    /// <summary>Starts the tutorial that the player's level calls for, if any (on every level that begins play).</summary>
    public void CheckStartTutorial()
    {
    }

    /// <summary>Ends the running tutorial of that type.</summary>
    public void CompleteTutorial(TutorialType type)
    {
        _ = type;
        isTutorialActive = false;
    }
}
