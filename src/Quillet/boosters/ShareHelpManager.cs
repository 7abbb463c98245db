using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Platform;
using Quillet.Platform.Share;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Makes the picture of the current board (through a <see cref="ShareHelpController"/> placed
/// away from the visible game) and hands it, with a translated subject and message and the store
/// link, to the platform's share sheet. Keeps the last picture until <see cref="ClearCache"/>.
/// </summary>
public sealed class ShareHelpManager : SingletonManager<ShareHelpManager>
{
    /// <summary>The name of the file handed to the share sheet.</summary>
    public const string ShareFileName = "Quillet.png";

    /// <summary>The name of the picture file shown in the popup.</summary>
    public const string TextureName = "ShareHelpTexture";

    private Texture? _textureCache;

    /// <summary>Creates the manager.</summary>
    public ShareHelpManager() => Name = nameof(ShareHelpManager);

    /// <summary>Makes the picture-maker for one picture.</summary>
    public Func<ShareHelpController> shareHelpController { get; set; } = () => new ShareHelpController();

    /// <summary>The app's temporary cache folder; the data folder's cache, else the system's temporary folder, when not set.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>The last picture made, or null.</summary>
    public Texture? TextureCache => _textureCache;

    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>
    /// Makes a new picture of the current board, replacing the previous one; null when there is
    /// no level, the manager is not ready, or nothing could be drawn.
    /// </summary>
    public Texture? GetShareHelpSprite()
    {
        if (!IsReady() || Context is not { } ctx)
        {
            return null;
        }

        var maker = ctx.Scene.AddChild(shareHelpController());
        maker.LocalPosition = new System.Numerics.Vector2(100f, 0f);
        maker.PicturePath = Path.Combine(ResolveCacheFolder(ctx), TextureName + ".png");
        ClearCache();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(maker.PicturePath)!);
            _textureCache = maker.Shoot();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ShareHelpManager] cannot make the share picture: {ex.Message}");
        }
        finally
        {
            maker.Destroy();
        }

        return _textureCache;
    }

    /// <summary>Hands the last picture to the share sheet; nothing happens without one.</summary>
    public void Share()
    {
        if (_textureCache is not { } picture || Context is not { } ctx)
        {
            return;
        }

        var sheet = ctx.Find<PlatformServices>()?.ShareSheet;
        if (sheet is null)
        {
            Log.Warning("[ShareHelpManager] no share sheet on this device");
            return;
        }

        string file = Path.Combine(ResolveCacheFolder(ctx), ShareFileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.Copy(picture.FilePath, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ShareHelpManager] cannot write \"{file}\": {ex.Message}");
            return;
        }

        var request = new ShareRequest(file, LocalizationManager.Translate("sharehelp.subject"), LocalizationManager.Translate("sharehelp.content"), GameConfig.SHARE_HELP_URL);
        sheet.Share(request, OnShareResult);
    }

    /// <summary>Destroys the last picture (its pixels and its file).</summary>
    public void ClearCache()
    {
        if (_textureCache is not { } picture)
        {
            return;
        }

        _textureCache = null;
        picture.Release();
        try
        {
            File.Delete(picture.FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ShareHelpManager] cannot delete \"{picture.FilePath}\": {ex.Message}");
        }
    }

    private static void OnShareResult(ShareResult result)
    {
        var log = LogManager.InstanceOrNull;
        switch (result.Outcome)
        {
            case ShareOutcome.Shared:
                log?.Log("HelpShared", new LogParameter("ShareTarget", result.Target ?? string.Empty));
                break;
            case ShareOutcome.NotShared:
                log?.Log("HelpNotShared");
                break;
            default:
                log?.Log("HelpShareUnknown");
                break;
        }
    }

    private string ResolveCacheFolder(GameContext ctx) =>
        CacheFolder ?? ctx.Find<PlatformServices>()?.Folder.CacheFolder ?? Path.Combine(Path.GetTempPath(), "Quillet");
}
