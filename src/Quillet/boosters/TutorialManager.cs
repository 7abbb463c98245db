using Quillet.Data;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Decides and records the four one-time tutorials: each starts on the level where its feature is
/// first offered and is stored in the player record once the player has done what it shows.
/// </summary>
public sealed class TutorialManager : RecordManager<TutorialManager>, ILevelTutorials, ISignalSubscriber
{
    /// <summary>A tutorial is showing.</summary>
    public bool isTutorialActive;

    private TutorialType _activeType;
    private AudioManager? _audio;
    private LogManager? _log;

    /// <summary>Creates the manager.</summary>
    public TutorialManager()
    {
        Name = nameof(TutorialManager);
        FoundAs<ILevelTutorials>();
    }

    /// <summary>The tutorial view of the level screen, or null where there is none (then tutorials only lock and record).</summary>
    public BoosterTutorialUI? BoosterTutorialUI { get; set; }

    /// <inheritdoc />
    public override void Init()
    {
        // Sound is absent in the shell tests' games; the log is always there.
        _audio = ManagerLookup.Optional<AudioManager>();
        _log = ManagerLookup.Require<LogManager>();
        if (BoosterTutorialUI is { } view)
        {
            view.Active = false;
        }

        SetReady();
    }

    /// <summary>Whether a tutorial is showing.</summary>
    public bool IsTutorialActive() => isTutorialActive;

    /// <summary>A new board word found while a tutorial shows completes the swipe tutorial.</summary>
    public void SubscribeTo(SignalBus bus) => Listen<WordFoundSignal>(bus, OnWordFound);

    private void OnWordFound(WordFoundSignal signal)
    {
        if (signal.Kind == FoundWordKind.BoardWord && IsTutorialActive())
        {
            CompleteTutorial(TutorialType.Swipe);
        }
    }

    /// <summary>Whether the player has completed the tutorial: the record's flag; false for any other value.</summary>
    public bool IsTutorialComplete(TutorialType type)
    {
        if (DataOrNull is not { } data || !data.IsReady())
        {
            return false;
        }

        var flags = data.GetTutorialData();
        return type switch
        {
            TutorialType.Swipe => flags.swipe,
            TutorialType.Hint => flags.hint,
            TutorialType.Dart => flags.dart,
            TutorialType.MultipleHint => flags.multipleHint,
            _ => false,
        };
    }

    /// <summary>Starts the tutorial that the player's level calls for, if any (on every level that begins play, in any mode).</summary>
    public void CheckStartTutorial()
    {
        if (isTutorialActive || DataOrNull is not { } data)
        {
            return;
        }

        TutorialType? due = data.GetInventoryValue(InventoryType.Level) switch
        {
            1 => TutorialType.Swipe,
            GameConfig.HINT_UNLOCK_LEVEL => TutorialType.Hint,
            GameConfig.DART_UNLOCK_LEVEL => TutorialType.Dart,
            GameConfig.MULTIPLE_HINT_UNLOCK_LEVEL => TutorialType.MultipleHint,
            _ => null,
        };
        if (due is { } type && !IsTutorialComplete(type))
        {
            StartTutorial(type);
        }
    }

    /// <summary>Shows a tutorial; the booster ones lock the letter wheel until the button is pressed.</summary>
    public void StartTutorial(TutorialType type)
    {
        BoosterTutorialUI ??= ManagerLookup.Optional<BoosterTutorialUI>();
        isTutorialActive = true;
        _activeType = type;
        if (type != TutorialType.Swipe)
        {
            ManagerLookup.Optional<LetterSwipeController>()?.LockActions();
        }

        if (BoosterTutorialUI is { } view)
        {
            view.Active = true;
            view.Init(type);
        }

        _audio?.PlaySound("popupOpen");
        Log("TutorialStart" + type);
        Log("Funnel_TutorialStart" + type);
    }

    /// <summary>Ends the running tutorial of that type and stores it as seen.</summary>
    public void CompleteTutorial(TutorialType type)
    {
        EndTutorial();
        if (_activeType != type)
        {
            BoosterTutorialUI?.Clear(type);
        }

        _audio?.PlaySound("popupClose");
        if (DataOrNull is not { } data)
        {
            return;
        }

        var flags = data.GetTutorialData();
        switch (type)
        {
            case TutorialType.Swipe:
                flags.swipe = true;
                break;
            case TutorialType.Hint:
                flags.hint = true;
                break;
            case TutorialType.Dart:
                flags.dart = true;
                break;
            case TutorialType.MultipleHint:
                flags.multipleHint = true;
                break;
            default:
                break;
        }

        Log("TutorialComplete" + type);
        Log("Funnel_TutorialComplete" + type);
        data.Save();
    }

    /// <summary>
    /// The level screen is being emptied with a tutorial still showing (the player went home):
    /// the view is undone and nothing is recorded, so the tutorial starts again on the next
    /// level begun at the same player level.
    /// </summary>
    public void AbandonTutorial()
    {
        if (isTutorialActive)
        {
            EndTutorial();
        }
    }

    /// <summary>The letter wheel began a swipe.</summary>
    public void OnSelectionStarted() => BoosterTutorialUI?.OnSelectionStarted();

    /// <summary>The letter wheel ended a swipe.</summary>
    public void OnSelectionEnded()
    {
        // A swipe that found the word has already completed the tutorial and put the hand away.
        if (isTutorialActive)
        {
            BoosterTutorialUI?.OnSelectionEnded();
        }
    }

    private void EndTutorial()
    {
        isTutorialActive = false;
        ManagerLookup.Optional<LetterSwipeController>()?.UnlockActions();
        if (BoosterTutorialUI is { } view)
        {
            // The view is undone for the tutorial it shows, whichever type the caller names.
            view.Clear(_activeType);
            view.Active = false;
        }
    }

    private void Log(string name) => _log?.Log(name);
}
