using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Raylib;
using Quillet.Engine.UI;

namespace Quillet.Desktop;

/// <summary>
/// A window that only says why Quillet cannot start (already running, content missing), with a
/// button that closes it. The same text always goes to the console too; without a display the
/// console is all there is.
/// </summary>
internal static class MessageScreen
{
    private static readonly Color Ink = Color.FromHex("#1F2A36");

    /// <summary>Prints the message, shows it in a window when one can open, and returns <paramref name="exitCode"/>.</summary>
    public static int Show(AppOptions options, string title, string message, int exitCode)
    {
        Console.Error.WriteLine($"Quillet: {title}. {message}");
        if (options.Headless || DisplayCheck.Problem() is not null)
        {
            return exitCode;
        }

        var host = new RaylibHost(new RaylibHostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Silent = true,
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
        host.Run(context => Build(context, title, message));
        return exitCode;
    }

    private static void Build(GameContext context, string title, string message)
    {
        Canvas canvas = context.Scene.AddChild(new Canvas("Message"));
        canvas.AddChild(new Sprite("Background") { Size = new Vector2(4000, 1920), Color = Color.FromHex("#5B7DB1"), GradientColor = Color.FromHex("#F6C28B") });
        Sprite card = canvas.AddChild(new Sprite("Card") { Size = new Vector2(900, 760), Color = Color.White, CornerRadius = 48 });
        card.AddChild(new Label(title, "Title") { Size = new Vector2(800, 120), FontSize = 60, LocalPosition = new Vector2(0, 270), Color = Ink, ShrinkToFit = true });
        card.AddChild(new Label(message, "Text") { Size = new Vector2(800, 360), FontSize = 38, LocalPosition = new Vector2(0, 20), Color = Ink, Wrap = true, ShrinkToFit = true });
        Button close = card.AddChild(new Button("CloseButton") { Size = new Vector2(420, 120), LocalPosition = new Vector2(0, -270), Color = Color.FromHex("#3F7FBF"), CornerRadius = 60 });
        close.AddChild(new Label("Close", "Label") { Size = new Vector2(400, 110), FontSize = 52, Color = Color.White });
        close.AddListener(context.System.Quit);
    }
}
