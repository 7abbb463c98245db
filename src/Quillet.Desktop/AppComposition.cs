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
    private static readonly Lock Gate = new();
    private static GameContext? _context;

    public static LoadingScene Start(GameContext context, UserDataFolder folder, AppOptions options)
    {
        var fileLog = new RollingFileLogSink(folder.LogFilePath, () => context.Clock.Now);
        context.Logger.AddSink(fileLog);
        // The id kept in the preferences survives a lost device store (never a new id over it).
        string knownUserId = context.Preferences.GetString(Services.FirebaseAuthManager.USER_ID_KEY, string.Empty);
        var platform = PlatformServices.CreateLocal(folder, () => context.Clock.Now, options.Offline, knownUserId);
        // The sandbox store reads the shipped catalogue off the main thread (the shop is never on the
        // first screen); the house ad network is drawn by the game.
        var store = Platform.Store.SandboxStore.FromContentFolder(context.Resources.ContentRoot ?? "content", options.StoreTest);
        platform.Store = store;
        _ = store.InitializeInBackground(context.MainThread.Post);
        platform.Ads = new Platform.Ads.HouseAdNetwork();
        platform.ShareSheet = new Platform.Share.DesktopShareSheet(Platform.Share.DesktopShareSheet.DefaultFolder(folder), context.System);
        context.Set(platform);
        lock (Gate)
        {
            _context = context;
            Owned.Add(platform);
            Owned.Add(fileLog);
        }

        context.Logger.Information($"[Quillet] Data folder {folder.Root}");
        return QuilletGame.Start(context);
    }

    /// <summary>
    /// Writes what is still queued (the record, events, log lines) and closes the files. Safe to
    /// call from any thread and more than once; the first call does the work.
    /// </summary>
    public static void Stop()
    {
        lock (Gate)
        {
            FirebaseDataSaver? saver = null;
            if (_context is { } context)
            {
                context.Logger.Information("[Quillet] Shutting down: writing what is queued.");
                // A save asked for in the last frame has not reached the store yet. After a signal
                // whose grace ran out the game thread is stuck, and this thread takes the game over.
                using (context.IsGameThread ? context.MakeCurrent() : context.TakeOverForShutdown())
                {
                    DataManager? data = context.Find<DataManager>();
                    data?.FlushSave();
                    saver = data?.GetDataSaver() as FirebaseDataSaver;
                }
            }

            foreach (IDisposable owned in Owned)
            {
                try
                {
                    owned.Dispose();
                }
                catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
                {
                    Console.Error.WriteLine("Quillet: closing a file failed: " + error.Message);
                }
            }

            Owned.Clear();
            // The store has written everything now: the newest record it took is the last good copy.
            saver?.KeepNewestAsLastGood();
            _context = null;
        }
    }
}
