/*
 * Adds a fixed set of managers as children of one node, after checking the parent and the current
 * game, so a failed check leaves the node untouched. DataManager also receives the function that
 * creates its storage.
 */
using Quillet.Data;
using Quillet.Services.Persistence;
using Quillet.Engine;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>The managers of "LoadingScene": those the start-up routine needs before "MainScene" exists.</summary>
public static class StartupManagers
{
    /// <summary>Creates the early managers under <paramref name="parent"/> (the game must be current).</summary>
    public static void AddEarlyManagers(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        GameContext context = GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread.");
        parent.AddChild(new SignalBus());
        parent.AddChild(new FirebaseInitManager());
        parent.AddChild(new FirebaseAuthManager());
        parent.AddChild(new LogManager());
        parent.AddChild(new CrashHandlerManager());
        parent.AddChild(new FirebaseDatabaseManager());
        DataManager data = parent.AddChild(new DataManager());
        // Being a function, it creates the storage when called, not here. It captures the context
        // checked above, so it passes on this game whichever thread calls it.
        data.StorageFactory = () => CloudStorage.Create(context);
        parent.AddChild(new Features.NotificationManager());
        parent.AddChild(new MusicManager());
        parent.AddChild(new AmbientSoundManager());
        parent.AddChild(new LanguageManager());
        parent.AddChild(new LocalizationManager());
    }
}
