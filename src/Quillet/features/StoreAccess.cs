using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Cloud;
using Quillet.Platform.Store;

namespace Quillet.Features;

/// <summary>The platform store of the game current on this thread, and whether its popups may open.</summary>
public static class StoreAccess
{
    /// <summary>The platform store, or null when the game has none.</summary>
    public static IPlatformStore? GetStore() => GameContext.Current?.Find<PlatformServices>()?.Store;

    /// <summary>The product with this id, or null when the store is missing, not initialised or does not know it.</summary>
    public static StoreProduct? GetProduct(string productId) => GetStore()?.GetProduct(productId);

    /// <summary>Whether the shop and the rewarded advert popup may open: the store has initialised and the internet is reachable.</summary>
    public static bool CanOpenStorePopups()
    {
        PlatformServices? platform = GameContext.Current?.Find<PlatformServices>();
        return platform?.Store is { IsInitialized: true }
            && platform.Backend.Reachability != InternetReachability.NotReachable;
    }
}
