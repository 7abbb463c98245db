using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>Sharing the board to ask for help. Until the share sheet is built nothing is shared.</summary>
public sealed class ShareHelpManager : SingletonManager<ShareHelpManager>
{
    /// <summary>Creates the manager.</summary>
    public ShareHelpManager() => Name = nameof(ShareHelpManager);

    /// <inheritdoc />
    public override void Init() => SetReady();
}
