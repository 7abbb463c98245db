/*
 * Kills a node's tweens through its context, doing nothing without one.
 */
namespace Quillet.Engine;

internal static class NodeTweenCleanup
{
    public static void KillTweensOf(this Node node) => node.Context?.Tweens.KillTarget(node, false);
}
