using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The daily gift. Until the feature is built the gift is never offered.</summary>
public sealed class DailyGiftManager : SingletonManager<DailyGiftManager>
{
    /// <summary>Creates the manager.</summary>
    public DailyGiftManager() => Name = nameof(DailyGiftManager);

    /// <inheritdoc />
    public override void Init() => SetReady();
}
