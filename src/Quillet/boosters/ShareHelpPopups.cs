using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Share;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>Registers the share-for-help popup, and the desktop share sheet's popup when the game has that sheet.</summary>
public static class ShareHelpPopups
{
    /// <summary>The registered share-for-help popup, registering both popups the first time.</summary>
    public static ShareHelpPopup Ensure(PopupManager popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        if (popups.GetPopup<ShareHelpPopup>() is { } existing)
        {
            return existing;
        }

        var popup = popups.Register(new ShareHelpPopup());
        if ((popups.Context ?? GameContext.Current)?.Find<PlatformServices>()?.ShareSheet is DesktopShareSheet desktop)
        {
            popups.Register(new ShareSheetPopup()).Attach(desktop);
        }

        return popup;
    }
}
