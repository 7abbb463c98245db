using Quillet.Level;
using Quillet.Scene;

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
        GameScreen game = GameScreenBuilder.Build(parts.Scene);
        IntroSceneController intro = parts.Canvas.AddChild(new IntroSceneController());
        GameStateManager flow = GameStateManager.Instance;
        flow.GameSceneController = game.Controller;
        flow.BackgroundController = game.Background;
        flow.IntroSceneController = intro;
    }
}
