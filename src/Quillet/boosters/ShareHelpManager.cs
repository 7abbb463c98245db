using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Platform;
using Quillet.Platform.Share;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>Makes the picture of the current board and hands it to the device's share sheet to ask friends for help.</summary>
public sealed class ShareHelpManager : SingletonManager<ShareHelpManager>
{
    /// <summary>The file name the picture is shared under.</summary>
    public const string ShareFileName = "Quillet.png";

    /// <summary>Where the picture-maker is placed, far from the visible game.</summary>
    public static readonly Vector2 PictureOrigin = new(100f, 0f);

    private Texture? _textureCache;
    private int _shots;

    /// <summary>Creates the manager.</summary>
    public ShareHelpManager() => Name = nameof(ShareHelpManager);

    /// <summary>Makes the picture-maker; a fresh one is made for every picture.</summary>
    public Func<ShareHelpController> PictureMaker { get; set; } = () => new ShareHelpController();

    /// <summary>The last picture made, or null.</summary>
    public Texture? TextureCache => _textureCache;

    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>Makes a new picture of the current board (dropping the previous one); null when none could be made.</summary>
    public Texture? GetShareHelpSprite()
    {
        Node parent = Context?.Scene ?? this;
        ShareHelpController maker = parent.AddChild(PictureMaker());
        maker.WorldPosition = PictureOrigin;
        ClearCache();
        // A new file for every picture, so no drawing backend shows an earlier one from its cache.
        _shots++;
        string file = Path.Combine(CacheFolder(), "ShareHelpTexture-" + _shots.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
        Directory.CreateDirectory(CacheFolder());
        _textureCache = maker.Shoot(file);
        maker.Destroy();
        if (_textureCache is null)
        {
            Log.Warning("[ShareHelpManager] the picture of the board could not be made");
        }

        return _textureCache;
    }

    /// <summary>Hands the last picture, the translated subject and message and the store link to the share sheet.</summary>
    public void Share()
    {
        if (_textureCache is not { } picture || !File.Exists(picture.FilePath))
        {
            return;
        }

        string file = Path.Combine(CacheFolder(), ShareFileName);
        try
        {
            File.Copy(picture.FilePath, file, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Error("[ShareHelpManager] could not write " + file + ": " + e.Message);
            return;
        }

        IShareSheet? sheet = ManagerLookup.Find<PlatformServices>()?.ShareSheet;
        if (sheet is null)
        {
            Log.Warning("[ShareHelpManager] no share sheet on this device");
            return;
        }

        var payload = new SharePayload(
            file,
            LocalizationManager.Translate("sharehelp.subject"),
            LocalizationManager.Translate("sharehelp.content"),
            GameConfig.SHARE_HELP_URL);
        sheet.Share(payload, OnShareResult);
    }

    /// <summary>Destroys the last picture.</summary>
    public void ClearCache()
    {
        if (_textureCache is not { } picture)
        {
            return;
        }

        _textureCache = null;
        try
        {
            File.Delete(picture.FilePath);
        }
        catch (IOException e)
        {
            Log.Warning("[ShareHelpManager] could not remove " + picture.FilePath + ": " + e.Message);
        }
    }

    private static void OnShareResult(ShareOutcome outcome)
    {
        var log = ManagerLookup.Find<LogManager>();
        switch (outcome.Result)
        {
            case ShareResult.Shared:
                log?.Log("HelpShared", new LogParameter("ShareTarget", outcome.Target ?? ""));
                if (outcome.SavedPath is { } saved)
                {
                    // The desktop keeps the picture in a folder: its path goes to the clipboard to paste anywhere.
                    Utils.CopyToClipboard(saved);
                    Log.Debug("[ShareHelpManager] picture kept at " + saved);
                }

                break;
            case ShareResult.NotShared:
                log?.Log("HelpNotShared");
                break;
            default:
                log?.Log("HelpShareUnknown");
                break;
        }
    }

    private string CacheFolder() =>
        ManagerLookup.Find<PlatformServices>()?.Folder.CacheFolder
        ?? Path.Combine(Path.GetTempPath(), "Quillet", "cache");
}
