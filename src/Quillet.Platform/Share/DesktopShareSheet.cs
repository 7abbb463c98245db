using System.ComponentModel;
using System.Diagnostics;
using Quillet.Engine;
using Quillet.Engine.Hosting;

namespace Quillet.Platform.Share;

/// <summary>
/// The desktop's share sheet: saves the picture as "Quillet.png" in a folder the player can find
/// (their pictures folder, else the game's data folder) and waits at <see cref="Pending"/> for the
/// player to copy its path or open its folder (shared) or to close (not shared). The game shows
/// the choice when <see cref="Opened"/> is raised; with nobody listening the outcome is unknown.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    /// <summary>The name the picture is saved under.</summary>
    public const string FileName = "Quillet.png";

    private readonly Func<string, bool> _setClipboard;
    private readonly Func<string, bool> _openFolder;
    private Action<ShareResult>? _completed;

    /// <summary>A sheet saving into <paramref name="folder"/>, with the clipboard of <paramref name="system"/> and the desktop's file manager.</summary>
    public DesktopShareSheet(string folder, ISystemServices system)
        : this(folder, text => SetClipboard(system, text), OpenInFileManager)
    {
    }

    /// <summary>A sheet saving into <paramref name="folder"/> with the given clipboard and folder opener (each false on failure).</summary>
    public DesktopShareSheet(string folder, Func<string, bool> setClipboard, Func<string, bool> openFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(setClipboard);
        ArgumentNullException.ThrowIfNull(openFolder);
        Folder = Path.GetFullPath(folder);
        _setClipboard = setClipboard;
        _openFolder = openFolder;
    }

    /// <summary>Where pictures are saved.</summary>
    public string Folder { get; }

    /// <summary>The share waiting for the player, or null.</summary>
    public PendingShare? Pending { get; private set; }

    /// <summary>Raised when a picture has been saved and the player should choose.</summary>
    public event Action<PendingShare>? Opened;

    /// <summary>The user's pictures folder when there is one, else the game's data folder.</summary>
    public static string DefaultFolder(UserDataFolder dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? pictures : dataFolder.Root;
    }

    /// <inheritdoc />
    public void Share(ShareRequest request, Action<ShareResult> completed)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        // A sheet still open from an earlier share is given up for the new one.
        Pending?.Close();
        string target = Path.Combine(Folder, FileName);
        try
        {
            Directory.CreateDirectory(Folder);
            File.Copy(request.FilePath, target, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[ShareSheet] cannot save the picture to \"{target}\": {ex.Message}");
            completed(ShareResult.NotShared);
            return;
        }

        _completed = completed;
        Pending = new PendingShare(request, target, _setClipboard, _openFolder, OnAnswered);
        if (Opened is null)
        {
            Pending.Answer(ShareResult.Unknown);
            return;
        }

        Opened.Invoke(Pending);
    }

    private void OnAnswered(PendingShare share, ShareResult result)
    {
        if (!ReferenceEquals(share, Pending))
        {
            return;
        }

        Action<ShareResult>? completed = _completed;
        Pending = null;
        _completed = null;
        completed?.Invoke(result);
    }

    private static bool SetClipboard(ISystemServices system, string text)
    {
        system.SetClipboard(text);
        return true;
    }

    // The folder is one the game chose itself; it goes to the opener as an argument, never through a shell.
    private static bool OpenInFileManager(string folder)
    {
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(folder);
            using var process = Process.Start(psi);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Log.Error($"[ShareSheet] cannot open the folder \"{folder}\": {ex.Message}");
            return false;
        }
    }
}
