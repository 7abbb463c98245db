using Quillet.Engine;
using Quillet.Engine.Tweens;

namespace Quillet.Desktop;

/// <summary>
/// What the program puts into a freshly opened game: this is the one place the start-up of the
/// game plugs into. For now it shows the loading screen with its bar filling.
/// </summary>
internal static class AppComposition
{
    public static void Start(GameContext context, AppOptions options)
    {
        var screen = new LoadingScreen();
        context.LoadScene(screen);
        screen.Progress = 0.15f;
        context.Tweens.To(() => screen.Progress, v => screen.Progress = v, 0.6f, 1.2f).SetEase(Ease.OutCubic).SetUnscaled();
        _ = options;
    }
}
