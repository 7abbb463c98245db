using Quillet.Engine;
using Quillet.Shell;
using Quillet.Ui;

namespace Quillet.Desktop;

/// <summary>
/// "--preview-home": once the game is ready it goes to the home screen, and with
/// "--preview-popup NAME" opens that popup there a moment later, for a look at either.
/// </summary>
internal sealed class HomePreview : Node
{
    private const float PopupDelaySeconds = 0.8f;
    private readonly GameLoader _loader;
    private readonly string? _popup;
    private bool _home;

    public HomePreview(GameLoader loader, string? popup) : base(nameof(HomePreview))
    {
        _loader = loader;
        _popup = popup;
    }

    protected override void Update()
    {
        if (_home || !_loader.IsGameReady || Context is not { } context)
        {
            return;
        }
        _home = true;
        context.Find<GameStateManager>()?.BackToIntro();
        if (_popup is { } name)
        {
            context.Tweens.DelayedCall(PopupDelaySeconds, () =>
            {
                if (context.Find<PopupManager>()?.ShowPopup(name) != true)
                {
                    Console.Error.WriteLine($"preview: no popup named {name}");
                }
            }, unscaled: true);
        }
    }
}
