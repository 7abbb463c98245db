using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Hosting;

namespace Quillet.Shell;

/// <summary>
/// Lays the home screen out for the game area's shape. Portrait: as built, one column. Landscape:
/// the game's name and the play button take the left half, the feature tiles that show the right
/// half, larger, two to a row around its middle; the settings button and the counters keep to the
/// window's top corners. In a window
/// narrower than the portrait screen, which shows more height, they keep to its top.
/// </summary>
public sealed class HomeScreenLayout : ShapeLayout
{
    // Canvas units: the reference height every canvas has, and the portrait screen's half width.
    private const float CanvasHeight = 1920f;
    private const float PortraitHalfWidth = 540f;
    private const float LandscapeTitleY = 330f;
    private const float LandscapePlayY = -230f;
    private const float LandscapeTileScale = 1.25f;
    // The tiles in a square of two by two around the right half's middle.
    private static readonly Vector2 LandscapeTileStep = new(400f, 400f);

    private readonly Node _settings;
    private readonly Node[] _rightCorner;
    private readonly Node _title;
    private readonly Node _tileRoot;
    private readonly Node[] _tiles;
    private readonly Node _bottom;
    private readonly Vector2 _settingsAt;
    private readonly Vector2[] _rightCornerAt;
    private readonly Vector2 _titleAt;
    private readonly Vector2 _bottomAt;
    private readonly Vector2[] _tilesAt;

    /// <summary>
    /// A layout over the home screen's parts, each where the portrait screen puts it; the tiles
    /// under their common parent, in reading order (top left, top right, bottom left, bottom right).
    /// </summary>
    public HomeScreenLayout(Node settings, Node[] rightCorner, Node title, Node tileRoot, Node[] tiles, Node bottom) : base(nameof(HomeScreenLayout))
    {
        _settings = settings;
        _rightCorner = rightCorner;
        _title = title;
        _tileRoot = tileRoot;
        _tiles = tiles;
        _bottom = bottom;
        _settingsAt = settings.LocalPosition;
        _rightCornerAt = [.. rightCorner.Select(n => n.LocalPosition)];
        _titleAt = title.LocalPosition;
        _bottomAt = bottom.LocalPosition;
        _tilesAt = [.. tiles.Select(n => n.LocalPosition)];
    }

    /// <inheritdoc/>
    protected override int LayoutState
    {
        get
        {
            int shown = 0;
            for (int i = 0; i < _tiles.Length; i++)
            {
                shown |= _tiles[i].Active ? 1 << i : 0;
            }
            return shown;
        }
    }

    /// <inheritdoc/>
    protected override void Apply(ScreenShape shape)
    {
        // The top bar keeps to the corners in every shape wider than the portrait screen, and to
        // the top in a narrower one (the canvas keeps its width there and shows more height).
        float corner = MathF.Max(0f, shape.WidthFor(CanvasHeight) / 2f - PortraitHalfWidth);
        float lift = MathF.Max(0f, PortraitHalfWidth * 2f / shape.Aspect - CanvasHeight) / 2f;
        _settings.LocalPosition = _settingsAt + new Vector2(-corner, lift);
        for (int i = 0; i < _rightCorner.Length; i++)
        {
            _rightCorner[i].LocalPosition = _rightCornerAt[i] + new Vector2(corner, lift);
        }
        if (shape.IsLandscape)
        {
            float column = shape.WidthFor(CanvasHeight) / 4f;
            _title.LocalPosition = new Vector2(-column, LandscapeTitleY);
            _bottom.LocalPosition = new Vector2(-column, LandscapePlayY);
            // The tiles' common parent grows them (their own scale is the entry animation's).
            _tileRoot.LocalPosition = new Vector2(column, 0f);
            _tileRoot.LocalScale = new Vector2(LandscapeTileScale);
            // The tiles that show, in reading order, two to a row, the rows around the middle.
            Node[] shown = [.. _tiles.Where(t => t.Active)];
            int rows = (shown.Length + 1) / 2;
            for (int i = 0; i < shown.Length; i++)
            {
                float across = shown.Length - i == 1 && i % 2 == 0 ? 0f : i % 2 - 0.5f;
                var cell = new Vector2(across, (rows - 1) / 2f - i / 2);
                shown[i].LocalPosition = cell * LandscapeTileStep / LandscapeTileScale;
            }
        }
        else
        {
            _title.LocalPosition = _titleAt;
            _bottom.LocalPosition = _bottomAt;
            _tileRoot.LocalPosition = Vector2.Zero;
            _tileRoot.LocalScale = Vector2.One;
            for (int i = 0; i < _tiles.Length; i++)
            {
                _tiles[i].LocalPosition = _tilesAt[i];
            }
        }
    }
}
