using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Hosting;

namespace Quillet.Scene;

/// <summary>
/// Lays the level screen out for the view it has. Portrait: the board above the wheel, as built.
/// Landscape: the board takes the left half and the full height, the wheel with its buttons
/// the right half; the back button and the coin counter keep to the window's corners. The results
/// take the right half too, and the finished board stays on the left beside them. Runs
/// after every update, so a window resized mid-swipe, mid-flight or under a popup is laid out
/// again at once; flights and the swipe line work in world space and follow.
/// </summary>
public sealed class LevelScreenLayout : Node
{
    /// <summary>The portrait view's half width, the distance the corner controls are laid out from.</summary>
    private const float PortraitHalfWidth = 2.8125f;

    /// <summary>Where the wheel's centre rises to in landscape (it sits low in portrait, under the board).</summary>
    private const float LandscapeWheelY = -0.7f;

    /// <summary>How much larger the wheel and its buttons are in landscape, where the right half is theirs.</summary>
    private const float LandscapeWheelScale = 1.3f;

    /// <summary>The bottom of the board in landscape: nothing is under it there.</summary>
    private const float LandscapeBoardBottom = -4.2f;

    private readonly BoardController _board;
    private readonly Node _boardColumn;
    private readonly Node _boardBottom;
    private readonly Node _wheelColumn;
    private readonly GameUI _ui;
    private readonly Node _coins;
    private readonly LetterSwipeController _wheel;
    private readonly ResultsUI _results;
    private readonly float _portraitBottom;
    private readonly float _portraitWheelY;
    private readonly float _backX;
    private readonly float _coinsX;
    private Vector2 _view;

    /// <summary>A layout over the level screen's parts.</summary>
    public LevelScreenLayout(BoardController board, Node boardColumn, Node boardBottom, Node wheelColumn, SwipeArea wheelArea, GameUI ui, Node coins, LetterSwipeController wheel, ResultsUI results)
        : base(nameof(LevelScreenLayout))
    {
        _board = board;
        _boardColumn = boardColumn;
        _boardBottom = boardBottom;
        _wheelColumn = wheelColumn;
        _ui = ui;
        _coins = coins;
        _wheel = wheel;
        _results = results;
        _portraitBottom = boardBottom.LocalPosition.Y;
        _portraitWheelY = wheelArea.LocalPosition.Y;
        _backX = ui.BackButton.LocalPosition.X;
        _coinsX = coins.LocalPosition.X;
    }

    /// <summary>Whether the screen is laid out side by side.</summary>
    public bool IsLandscape { get; private set; }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Context?.Camera is not { } cam)
        {
            return;
        }
        var view = new Vector2(cam.WorldWidth, cam.WorldHeight);
        if (view == _view)
        {
            return;
        }
        _view = view;
        Apply(GameArea.IsLandscape(cam.Viewport), view.X);
    }

    private void Apply(bool landscape, float viewWidth)
    {
        IsLandscape = landscape;
        var corner = MathF.Max(0f, viewWidth / 2f - PortraitHalfWidth);
        _ui.BackButton.LocalPosition = _ui.BackButton.LocalPosition with { X = _backX - corner };
        _coins.LocalPosition = _coins.LocalPosition with { X = _coinsX + corner };
        if (landscape)
        {
            var column = viewWidth / 4f;
            _boardColumn.LocalPosition = new Vector2(-column, 0f);
            _boardBottom.LocalPosition = _boardBottom.LocalPosition with { Y = LandscapeBoardBottom };
            _board.AreaWidth = viewWidth / 2f - 0.3f;
            // Scaled about the screen's origin, then moved so the wheel's centre lands mid-column.
            var wheel = new Vector2(column, LandscapeWheelY - _portraitWheelY * LandscapeWheelScale);
            var scale = new Vector2(LandscapeWheelScale);
            _wheelColumn.LocalPosition = wheel;
            _wheelColumn.LocalScale = scale;
            _ui.WheelSide.LocalPosition = wheel;
            _ui.WheelSide.LocalScale = scale;
            _results.LocalPosition = new Vector2(column, 0f);
        }
        else
        {
            _boardColumn.LocalPosition = Vector2.Zero;
            _boardBottom.LocalPosition = _boardBottom.LocalPosition with { Y = _portraitBottom };
            _board.AreaWidth = null;
            _wheelColumn.LocalPosition = Vector2.Zero;
            _wheelColumn.LocalScale = Vector2.One;
            _ui.WheelSide.LocalPosition = Vector2.Zero;
            _ui.WheelSide.LocalScale = Vector2.One;
            _results.LocalPosition = Vector2.Zero;
        }
        _board.Relayout();
        _wheel.RefreshScale(_wheel.CalculateScale());
        if (_results.Active)
        {
            PlaceBoardBesideResults(landscape);
        }
    }

    // Turned while the results show: portrait has no room for the board, landscape brings it back
    // beside them (not under a popup that took the screen away).
    private void PlaceBoardBesideResults(bool landscape)
    {
        if (!landscape)
        {
            _boardColumn.Active = false;
        }
        else if (!_boardColumn.Active && ManagerLookup.Optional<PopupManager>()?.IsAnyPopupVisible() != true)
        {
            _boardColumn.Active = true;
            _board.AnimateShow(() => { });
        }
    }
}
