using System.Runtime.InteropServices;

namespace Quillet.Desktop;

/// <summary>
/// On Unix every file and folder the game creates is its user's alone (mode 0600 / 0700): the
/// device store holds the server token and the claim secret, and the rest is the player's data.
/// </summary>
internal static partial class PrivateFiles
{
    /// <summary>Sets the process's file-creation mask to 077 and tightens the data folder itself.</summary>
    public static void Apply(string dataFolder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        _ = umask(0b000_111_111);
        Platform.Files.OwnerOnlyFiles.CreateFolder(dataFolder);
        Platform.Files.OwnerOnlyFiles.RestrictFolder(dataFolder);
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint umask(uint mask);
}
