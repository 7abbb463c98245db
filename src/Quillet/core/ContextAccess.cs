using Quillet.Engine;
using Quillet.Platform;

namespace Quillet.Core;

/// <summary>The game a manager belongs to, and the platform layers registered in it.</summary>
internal static class ContextAccess
{
    /// <summary>The node's game; throws when the node is in none.</summary>
    public static GameContext Require(Node node) =>
        node.Context ?? throw new InvalidOperationException($"{node.Name} does not belong to a game.");

    /// <summary>The platform layers of the node's game.</summary>
    public static PlatformServices Platform(Node node) => Require(node).Get<PlatformServices>();
}
