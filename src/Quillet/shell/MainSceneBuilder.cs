using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>
/// "MainScene", built in code, one part per frame so the loading bar moves. Each screen adds
/// itself with one line in <see cref="Parts"/>, in drawing order (later parts draw above).
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "MainScene";

    /// <summary>The parts of the scene, in the order they are built.</summary>
    public static IReadOnlyList<(string Name, Action<MainSceneParts> Build)> Parts { get; } =
    [
        ("Managers", GameComposition.AddMainSceneManagers),
        ("Screens", MainSceneScreens.Build),
        // The popups add their builder here.
    ];

    /// <summary>Starts building the scene; drive it with <see cref="MainSceneLoad.Step"/> once a frame.</summary>
    public static MainSceneLoad BeginLoad(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var scene = new Node(NAME);
        Canvas canvas = scene.AddChild(new Canvas("MainCanvas"));
        Node managers = scene.AddChild(new Node("Managers"));
        scene.AddChild(new EditorPlayControl());
        return new MainSceneLoad(new MainSceneParts(context, scene, canvas, managers), Parts);
    }

    /// <summary>Builds the whole scene at once (tests and tools).</summary>
    public static Node Build(GameContext context)
    {
        MainSceneLoad load = BeginLoad(context);
        while (!load.IsDone)
        {
            load.Step();
        }

        return load.Scene;
    }
}
