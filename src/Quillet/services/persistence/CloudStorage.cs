using Quillet.Engine;
using Quillet.Platform;

namespace Quillet.Services.Persistence;

/// <summary>The storage <see cref="DataManager"/> uses at start-up: the cloud loader and saver.</summary>
public static class CloudStorage
{
    /// <summary>
    /// The cloud pair, sharing the archive of last good and kept-aside records in the game's data
    /// folder, and the sign-in and database managers, which must exist by now (start-up makes
    /// them first); a missing one fails here, named.
    /// </summary>
    public static (IDataLoader Loader, IDataSaver Saver) Create(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        PlatformServices platform = context.Get<PlatformServices>();
        var archive = new RecordArchive(platform.Folder.RecordsFolder, () => context.Clock.Now);
        var auth = context.Get<FirebaseAuthManager>();
        var database = context.Get<FirebaseDatabaseManager>();
        var saver = new FirebaseDataSaver(archive, auth, database);
        return (new FirebaseDataLoader(archive, auth, database, saver, context.Find<LogManager>()), saver);
    }
}
