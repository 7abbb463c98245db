namespace Quillet.Engine;

/// <summary>The root of a game's tree; the only node without a parent that is live.</summary>
internal sealed class SceneRoot() : Node("Root");
