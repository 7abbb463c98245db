using System.Numerics;
using Quillet.Data;
using Quillet.Engine;

namespace Quillet.Scene;

/// <summary>A centred row of reward icons with amounts, from which claim flights start.</summary>
public sealed class RewardsController : Node
{
    private const float Spacing = 1.25f;

    private readonly ObjectPool<RewardItem> _pool;
    private readonly List<RewardItem> _items = [];

    /// <summary>An empty row.</summary>
    public RewardsController()
        : base(nameof(RewardsController))
    {
        _pool = new ObjectPool<RewardItem>(() => new RewardItem(), this, "RewardPool");
    }

    /// <summary>One item per entry, in list order.</summary>
    public void Init(List<InventoryData> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Clear();
        foreach (var entry in list)
        {
            Add(entry);
        }
        Arrange();
    }

    /// <summary>One item.</summary>
    public void Init(InventoryData inventoryData)
    {
        Clear();
        Add(inventoryData);
        Arrange();
    }

    private void Add(InventoryData entry)
    {
        var item = _pool.Take(this);
        item.LocalScale = Vector2.One;
        item.Init(entry);
        _items.Add(item);
    }

    private void Arrange()
    {
        float start = -(_items.Count - 1) * Spacing / 2f;
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].LocalPosition = new Vector2(start + i * Spacing, 0f);
        }
    }

    /// <summary>The first item of a type, or null.</summary>
    public RewardItem? GetRewardItem(InventoryType type)
    {
        foreach (var item in _items)
        {
            if (item.GetInventoryData()?.type == type)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>The _items in creation order.</summary>
    public List<RewardItem> GetRewardItems() => _items;

    /// <summary>Returns every item to the pool.</summary>
    public void Clear()
    {
        foreach (var item in _items)
        {
            _pool.Return(item);
        }
        _items.Clear();
    }
}
