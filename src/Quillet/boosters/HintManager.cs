using System.Collections;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Reveals board cells for the hint boosters and reminds an idle player of the boosters every
/// <see cref="GameConfig.HINT_REMINDER_INTERVAL_SECONDS"/> seconds.
/// </summary>
public sealed partial class HintManager : RecordManager<HintManager>, IHintReminder, ISignalSubscriber
{
    private static readonly InventoryType[] ReminderBoosters = [InventoryType.Hint, InventoryType.Dart, InventoryType.MultipleHint];

    private Routine? _reminderTimer;
    private TutorialManager? _tutorials;

    /// <summary>The manager, found as what the level screen needs of it as well.</summary>
    public HintManager()
    {
        FoundAs<IHintReminder>();
    }

    /// <summary>Observes each reminder shown.</summary>
    public Action<InventoryType>? ReminderShown { get; set; }

    /// <summary>Finds the tutorials (required: the reminder skips boosters whose tutorial is still to come) and forgets the cells chosen by earlier hints; called at every level start.</summary>
    public override void Init()
    {
        _tutorials = ManagerLookup.Require<TutorialManager>();
        ClearPendingHints();
        SetReady();
    }

    /// <summary>Every swiped word counts as activity; a completed level ends the reminders.</summary>
    public void SubscribeTo(SignalBus bus)
    {
        Listen<WordFoundSignal>(bus, _ => ResetReminderCheck());
        Listen<LevelCompletedSignal>(bus, _ => StopReminderCheck());
    }

    /// <summary>Whether the reminder timer runs.</summary>
    public bool IsReminderRunning => _reminderTimer is { IsDone: false };

    /// <summary>Starts the reminder timer unless one runs.</summary>
    public void StartReminderCheck()
    {
        if (IsReminderRunning)
        {
            return;
        }

        var routines = (Context ?? throw new InvalidOperationException("The hint manager is in no game.")).Routines;
        _reminderTimer = routines.Start(this, ReminderCheck());
    }

    /// <summary>Restarts a running reminder timer so the idle time counts from zero again.</summary>
    public void ResetReminderCheck()
    {
        if (!IsReminderRunning)
        {
            return;
        }

        StopReminderCheck();
        StartReminderCheck();
    }

    /// <summary>Stops and forgets the reminder timer.</summary>
    public void StopReminderCheck()
    {
        Context?.Routines.Stop(_reminderTimer);
        _reminderTimer = null;
    }

    /// <summary>Plays the reminder sound and, for a booster, the "Reminder" animation of its button on the level screen.</summary>
    public void ShowReminder(InventoryType type)
    {
        Context?.Find<AudioManager>()?.PlaySound("hintReminder");
        var screen = ManagerLookup.Require<ILevelScreenFlow>().GameSceneController;
        var button = type switch
        {
            InventoryType.Hint => screen?.HintButton,
            InventoryType.Dart => screen?.DartButton,
            InventoryType.MultipleHint => screen?.MultipleHintButton,
            _ => null,
        };
        (button as BoosterButton)?.AnimateReminder();
        ReminderShown?.Invoke(type);
    }

    private IEnumerator ReminderCheck()
    {
        while (true)
        {
            yield return Wait.Seconds(GameConfig.HINT_REMINDER_INTERVAL_SECONDS);

            var tutorials = _tutorials ?? throw new InvalidOperationException("HintManager is not initialised.");
            var data = Data;
            var choice = ReminderTuple.Choose(ReminderBoosters.Select(type =>
                (type, tutorials.IsTutorialComplete(TutorialFor(type)), data.GetInventoryValue(type))));
            if (choice is { } type)
            {
                ShowReminder(type);
            }
        }
    }

    private static TutorialType TutorialFor(InventoryType type) => type switch
    {
        InventoryType.Dart => TutorialType.Dart,
        InventoryType.MultipleHint => TutorialType.MultipleHint,
        _ => TutorialType.Hint,
    };
}
