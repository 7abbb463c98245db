using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Store;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>Registers the popups of the shop, the adverts and the special offers with the popup manager.</summary>
public static class StorePopups
{
    /// <summary>Registers every store popup once (the welcome gift registers itself at the level start).</summary>
    public static void Register(PopupManager popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        if (popups.GetPopup<ShopUI>() is not null)
        {
            return;
        }

        popups.Register(new ShopUI());
        popups.Register(new PaymentSuccessfulUI());
        popups.Register(new PaymentFailUI());
        popups.Register(new RewardedAdPopup());
        popups.Register(new SpecialOfferPopup());
        popups.AddChild(new AdOverlayHud());
        StoreConfirmPopup confirm = popups.Register(new StoreConfirmPopup());
        if (GameContext.Current?.Find<PlatformServices>()?.Store is SandboxStore sandbox)
        {
            confirm.Attach(sandbox);
        }
    }
}
