/*
 * Builds a fixed tree of nodes once, in the constructor: a canvas with the background, glow,
 * title, progress bar and status line as its children. Only the bar and the status label are kept
 * in fields. Callers change the screen later through the two properties, which read and write
 * those nodes directly, so no second copy of the state can drift.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Desktop;

/// <summary>The first screen: a soft gradient background, the title and a progress bar.</summary>
internal sealed class LoadingScreen : Node
{
    /// <summary>
    /// MessageScreen writes the same two colours as literals for its own background, so a change
    /// here must be repeated there to keep both screens alike.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#F6C28B");
    public static readonly Color SkyBottom = Color.FromHex("#5B7DB1");

    private readonly Slider _bar;
    private readonly Label _status;

    public LoadingScreen() : base("LoadingScreen")
    {
        var canvas = AddChild(new Canvas());
        // Wider than any game area so the background also fills the window's side bands.
        canvas.AddChild(new Sprite("Background")
        {
            Size = new Vector2(4000, 1920),
            Color = SkyBottom,
            GradientColor = SkyTop,
        });
        // Equal sides make the ellipse a circle, and its position matches the title's, so the two
        // must be moved together.
        canvas.AddChild(new Sprite("Glow")
        {
            Shape = SpriteShape.Ellipse,
            Size = new Vector2(760, 760),
            LocalPosition = new Vector2(0, 380),
            Color = Color.FromHex("#FFF3DC").WithAlpha(0.22f),
        });
        var title = canvas.AddChild(new Label("Quillet", "Title")
        {
            Size = new Vector2(1000, 240),
            LocalPosition = new Vector2(0, 380),
            FontSize = 200,
            Color = Color.White,
        });
        // Without a context this assigns null instead of failing.
        title.Font = Context?.Resources.LoadFont("Fonts/Display");
        _bar = canvas.AddChild(new Slider("Progress")
        {
            Size = new Vector2(640, 36),
            LocalPosition = new Vector2(0, -520),
            CornerRadius = 18,
            BackgroundColor = Color.White.WithAlpha(0.35f),
            FillColor = Color.White,
        });
        _status = canvas.AddChild(new Label("Loading", "Status")
        {
            Size = new Vector2(800, 80),
            LocalPosition = new Vector2(0, -600),
            FontSize = 44,
            Color = Color.White.WithAlpha(0.85f),
        });
    }

    /// <summary>The shown progress, 0..1.</summary>
    public float Progress
    {
        get => _bar.Value;
        // Passed on as given; this property does not clamp to 0..1.
        set => _bar.Value = value;
    }

    /// <summary>The line under the bar.</summary>
    public string Status
    {
        get => _status.Text;
        set => _status.Text = value;
    }
}
