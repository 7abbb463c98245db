using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>The level screen's button that opens the share-for-help popup.</summary>
public sealed class ShareHelpButton : Node
{
    /// <summary>A share-for-help button; its parts are set by <see cref="ShareHelpButtonBuilder"/>.</summary>
    public ShareHelpButton()
        : base(nameof(ShareHelpButton))
    {
    }

    /// <summary>Plays "Reminder".</summary>
    public Animator? animator { get; set; }

    /// <summary>The clickable control.</summary>
    public Button? button { get; set; }

    /// <summary>Plays the button's "Reminder" animation.</summary>
    public void AnimateReminder() => animator?.Play("Reminder");

    /// <summary>The click: opens the popup with a fresh picture of the board (not while a swipe is held).</summary>
    public void OnDartButtonClick()
    {
        if (ManagerLookup.Optional<ILevelScreenFlow>()?.GameSceneController?.LetterSwipeController?.IsSelectionActive() == true)
        {
            return;
        }

        HintManager.InstanceOrNull?.ResetReminderCheck();
        var mode = ManagerLookup.Optional<ILevelFlow>()?.GetLevelModel()?.gameMode ?? GameMode.Progress;
        LogManager.InstanceOrNull?.Log("ShareHelpFromHud", new LogParameter("GameMode", mode.ToString()));
        if (PopupManager.InstanceOrNull is { } popups)
        {
            popups.AnimateShowPopup(ShareHelpPopups.Ensure(popups), null);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        button?.AddListener(OnDartButtonClick);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        button?.RemoveListener(OnDartButtonClick);
        base.OnDisable();
    }
}
