using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>
/// "LoadingScene", built in code: the loading screen (title, progress bar, version and user id
/// labels, the internet-required panel, hidden at first) and the object that outlives it (the
/// loader with the managers needed before "MainScene" exists).
/// </summary>
public sealed class LoadingScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "LoadingScene";

    private static readonly Color SkyBottom = Color.FromHex("#5B7DB1");
    private static readonly Color SkyTop = Color.FromHex("#F6C28B");
    private static readonly Color Ink = Color.FromHex("#1F2A36");

    private LoadingScene(Node screen, Node managers, GameLoader loader)
    {
        Screen = screen;
        Managers = managers;
        Loader = loader;
    }

    /// <summary>The loading screen; removed at the end of start-up.</summary>
    public Node Screen { get; }

    /// <summary>The loader and the early managers; they survive the loading screen.</summary>
    public Node Managers { get; }

    /// <summary>The start-up routine's owner.</summary>
    public GameLoader Loader { get; }

    /// <summary>Builds the scene into the game: the screen drawn above everything, the managers kept.</summary>
    public static LoadingScene Build(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        using GameContext.CurrentScope current = context.MakeCurrent();

        var managers = new Node("LoadingScene managers");
        managers.AddChild(new SetDontDestroyOnLoad());
        GameComposition.AddStartupManagers(managers);

        var screen = new Node(NAME) { SortingOrder = 10000 };
        Canvas canvas = screen.AddChild(new Canvas("LoadingCanvas"));
        canvas.AddChild(new Sprite("Background")
        {
            // Wider than any game area, so the window's side bands are filled too.
            Size = new Vector2(4000, 1920),
            Color = SkyBottom,
            GradientColor = SkyTop,
        });
        canvas.AddChild(new Sprite("Glow")
        {
            Shape = SpriteShape.Ellipse,
            Size = new Vector2(760, 760),
            LocalPosition = new Vector2(0, 380),
            Color = Color.FromHex("#FFF3DC").WithAlpha(0.22f),
        });
        Label title = canvas.AddChild(new Label("Quillet", "Title")
        {
            Size = new Vector2(1000, 240),
            FontSize = 170,
            LocalPosition = new Vector2(0, 380),
            Color = Color.White,
        });
        title.Font = context.Resources.LoadFont("Fonts/Display");

        var bar = canvas.AddChild(new Slider("LoadingBar")
        {
            Size = new Vector2(720, 36),
            LocalPosition = new Vector2(0, -520),
            CornerRadius = 18,
            BackgroundColor = Color.White.WithAlpha(0.35f),
            FillColor = Color.White,
            Interactable = false,
        });
        var version = canvas.AddChild(new Label("", "VersionText")
        {
            Size = new Vector2(420, 60),
            FontSize = 34,
            LocalPosition = new Vector2(-290, -890),
            Alignment = TextAlignment.Left,
            Color = new Color(1f, 1f, 1f, 0.8f),
        });
        var userId = canvas.AddChild(new Label("", "UserIdText")
        {
            Size = new Vector2(620, 60),
            FontSize = 30,
            LocalPosition = new Vector2(190, -890),
            Alignment = TextAlignment.Right,
            Color = new Color(1f, 1f, 1f, 0.8f),
        });

        (Node panel, Button close) = BuildInternetRequiredPanel(canvas);

        var loader = new GameLoader
        {
            loadingBar = bar,
            versionText = version,
            userIdText = userId,
            internetRequiredUI = panel,
            internetRequiredUICloseButton = close,
            LoadingScreen = screen,
        };
        managers.AddChild(loader);

        context.Persistent.AddChild(managers);
        context.Persistent.AddChild(screen);
        return new LoadingScene(screen, managers, loader);
    }

    private static (Node Panel, Button Close) BuildInternetRequiredPanel(Canvas canvas)
    {
        var panel = canvas.AddChild(new Node("InternetRequiredUI") { SortingOrder = 100 });
        panel.AddChild(new Sprite("Dim") { Size = new Vector2(4000, 1920), Color = new Color(0f, 0f, 0f, 0.55f), RaycastTarget = true });
        var card = panel.AddChild(new Sprite("Card") { Size = new Vector2(880, 620), Color = Color.White, CornerRadius = 48 });
        card.AddChild(new Label("No connection", "Title")
        {
            Size = new Vector2(780, 110),
            FontSize = 64,
            LocalPosition = new Vector2(0, 200),
            Color = Ink,
        });
        card.AddChild(new Label("Quillet needs an internet connection the first time it starts. Connect, then open the game again.", "Message")
        {
            Size = new Vector2(760, 220),
            FontSize = 40,
            LocalPosition = new Vector2(0, 30),
            Color = Ink,
            Wrap = true,
        });
        var close = card.AddChild(new Button("CloseButton")
        {
            Size = new Vector2(420, 120),
            LocalPosition = new Vector2(0, -190),
            Color = Color.FromHex("#3F7FBF"),
            CornerRadius = 60,
        });
        close.AddChild(new Label("Quit", "Label") { Size = new Vector2(400, 110), FontSize = 52, Color = Color.White });
        panel.SetActive(false);
        return (panel, close);
    }
}
