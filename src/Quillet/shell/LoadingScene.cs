using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>
/// "LoadingScene", built in code: the loading screen (title, progress bar, version and user id
/// labels, the internet-required and start-up error panels, hidden at first) and the object that outlives it (the
/// loader with the managers needed before "MainScene" exists).
/// </summary>
public sealed class LoadingScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "LoadingScene";

    private static readonly Color SkyBottom = Color.FromHex("#5B7DB1");
    private static readonly Color SkyTop = Color.FromHex("#F6C28B");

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

        var internetRequired = canvas.AddChild(new StartupErrorPanel("InternetRequiredUI", "No connection",
            "Quillet needs an internet connection the first time it starts. Connect, then open the game again."));
        var startupError = canvas.AddChild(new StartupErrorPanel("StartupErrorUI", "Quillet could not start", ""));

        var loader = new GameLoader
        {
            loadingBar = bar,
            versionText = version,
            userIdText = userId,
            internetRequiredUI = internetRequired,
            internetRequiredUICloseButton = internetRequired.CloseButton,
            startupErrorUI = startupError,
            LoadingScreen = screen,
        };
        managers.AddChild(loader);

        context.Persistent.AddChild(managers);
        context.Persistent.AddChild(screen);
        return new LoadingScene(screen, managers, loader);
    }
}
