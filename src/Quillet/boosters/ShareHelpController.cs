using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Draws the share picture away from the visible game: the level's background, a translated header,
/// the board with its cells as they are now, and the level's letters; <see cref="Shoot"/> renders it
/// into a PNG file and returns it as a texture.
/// </summary>
public sealed class ShareHelpController : Node
{
    /// <summary>Width of the background picture, in world units.</summary>
    public const float bgWidth = 5.12f;

    /// <summary>Height of the background picture, in world units.</summary>
    public const float bgHeight = 10.24f;

    /// <summary>Pixels per world unit of the picture.</summary>
    public const float PixelsPerUnit = 100f;

    private const float LetterStep = 0.66f;

    private readonly List<BoardItem> _boardItems = [];
    private readonly List<ShareHelpLetterItem> _letterItems = [];
    private ObjectPool<BoardItem>? _cellPool;

    /// <summary>An idle picture-maker.</summary>
    public ShareHelpController() : base(nameof(ShareHelpController))
    {
        BackgroundRenderer = AddChild(new Sprite("BackgroundRenderer") { Size = new Vector2(bgWidth, bgHeight), Color = Color.FromHex("#6E5A9E") });
        HeaderText = AddChild(new LocalizedText("sharehelp.header", "HeaderText")
        {
            Size = new Vector2(4.6f, 0.6f),
            LocalPosition = new Vector2(0f, 2.05f),
            FontSize = 0.4f,
            Color = Color.White,
            Font = SceneFonts.Display(Context),
            ShrinkToFit = true,
            SortingOrder = 10,
        });
        BoardItemPositionRoot = AddChild(new Node("BoardItemPositionRoot") { SortingOrder = 10 });
        BoardItemRoot = BoardItemPositionRoot.AddChild(new Node("BoardItemRoot"));
        LetterItemRoot = AddChild(new Node("LetterItemRoot") { LocalPosition = new Vector2(0f, -1.95f), SortingOrder = 10 });
    }

    /// <summary>Parent of the picture's cells; scaled to fit.</summary>
    public Node BoardItemRoot { get; }

    /// <summary>Centre of the board area.</summary>
    public Node BoardItemPositionRoot { get; }

    /// <summary>Top of the board area, in the picture's units.</summary>
    public float BoardLimitTop { get; set; } = 1.7f;

    /// <summary>Bottom of the board area, in the picture's units.</summary>
    public float BoardLimitBottom { get; set; } = -1.5f;

    /// <summary>Vertical margin of the board area.</summary>
    public float BoardHeightMargin { get; set; } = 0.1f;

    /// <summary>Horizontal margin of the board area.</summary>
    public float BoardWidthMargin { get; set; } = 0.1f;

    /// <summary>Parent of the letters; they are laid out in a centred row.</summary>
    public Node LetterItemRoot { get; }

    /// <summary>The picture's header.</summary>
    public LocalizedText HeaderText { get; }

    /// <summary>The background.</summary>
    public Sprite BackgroundRenderer { get; }

    /// <summary>Picture size in pixels.</summary>
    public (int Width, int Height) RenderTextureSize { get; set; } = (512, 512);

    /// <summary>Half the picture's height in world units.</summary>
    public float OrthographicSize => RenderTextureSize.Height * 0.5f / PixelsPerUnit;

    /// <summary>The picture's cells.</summary>
    public IReadOnlyList<BoardItem> BoardItems => _boardItems;

    /// <summary>The picture's letters, in the order shown.</summary>
    public IReadOnlyList<ShareHelpLetterItem> LetterItems => _letterItems;

    /// <summary>Largest cell x of the board.</summary>
    public int maxX { get; set; }

    /// <summary>Largest cell y of the board.</summary>
    public int maxY { get; set; }

    /// <summary>Lays the picture out for the current level and renders it into <paramref name="filePath"/>; null when no picture could be made.</summary>
    public Texture? Shoot(string filePath)
    {
        Prepare();
        var (width, height) = RenderTextureSize;
        float halfWidth = width * 0.5f / PixelsPerUnit;
        float halfHeight = OrthographicSize;
        Vector2 centre = WorldPosition;
        var area = new Rect(centre.X - halfWidth, centre.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        bool made = Context?.System.SavePicture(area, width, height, filePath) ?? false;
        return made ? new Texture(filePath, width, height) : null;
    }

    /// <summary>Builds the background, header, cells and letters of the current level.</summary>
    public void Prepare()
    {
        var background = ManagerLookup.Find<BackgroundController>();
        BackgroundRenderer.Texture = background?.mainBackgroundSprite ?? background?.backgroundRenderer.Texture;
        RefreshBackgroundScale();
        HeaderText.Refresh();

        _cellPool ??= new ObjectPool<BoardItem>(() => new BoardItem(), this, "CellPool");
        foreach (BoardItem item in _boardItems)
        {
            _cellPool.Return(item);
        }

        foreach (ShareHelpLetterItem letter in _letterItems)
        {
            letter.Destroy();
        }

        _boardItems.Clear();
        _letterItems.Clear();
        maxX = 0;
        maxY = 0;

        LevelModel? model = ManagerLookup.Find<GameStateManager>()?.GetLevelModel();
        BoardController? board = ManagerLookup.Find<GameSceneController>()?.BoardController;
        if (model is null)
        {
            return;
        }

        LevelSetData levelSet = ManagerLookup.Find<ChapterManager>()?.GetLevelSet(model.gameMode, model.levelNo) ?? new LevelSetData();
        foreach (BoardItem cell in board?.GetBoardItems() ?? [])
        {
            if (cell.GetLetterModel() is not { } letter)
            {
                continue;
            }

            BoardItem item = _cellPool.Take(BoardItemRoot);
            item.LocalPosition = BoardLayout.CellPosition(letter.position.x, letter.position.y);
            item.Init(letter, levelSet);
            _boardItems.Add(item);
            maxX = Math.Max(maxX, letter.position.x);
            maxY = Math.Max(maxY, letter.position.y);
        }

        FitBoard();

        // The same level always shows its letters in the same order.
        List<char> letters = Utils.Shuffle([.. model.GetLongestWord()], model.levelNo);
        float left = -(letters.Count - 1) * LetterStep / 2f;
        foreach (char c in letters)
        {
            ShareHelpLetterItem item = LetterItemRoot.AddChild(new ShareHelpLetterItem());
            item.LocalPosition = new Vector2(left + _letterItems.Count * LetterStep, 0f);
            item.Init(c);
            _letterItems.Add(item);
        }
    }

    /// <summary>Scales and centres the board inside the board area.</summary>
    public void FitBoard()
    {
        float pictureWidth = RenderTextureSize.Width / PixelsPerUnit;
        float s = Math.Clamp(
            MathF.Min((pictureWidth - BoardWidthMargin) / (maxX + 1), (BoardLimitTop - BoardLimitBottom - BoardHeightMargin) / (maxY + 1)),
            0f,
            BoardLayout.MaxCellScale);
        BoardItemRoot.LocalScale = new Vector2(s, s);
        BoardItemPositionRoot.LocalPosition = new Vector2(0f, (BoardLimitTop + BoardLimitBottom) / 2f);
        BoardItemRoot.LocalPosition = new Vector2(-s * (maxX + 1) / 2f, -s * (maxY + 1) / 2f);
    }

    /// <summary>Scales the background uniformly so it covers the picture.</summary>
    public void RefreshBackgroundScale()
    {
        var (width, height) = RenderTextureSize;
        float ortho = OrthographicSize;
        float scale = MathF.Max(2f * ortho * width / height / bgWidth, 2f * ortho / bgHeight);
        BackgroundRenderer.LocalScale = new Vector2(scale, scale);
    }
}
