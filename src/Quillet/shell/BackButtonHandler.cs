using Quillet.Boosters;
using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Shell;

/// <summary>
/// The platform back key (Escape on the desktop): closes the most recent popup, leaves a level for
/// the home screen, or asks before quitting from the home screen.
/// </summary>
public sealed class BackButtonHandler : Node
{
    /// <summary>The handler node.</summary>
    public BackButtonHandler() : base(nameof(BackButtonHandler)) { }

    /// <summary>Acts on the back key as if it had just gone down.</summary>
    public static void HandleBack()
    {
        if (ManagerLookup.Optional<PopupManager>() is { } popups && popups.GetActivePopup() is { } active)
        {
            popups.AnimateHidePopup(active, null);
            return;
        }

        if (ManagerLookup.Optional<GameStateManager>() is not { } state)
        {
            return;
        }

        switch (state.GetState())
        {
            case GameState.Playing when ManagerLookup.Optional<DartManager>()?.IsDartModeActive() != true:
                state.BackToIntro();
                break;
            case GameState.Intro:
                if (ManagerLookup.Optional<PopupManager>() is { } manager && manager.QuitConfirmationUI is { } quit)
                {
                    manager.AnimateShowPopup(quit, null);
                }

                break;
            default:
                break;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Context?.Input.BackPressed == true)
        {
            HandleBack();
        }
    }
}
