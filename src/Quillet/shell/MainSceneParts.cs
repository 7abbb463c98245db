using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>What a part of "MainScene" is built into: the scene, its canvas and its managers node.</summary>
/// <param name="Context">The game being built.</param>
/// <param name="Scene">The scene's root node.</param>
/// <param name="Canvas">The scene's UI canvas (1080 × 1920 reference units).</param>
/// <param name="Managers">The node holding the scene's managers.</param>
public sealed record MainSceneParts(GameContext Context, Node Scene, Canvas Canvas, Node Managers);
