using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Draws the share picture of the current level: the level's background, a translated header,
/// the board with every cell in its current state, and the level's letters under it. Made for
/// one picture and destroyed after it; the picture is the world square of
/// <see cref="RenderTextureSize"/> ÷ 100 units around this node.
/// </summary>
public sealed class ShareHelpController : Node
{
    /// <summary>Pixels of the picture per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The largest a cell may be, in world units.</summary>
    public const float MaxCellScale = 1.15f;

    private const float LetterSpacing = 0.68f;
    private readonly List<BoardItem> _boardItems = [];
    private readonly List<ShareHelpLetterItem> _letterItems = [];
    private readonly ObjectPool<BoardItem> _pool;

    /// <summary>A picture-maker with its background, header, board area and letter row.</summary>
    public ShareHelpController()
        : base(nameof(ShareHelpController))
    {
        BackgroundRenderer = AddChild(new Sprite("Background") { Size = new Vector2(BackgroundMath.BgWidth, BackgroundMath.BgHeight), Color = Color.FromHex("#3B4E7A"), SortingOrder = -100 });
        var plate = AddChild(new RoundSprite("HeaderPlate") { Size = new Vector2(4.6f, 0.62f), CornerRadius = 0.31f, LocalPosition = new Vector2(0f, 2.1f), Color = new Color(0.12f, 0.1f, 0.2f, 0.45f) });
        HeaderText = plate.AddChild(new LocalizedText("sharehelp.header", "HeaderText") { Size = new Vector2(4.4f, 0.56f), FontSize = 0.32f, Color = Color.White, ShrinkToFit = true, SortingOrder = 1 });
        BoardItemPositionRoot = AddChild(new Node("BoardItemPositionRoot"));
        BoardItemRoot = BoardItemPositionRoot.AddChild(new Node("BoardItemRoot"));
        LetterItemRoot = AddChild(new Node("LetterItemRoot") { LocalPosition = new Vector2(0f, -2.0f) });
        _pool = new ObjectPool<BoardItem>(() => new BoardItem(), this, "CellPool");
    }

    /// <summary>Parent of the picture's cells; scaled to fit.</summary>
    public Node BoardItemRoot { get; }

    /// <summary>Centre of the board area.</summary>
    public Node BoardItemPositionRoot { get; }

    /// <summary>Top of the board area, in world units from this node.</summary>
    public float BoardLimitTop { get; set; } = 1.65f;

    /// <summary>Bottom of the board area, in world units from this node.</summary>
    public float BoardLimitBottom { get; set; } = -1.55f;

    /// <summary>Margin taken off the board area's height.</summary>
    public float BoardHeightMargin { get; set; } = 0.1f;

    /// <summary>Margin taken off the picture's width.</summary>
    public float BoardWidthMargin { get; set; } = 0.1f;

    /// <summary>Parent of the letters; they are laid out in one centred row.</summary>
    public Node LetterItemRoot { get; }

    /// <summary>The header of the picture.</summary>
    public LocalizedText HeaderText { get; }

    /// <summary>The background.</summary>
    public Sprite BackgroundRenderer { get; }

    /// <summary>Picture size in pixels.</summary>
    public (int Width, int Height) RenderTextureSize { get; set; } = (512, 512);

    /// <summary>Half the picture's height in world units.</summary>
    public float OrthographicSize => RenderTextureSize.Height * 0.5f / PixelsPerUnit;

    /// <summary>Where <see cref="Shoot"/> writes the picture.</summary>
    public string PicturePath { get; set; } = Path.Combine(Path.GetTempPath(), "ShareHelpTexture.png");

    /// <summary>The cells of the picture.</summary>
    public IReadOnlyList<BoardItem> BoardItems => _boardItems;

    /// <summary>The letters of the picture.</summary>
    public IReadOnlyList<ShareHelpLetterItem> LetterItems => _letterItems;

    /// <summary>Largest cell column of the board.</summary>
    public int maxX { get; private set; }

    /// <summary>Largest cell row of the board.</summary>
    public int maxY { get; private set; }

    /// <summary>
    /// Lays out the current level and draws it into <see cref="PicturePath"/>; the picture, or
    /// null when there is no level or nothing could be drawn (no graphics device).
    /// </summary>
    public Texture? Shoot()
    {
        var flow = Context?.Find<ILevelFlow>();
        if (Context is not { } ctx || flow?.GetLevelModel() is not { } model)
        {
            return null;
        }

        Build(model, ctx.Find<BackgroundController>()?.backgroundRenderer);
        var (width, height) = RenderTextureSize;
        var centre = WorldPosition;
        var area = new Rect(centre.X - width / PixelsPerUnit / 2f, centre.Y - OrthographicSize, width / PixelsPerUnit, 2f * OrthographicSize);
        if (!ctx.System.SavePicture(area, width, height, PicturePath))
        {
            Log.Warning("[ShareHelpController] the share picture could not be drawn");
            return null;
        }

        return new Texture(PicturePath, width, height);
    }

    /// <summary>Puts the level's background, header, cells and letters in place.</summary>
    public void Build(LevelModel model, Sprite? background)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (background is not null)
        {
            BackgroundRenderer.Texture = background.Texture;
            BackgroundRenderer.Color = background.Texture is null ? background.Color : Color.White;
        }

        RefreshBackgroundScale();
        HeaderText.Refresh();
        foreach (var item in _boardItems)
        {
            _pool.Return(item);
        }

        foreach (var letter in _letterItems)
        {
            letter.Destroy();
        }

        _boardItems.Clear();
        _letterItems.Clear();
        maxX = 0;
        maxY = 0;

        var levelSet = Context?.Find<ChapterManager>()?.GetLevelSet(model.gameMode, model.levelNo) ?? new LevelSetData();
        var seen = new HashSet<GridPosition>();
        foreach (var word in model.words)
        {
            foreach (var cell in word.letters)
            {
                if (!seen.Add(cell.position))
                {
                    continue;
                }

                var item = _pool.Take(BoardItemRoot);
                item.LocalScale = Vector2.One;
                item.LocalPosition = BoardLayout.CellPosition(cell.position.x, cell.position.y);
                item.Init(cell, levelSet);
                _boardItems.Add(item);
                maxX = Math.Max(maxX, cell.position.x);
                maxY = Math.Max(maxY, cell.position.y);
            }
        }

        FitBoard();
        var letters = Utils.Shuffle(model.GetLongestWord().ToCharArray(), model.levelNo);
        float spacing = MathF.Min(LetterSpacing, (RenderTextureSize.Width / PixelsPerUnit - BoardWidthMargin) / Math.Max(1, letters.Count));
        for (int i = 0; i < letters.Count; i++)
        {
            var item = LetterItemRoot.AddChild(new ShareHelpLetterItem());
            item.LocalPosition = new Vector2((i - (letters.Count - 1) / 2f) * spacing, 0f);
            item.LocalScale = new Vector2(MathF.Min(1f, spacing / LetterSpacing));
            item.Init(letters[i]);
            _letterItems.Add(item);
        }
    }

    /// <summary>Scales and centres the board inside its area.</summary>
    public void FitBoard()
    {
        float s = FitScale(RenderTextureSize.Width / PixelsPerUnit, BoardWidthMargin, BoardLimitTop, BoardLimitBottom, BoardHeightMargin, maxX, maxY);
        BoardItemRoot.LocalScale = new Vector2(s, s);
        BoardItemPositionRoot.LocalPosition = new Vector2(0f, (BoardLimitTop + BoardLimitBottom) / 2f);
        BoardItemRoot.LocalPosition = new Vector2(-s * (maxX + 1) / 2f, -s * (maxY + 1) / 2f);
    }

    /// <summary>Scales the background uniformly so it covers the picture.</summary>
    public void RefreshBackgroundScale()
    {
        var (width, height) = RenderTextureSize;
        float size = OrthographicSize;
        float scale = MathF.Max(2f * size * width / height / BackgroundMath.BgWidth, 2f * size / BackgroundMath.BgHeight);
        BackgroundRenderer.LocalScale = new Vector2(scale);
    }

    /// <summary>The cell size that fits a board reaching (maxX, maxY) into the area, at most <see cref="MaxCellScale"/>.</summary>
    public static float FitScale(float pictureWidth, float widthMargin, float top, float bottom, float heightMargin, int maxX, int maxY) =>
        Math.Clamp(MathF.Min((pictureWidth - widthMargin) / (maxX + 1), (top - bottom - heightMargin) / (maxY + 1)), 0f, MaxCellScale);
}
