using Quillet.Shell;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// The board: one cell view per cell of the level, sized and centred to fit between the two
/// markers of the level screen, and the board's entry and exit.
/// </summary>
public sealed class BoardController : Node
{
    private readonly ObjectPool<BoardItem> _pool;
    private readonly Dictionary<GridPosition, BoardItem> _boardItems = [];
    private readonly List<BoardItem> _ordered = [];
    private int _finished;
    private int _maxX;
    private int _maxY;
    private bool _counterAbove;

    /// <summary>A board with its cell root and markers.</summary>
    public BoardController()
        : base(nameof(BoardController))
    {
        boardItemRoot = AddChild(new Node("BoardItemRoot"));
        _pool = new ObjectPool<BoardItem>(() => new BoardItem(), this, "CellPool");
    }

    /// <summary>The camera whose visible width limits the board; the game's camera when null.</summary>
    public Camera? gameCamera { get; set; }

    /// <summary>The parent of the cells, scaled and offset to fit.</summary>
    public Node boardItemRoot { get; }

    /// <summary>The marker of the top of the board area.</summary>
    public Node? boardTopLimit { get; set; }

    /// <summary>The marker of the bottom of the board area.</summary>
    public Node? boardBottomLimit { get; set; }

    /// <summary>The layout of the current level.</summary>
    public BoardLayout Layout { get; private set; }

    /// <summary>The width the board may take, in world units: the camera's visible width when null (a column of a landscape screen otherwise).</summary>
    public float? AreaWidth { get; set; }

    /// <summary>Builds and lays out the cells of a level.</summary>
    public void Init(LevelModel levelModel, LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        var services = LevelScreenServices.Resolve();
        int maxX = 0;
        int maxY = 0;
        foreach (var word in levelModel.words)
        {
            foreach (var cell in word.letters)
            {
                if (_boardItems.ContainsKey(cell.position))
                {
                    continue;
                }
                var item = _pool.Take(boardItemRoot);
                item.LocalPosition = BoardLayout.CellPosition(cell.position.x, cell.position.y);
                item.Services = services;
                item.Init(cell, levelSetData);
                _boardItems[cell.position] = item;
                _ordered.Add(item);
                maxX = Math.Max(maxX, cell.position.x);
                maxY = Math.Max(maxY, cell.position.y);
            }
        }

        var events = services.WeeklyEvents;
        _counterAbove = (levelModel.gameMode == GameMode.Progress
                && (events.IsActive(WeeklyEventType.WordFind) || events.IsActive(WeeklyEventType.LevelFinish)))
            || events.IsActive(WeeklyEventType.HintUse);
        _maxX = maxX;
        _maxY = maxY;
        Relayout();
    }

    /// <summary>Fits the current grid between the markers again (the window or the screen's layout changed).</summary>
    public void Relayout()
    {
        var cam = gameCamera ?? Context?.Camera;
        float width = AreaWidth ?? cam?.WorldWidth ?? 5.625f;
        float top = boardTopLimit?.WorldPosition.Y ?? 3.7f;
        float bottom = boardBottomLimit?.WorldPosition.Y ?? -0.4f;
        Layout = BoardLayout.Compute(width, top, bottom, _maxX, _maxY, _counterAbove);
        boardItemRoot.LocalScale = new Vector2(Layout.CellScale);
        LocalPosition = Layout.BoardPosition;
        boardItemRoot.LocalPosition = Layout.RootPosition;
    }

    /// <summary>Every cell grows in after a short random delay; onComplete when the last one has.</summary>
    public void AnimateShow(Action onComplete) => AnimateCells(0f, 1f, 0.1f, Ease.OutCubic, onComplete);

    /// <summary>Every cell shrinks away after a short random delay; onComplete when the last one has.</summary>
    public void AnimateHide(Action onComplete) => AnimateCells(1f, 0f, 0f, Ease.OutQuad, onComplete);

    private void AnimateCells(float from, float to, float baseDelay, Ease ease, Action onComplete)
    {
        _finished = 0;
        int count = _ordered.Count;
        if (count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        var random = Context?.Random ?? Random.Shared;
        foreach (var item in _ordered)
        {
            item.KillTweens();
            item.LocalScale = new Vector2(from);
            float delay = baseDelay + random.NextSingle() * 0.2f;
            item.ScaleTo(to, 0.25f).SetEase(ease).SetDelay(delay).SetUnscaled().OnComplete(() =>
            {
                _finished++;
                if (_finished == count)
                {
                    onComplete?.Invoke();
                }
            });
        }
    }

    /// <summary>The cell view at a grid position (which must exist).</summary>
    public BoardItem GetBoardItem(GridPosition pos) => _boardItems[pos];

    /// <summary>Whether a cell view exists at a grid position.</summary>
    public bool BoardItemExist(GridPosition pos) => _boardItems.ContainsKey(pos);

    /// <summary>A new list of all cell views in creation order.</summary>
    public List<BoardItem> GetBoardItems() => [.. _ordered];

    /// <summary>The cell views in creation order, without copying.</summary>
    internal IReadOnlyList<BoardItem> Items => _ordered;

    /// <summary>Returns every cell view to the pool.</summary>
    public void Clear()
    {
        foreach (var item in _ordered)
        {
            _pool.Return(item);
        }
        _ordered.Clear();
        _boardItems.Clear();
    }
}
