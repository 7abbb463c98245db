namespace Quillet.Engine;

/// <summary>
/// Reusable nodes made from one template (a factory). <see cref="Take"/> hands out a resting node
/// or makes one, puts it under a parent and activates it (its <c>OnEnable</c> runs again);
/// <see cref="Return"/> deactivates it (<c>OnDisable</c>) and parks it under the pool's inactive holder.
/// </summary>
public sealed class ObjectPool<T> where T : Node
{
    private readonly Func<T> _create;
    private readonly Stack<T> _free = new();
    private readonly Node _holder;

    /// <summary>A pool making nodes with <paramref name="create"/>, parking them under <paramref name="holderParent"/> (detached when null).</summary>
    public ObjectPool(Func<T> create, Node? holderParent = null, string? name = null)
    {
        _create = create ?? throw new ArgumentNullException(nameof(create));
        _holder = new Node(name ?? $"Pool<{typeof(T).Name}>");
        _holder.SetActive(false);
        holderParent?.AddChild(_holder);
    }

    /// <summary>Nodes resting in the pool.</summary>
    public int FreeCount => _free.Count;

    /// <summary>Nodes made so far.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>A node under <paramref name="parent"/>, active, at local position zero and scale one.</summary>
    public T Take(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        T? item = null;
        while (_free.TryPop(out var f))
        {
            if (!f.IsDestroyed)
            {
                item = f;
                break;
            }
        }
        if (item is null)
        {
            item = _create();
            CreatedCount++;
            item.SetActive(false);
        }
        item.LocalPosition = default;
        item.LocalScale = System.Numerics.Vector2.One;
        item.LocalRotation = 0f;
        item.SetParent(parent);
        item.SetActive(true);
        return item;
    }

    /// <summary>Makes nodes ahead of time.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var item = _create();
            CreatedCount++;
            item.SetActive(false);
            item.SetParent(_holder);
            _free.Push(item);
        }
    }

    /// <summary>Puts a node back: deactivated, its tweens killed, parked under the holder.</summary>
    public void Return(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsDestroyed || _free.Contains(item))
        {
            return;
        }
        item.KillTweensOf();
        item.SetActive(false);
        item.SetParent(_holder);
        _free.Push(item);
    }
}
