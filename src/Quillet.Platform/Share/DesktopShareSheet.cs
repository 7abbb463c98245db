namespace Quillet.Platform.Share;

/// <summary>
/// The desktop's share sheet: there is no system sheet, so the picture is kept in a folder the
/// player can open (the user's pictures folder, or the game's data folder when there is none),
/// next to a text file with the subject, message and link. Reports shared, with the target
/// "Folder" and the kept file, or not shared when the copy fails.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    /// <summary>The target name reported for a picture kept in the folder.</summary>
    public const string FolderTarget = "Folder";

    private readonly string _folder;

    /// <summary>A sheet keeping pictures in <paramref name="folder"/>.</summary>
    public DesktopShareSheet(string folder) => _folder = folder ?? throw new ArgumentNullException(nameof(folder));

    /// <summary>The folder the pictures are kept in.</summary>
    public string Folder => _folder;

    /// <summary>A sheet for the user's pictures folder ("Quillet" inside it), or the data folder's "pictures" when there is none.</summary>
    public static DesktopShareSheet ForUser(UserDataFolder dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return new DesktopShareSheet(string.IsNullOrEmpty(pictures)
            ? Path.Combine(dataFolder.Root, "pictures")
            : Path.Combine(pictures, "Quillet"));
    }

    /// <inheritdoc />
    public void Share(SharePayload payload, Action<ShareOutcome> onResult)
    {
        ArgumentNullException.ThrowIfNull(payload);
        ArgumentNullException.ThrowIfNull(onResult);
        ShareOutcome outcome;
        try
        {
            Directory.CreateDirectory(_folder);
            // Only the file's own name is kept, so a payload cannot place files outside the folder.
            string name = Path.GetFileName(payload.FilePath);
            string target = Path.Combine(_folder, string.IsNullOrEmpty(name) ? "Quillet.png" : name);
            File.Copy(payload.FilePath, target, overwrite: true);
            File.WriteAllText(Path.ChangeExtension(target, ".txt"), payload.Subject + Environment.NewLine + payload.Text + Environment.NewLine + payload.Link + Environment.NewLine);
            outcome = new ShareOutcome(ShareResult.Shared, FolderTarget, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            outcome = new ShareOutcome(ShareResult.NotShared);
        }

        onResult(outcome);
    }
}
