using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Scene;

/// <summary>
/// One tile of the chapters browser: a level set in a chapter row (thumbnail, lock or medal), or
/// one level in a set's detail popup (its number, lock or medal). A press opens the set or starts the level.
/// </summary>
public sealed class ChaptersUILevelSetItem : Node
{
    /// <summary>Size of a set tile, in canvas units (the thumbnails are twice as tall as wide).</summary>
    public static readonly Vector2 SetTileSize = new(160, 290);

    /// <summary>Size of a level tile, in canvas units.</summary>
    public static readonly Vector2 LevelTileSize = new(150, 150);

    private LevelSetData? _levelSetData;
    private int _levelNo;

    /// <summary>A tile of the given size.</summary>
    public ChaptersUILevelSetItem(Vector2 size) : base(nameof(ChaptersUILevelSetItem))
    {
        Size = size;
        button = AddChild(new Button("button") { Size = size, Color = Color.White, CornerRadius = 22 });
        ButtonImage = button;
        ShellStyle.SetSlicedPicture(button, "Sprites/UI/Panel", 64, Color.White, Color.White, 22);
        bgImage = button.AddChild(new Image("bgImage") { Size = size - new Vector2(16, 16), CornerRadius = 16, Color = Color.White });
        float icon = MathF.Min(size.X, size.Y) * 0.5f;
        lockIcon = button.AddChild(new Sprite("lockIcon") { Size = new Vector2(icon), Texture = ShellStyle.Picture(Context, "Sprites/UI/Lock"), Color = Color.White });
        medalIcon = button.AddChild(new Sprite("medalIcon")
        {
            Size = new Vector2(icon * 0.8f),
            LocalPosition = new Vector2(size.X / 2f - icon * 0.3f, size.Y / 2f - icon * 0.3f),
            Texture = ShellStyle.Picture(Context, "Sprites/UI/Medal"),
            Color = Color.White,
        });
        levelNoText = button.AddChild(new Label("", "levelNoText")
        {
            Size = size - new Vector2(20, 20),
            FontSize = size.Y * 0.38f,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
    }

    /// <summary>The tile's picture, grey while locked.</summary>
    public Sprite ButtonImage { get; }

    /// <summary>Opens the set or starts the level.</summary>
    public Button button { get; }

    /// <summary>Shown while the tile is out of reach.</summary>
    public Sprite lockIcon { get; }

    /// <summary>Shown once the set or level is completed.</summary>
    public Sprite medalIcon { get; }

    /// <summary>The level number of a level tile.</summary>
    public Label levelNoText { get; }

    /// <summary>The set's background thumbnail (set tiles only).</summary>
    public Image bgImage { get; }

    /// <summary>
    /// The thumbnails of the set backgrounds, by name (the background id in decimal); null when there is no such picture.
    /// </summary>
    public Func<string, Texture?> bgThumbnailAtlas { get; set; } = name => GameContext.Current?.Resources.LoadTexture("Thumbnails/" + name);

    /// <summary>Whether the tile is a level rather than a set.</summary>
    public bool isDetailItem { get; private set; }

    /// <summary>Whether the tile is out of reach.</summary>
    public bool isLocked { get; private set; }

    /// <summary>The set of the tile.</summary>
    public LevelSetData? LevelSetData => _levelSetData;

    /// <summary>The level of a level tile.</summary>
    public int LevelNo => _levelNo;

    /// <summary>Makes this a set tile.</summary>
    public void Init(LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(levelSetData);
        _levelSetData = levelSetData;
        int level = ChaptersProgress.PlayerLevel();
        isLocked = level < levelSetData.startLevelNo;
        lockIcon.Active = isLocked;
        medalIcon.Active = levelSetData.endLevelNo < level;
        levelNoText.Active = false;
        button.Interactable = !isLocked;
        isDetailItem = false;
        // A locked set shows its picture dimmed under the lock: a glimpse of what lies ahead
        // rather than a blank grey box.
        Texture? thumbnail = FindThumbnail(levelSetData.backgroundId);
        bgImage.Texture = thumbnail;
        bgImage.Active = thumbnail is not null;
        bgImage.Color = isLocked ? ChaptersProgress.LockedThumbnailTint : Color.White;
        ButtonImage.Color = isLocked ? ChaptersProgress.LockedTint : Color.White;
    }

    /// <summary>Makes this a level tile.</summary>
    public void Init(LevelSetData levelSetData, int levelNo)
    {
        ArgumentNullException.ThrowIfNull(levelSetData);
        _levelSetData = levelSetData;
        _levelNo = levelNo;
        int level = ChaptersProgress.PlayerLevel();
        isLocked = level < levelNo;
        lockIcon.Active = isLocked;
        medalIcon.Active = levelNo < level;
        levelNoText.Text = levelNo.ToString(CultureInfo.InvariantCulture);
        levelNoText.Active = !isLocked;
        button.Interactable = !isLocked;
        isDetailItem = true;
        bgImage.Active = false;
        ButtonImage.Color = isLocked ? ChaptersProgress.LockedTint : Color.White;
    }

    /// <inheritdoc />
    protected override void OnEnable() => button.AddListener(OnButtonClick);

    /// <inheritdoc />
    protected override void OnDisable() => button.RemoveAllListeners();

    /// <summary>A level tile starts its level (the current one in progress, an earlier one as a replay); a set tile opens the set.</summary>
    public void OnButtonClick()
    {
        if (_levelSetData is null || isLocked)
        {
            return;
        }

        var popups = ManagerLookup.Optional<PopupManager>();
        if (isDetailItem)
        {
            popups?.HideAllPopups(null);
            GameMode mode = _levelNo == ChaptersProgress.PlayerLevel() ? GameMode.Progress : GameMode.Repeat;
            ManagerLookup.Optional<ILevelFlow>()?.StartLevel(mode, _levelNo);
            return;
        }

        if (popups?.GetPopup<LevelSetDetailUI>() is { } detail)
        {
            detail.Init(_levelSetData);
            popups.AnimateShowPopup(detail, null);
        }
    }

    private Texture? FindThumbnail(int backgroundId) =>
        bgThumbnailAtlas(backgroundId.ToString(CultureInfo.InvariantCulture))
        ?? bgThumbnailAtlas((backgroundId - 100).ToString(CultureInfo.InvariantCulture));
}
