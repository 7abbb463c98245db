using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Cloud.Remote;

namespace Quillet.Shell;

/// <summary>
/// One quiet line in the settings: whether the record is on the server, on its way, or waiting
/// on this computer. Empty when the game has no server.
/// </summary>
public sealed class SyncStatusLabel : Label
{
    private SyncState? _shown;

    /// <summary>An empty line.</summary>
    public SyncStatusLabel() : base(string.Empty, nameof(SyncStatusLabel))
    {
    }

    /// <summary>The translation key of a state.</summary>
    public static string KeyOf(SyncState state) => state switch
    {
        SyncState.Synced => "popup.settings.sync.synced",
        SyncState.Waiting => "popup.settings.sync.waiting",
        SyncState.Offline => "popup.settings.sync.offline",
        _ => "popup.settings.sync.signin",
    };

    /// <inheritdoc/>
    protected override void Update()
    {
        SyncState? state = PlayerAccountFlows.Sync?.State;
        if (state == _shown)
        {
            return;
        }

        _shown = state;
        Text = state is SyncState known ? LocalizationManager.Translate(KeyOf(known)) : string.Empty;
    }
}
