using System.Numerics;

namespace Quillet.Engine.UI;

internal static class NodeSpaceExtensions
{
    /// <summary>A point of <paramref name="node"/>'s space expressed in <paramref name="other"/>'s space.</summary>
    public static Vector2 LocalToWorldIn(this Node node, Node other, Vector2 local) => other.WorldToLocal(node.LocalToWorld(local));
}
