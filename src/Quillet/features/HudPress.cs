using Quillet.Engine;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Features;

/// <summary>
/// Whether a press on a counter (coins, a weekly event's currency) may open its popup: not while
/// the game is between states (None, Init, Complete), a popup is open, or a word is being swiped.
/// </summary>
internal static class HudPress
{
    /// <summary>The popups to open from, or null when the press must do nothing.</summary>
    public static PopupManager? FreePopups()
    {
        // Found at the press: the flow and the wheel are made after the counters, with the screens.
        GameState state = ManagerLookup.Optional<ILevelFlow>()?.GetState() ?? GameState.None;
        PopupManager? popups = ManagerLookup.Optional<PopupManager>();
        bool swiping = ManagerLookup.Optional<LetterSwipeController>()?.IsSelectionActive() == true;
        return state is GameState.None or GameState.Init or GameState.Complete || popups is null || popups.IsAnyPopupVisible() || swiping
            ? null
            : popups;
    }
}
