namespace Quillet.Platform.Files;

/// <summary>
/// One game per data folder: an exclusive operating-system lock on "quillet.lock" in the folder,
/// held for the life of the process and let go by the system even when the process is killed.
/// A second game on the same folder cannot take it and must leave the folder alone.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name.</summary>
    public const string FileName = "quillet.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (created owner-only when missing); null when
    /// another process holds it.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        OwnerOnlyFiles.CreateFolder(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            // No sharing: on Unix this is an exclusive advisory lock on the open file, on Windows a sharing lock.
            var file = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
                UnixCreateMode = OperatingSystem.IsWindows() ? null : UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Lets the lock go.</summary>
    public void Dispose() => _file.Dispose();
}
