using Quillet.Engine;
using Quillet.Platform;

namespace Quillet.Services.Persistence;

/// <summary>The storage <see cref="DataManager"/> uses at start-up: the cloud loader and saver.</summary>
public static class CloudStorage
{
    /// <summary>The cloud pair, sharing the archive of last good and kept-aside records in the game's data folder.</summary>
    public static (IDataLoader Loader, IDataSaver Saver) Create(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        PlatformServices platform = context.Get<PlatformServices>();
        var archive = new RecordArchive(platform.Folder.RecordsFolder, () => context.Clock.Now);
        var saver = new FirebaseDataSaver(archive);
        return (new FirebaseDataLoader(archive, saver), saver);
    }
}
