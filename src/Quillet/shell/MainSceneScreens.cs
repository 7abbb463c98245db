using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// The screens of "MainScene" (a part of <see cref="MainSceneBuilder"/>): the game screen below,
/// the home screen above it, both handed to <see cref="GameStateManager"/>. The screens' own
/// builders take this place as they are written.
/// </summary>
public static class MainSceneScreens
{
    /// <summary>Creates the game and home screens in the canvas and wires them to the game flow.</summary>
    public static void Build(MainSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        // The picture behind every screen, in world units; the home screen shows the picture of the day.
        if (parts.Context.Find<BackgroundController>() is not { } background)
        {
            background = parts.Scene.AddChild(new BackgroundController());
            parts.Context.Set(background);
        }

        // The level screen sits under a switch so that popups can make it non-interactive.
        InteractionSwitch gameSwitch = parts.Scene.AddChild(new InteractionSwitch("GameScreen"));
        GameScreen game = GameScreenBuilder.Build(gameSwitch);
        parts.Context.Set(game);
        GameStateManager flow = GameStateManager.Instance;
        flow.GameSceneController = game.Controller;
        flow.BackgroundController = background;
        PopupManager.InstanceOrNull?.AddScreenSwitch(gameSwitch);
        // The level screen's coin counter opens the shop as the home screen's coin display does.
        game.Coins.shopButton.AddListener(() => CoinHud.OpenShop(null));
        HomeScreenBuilder.Build(parts.Canvas);
    }
}
