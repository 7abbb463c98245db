using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Logging;
using Quillet.Shell;

namespace Quillet.Desktop;

/// <summary>
/// What the program puts into a freshly opened game: the platform layers (the local backend in
/// the user's data folder), the log file, and then the game's start-up ("LoadingScene").
/// </summary>
internal static class AppComposition
{
    private static readonly List<IDisposable> Owned = [];

    public static void Start(GameContext context, AppOptions options)
    {
        var folder = UserDataFolder.Default();
        var fileLog = new RollingFileLogSink(folder.LogFilePath, () => context.Clock.Now);
        context.Logger.AddSink(fileLog);
        var platform = PlatformServices.CreateLocal(folder, () => context.Clock.Now, options.Offline);
        // The sandbox store reads the shipped catalogue off the main thread (the shop is never on the
        // first screen); the house ad network is drawn by the game.
        var store = Platform.Store.SandboxStore.FromContentFolder(context.Resources.ContentRoot ?? "content");
        platform.Store = store;
        _ = store.InitializeInBackground(context.MainThread.Post);
        platform.Ads = new Platform.Ads.HouseAdNetwork();
        platform.ShareSheet = new Platform.Share.DesktopShareSheet(Platform.Share.DesktopShareSheet.DefaultFolder(folder), context.System);
        context.Set(platform);
        Owned.Add(platform);
        Owned.Add(fileLog);
        context.Logger.Debug($"[Quillet] Data folder {folder.Root}");
        QuilletGame.Start(context);
    }

    /// <summary>Writes what is still queued (records, events, log lines) and closes the files.</summary>
    public static void Stop()
    {
        foreach (IDisposable owned in Owned)
        {
            owned.Dispose();
        }

        Owned.Clear();
    }
}
