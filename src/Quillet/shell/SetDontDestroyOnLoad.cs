using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>
/// Marks its parent to survive scene unloading: when it joins a game, its parent moves under the
/// game's persistent nodes.
/// </summary>
public sealed class SetDontDestroyOnLoad : Node
{
    /// <summary>Creates the marker.</summary>
    public SetDontDestroyOnLoad()
        : base(nameof(SetDontDestroyOnLoad))
    {
    }

    /// <summary>Moves <paramref name="node"/> under the persistent nodes of its game at once.</summary>
    public static void Apply(Node node, GameContext context)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(context);
        if (node.Parent != context.Persistent)
        {
            node.SetParent(context.Persistent);
        }
    }

    /// <summary>Whether <paramref name="node"/> is already among the persistent nodes of its game.</summary>
    public static bool IsKept(Node node, GameContext context)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(context);
        for (Node? n = node.Parent; n is not null; n = n.Parent)
        {
            if (n == context.Persistent)
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Parent is { } owner && Context is { } context && !IsKept(owner, context))
        {
            Apply(owner, context);
        }
    }
}
