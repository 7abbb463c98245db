using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>The level screen's button that opens the picture of the board to ask friends for help.</summary>
public sealed class ShareHelpButton : Node
{
    /// <summary>A button of a diameter in world units.</summary>
    public ShareHelpButton(float diameter) : base(nameof(ShareHelpButton))
    {
        button = AddChild(SceneButton.Round(GameContext.Current, "Button", "Sprites/UI/Share", diameter, Color.FromHex("#FFF6E6")));
        animator = new Animator(button);
        animator.AddClip("Reminder", () =>
        {
            var s = Context!.Tweens.Sequence();
            s.Insert(0f, button.ScaleTo(1.18f, 0.18f).SetEase(Ease.OutSine));
            s.Insert(0.18f, button.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack));
            return s;
        });
    }

    /// <summary>The button.</summary>
    public Button button { get; }

    /// <summary>Plays the "Reminder" state.</summary>
    public Animator animator { get; }

    /// <summary>Draws the eye to the button.</summary>
    public void AnimateReminder() => animator.Play("Reminder");

    /// <inheritdoc />
    protected override void OnEnable() => button.AddListener(OnDartButtonClick);

    /// <inheritdoc />
    protected override void OnDisable() => button.RemoveListener(OnDartButtonClick);

    /// <summary>Opens the share popup (not during a swipe).</summary>
    public void OnDartButtonClick()
    {
        if (ManagerLookup.Find<LetterSwipeController>()?.IsSelectionActive() == true)
        {
            return;
        }

        ManagerLookup.Find<HintManager>()?.ResetReminderCheck();
        GameMode mode = ManagerLookup.Find<GameStateManager>()?.GetLevelModel()?.gameMode ?? GameMode.Progress;
        ManagerLookup.Find<LogManager>()?.Log("ShareHelpFromHud", new LogParameter("GameMode", mode.ToString()));
        if (ManagerLookup.Find<PopupManager>() is { } popups && popups.GetPopup<ShareHelpPopup>() is { } popup)
        {
            popups.AnimateShowPopup(popup, null);
        }
    }
}
