namespace Quillet.Platform.Files;

/// <summary>
/// Files that hold player data or secrets (the device store with its tokens, the record copies,
/// the logs) are readable by their owner only on Unix: folders 0700, files 0600. On Windows the
/// user's profile folders are private already and nothing is changed.
/// </summary>
public static class OwnerOnlyFiles
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates <paramref name="folder"/> (and its parents) when missing; a folder this call creates is 0700.</summary>
    public static void CreateFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, FolderMode);
        }
    }

    /// <summary>Sets an existing folder to 0700 (the game's own data folder, whoever created it).</summary>
    public static void RestrictFolder(string folder)
    {
        if (!OperatingSystem.IsWindows() && Directory.Exists(folder))
        {
            File.SetUnixFileMode(folder, FolderMode);
        }
    }

    /// <summary>
    /// Makes sure <paramref name="path"/> exists and is 0600 before anything writes to it: a new
    /// file is created empty with that mode (never briefly readable by others), an existing one
    /// is set to it.
    /// </summary>
    public static void PrepareFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            using var created = new FileStream(path, new FileStreamOptions
            {
                Mode = System.IO.FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = PrivateFileMode,
            });
            return;
        }

        File.SetUnixFileMode(path, PrivateFileMode);
    }
}
