using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>
/// A card over the loading screen that says why start-up cannot go on, with one button that
/// quits: the internet-required panel of a first start offline, and the panel of a start-up
/// step that did not finish in time. Hidden until shown.
/// </summary>
public sealed class StartupErrorPanel : Node
{
    private static readonly Color Ink = Color.FromHex("#1F2A36");

    private readonly Label _message;

    /// <summary>A hidden panel with <paramref name="title"/> and <paramref name="message"/>.</summary>
    public StartupErrorPanel(string name, string title, string message)
        : base(name)
    {
        SortingOrder = 100;
        AddChild(new Sprite("Dim") { Size = new Vector2(4000, 1920), Color = new Color(0f, 0f, 0f, 0.55f), RaycastTarget = true });
        var card = AddChild(new Sprite("Card") { Size = new Vector2(880, 620), Color = Color.White, CornerRadius = 48 });
        card.AddChild(new Label(title, "Title")
        {
            Size = new Vector2(780, 110),
            FontSize = 64,
            LocalPosition = new Vector2(0, 200),
            Color = Ink,
            ShrinkToFit = true,
        });
        _message = card.AddChild(new Label(message, "Message")
        {
            Size = new Vector2(760, 220),
            FontSize = 40,
            LocalPosition = new Vector2(0, 30),
            Color = Ink,
            Wrap = true,
            ShrinkToFit = true,
        });
        CloseButton = card.AddChild(new Button("CloseButton")
        {
            Size = new Vector2(420, 120),
            LocalPosition = new Vector2(0, -190),
            Color = Color.FromHex("#3F7FBF"),
            CornerRadius = 60,
        });
        CloseButton.AddChild(new Label("Quit", "Label") { Size = new Vector2(400, 110), FontSize = 52, Color = Color.White });
        SetActive(false);
    }

    /// <summary>The only button: it quits the app.</summary>
    public Button CloseButton { get; }

    /// <summary>The message shown.</summary>
    public string Message => _message.Text;

    /// <summary>Shows the panel for a start-up step that did not finish in time.</summary>
    public void Show(string step)
    {
        _message.Text = step + " did not finish. Your saved game was not changed. Quit, then open Quillet again; "
            + "if this keeps happening, the log file in Quillet's data folder says more.";
        SetActive(true);
    }

    /// <summary>Shows the panel for a start-up step that failed, with the reason.</summary>
    public void ShowFailure(string step, string reason)
    {
        _message.Text = step + " failed: " + reason + ". Your saved game was not changed. Quit, fix this, then open Quillet again; "
            + "the log file in Quillet's data folder says more.";
        SetActive(true);
    }
}
