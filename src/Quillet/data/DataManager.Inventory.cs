namespace Quillet.Data;

public sealed partial class DataManager
{
    /// <summary>The displayed amount of <paramref name="type"/> (a missing entry is created with its default).</summary>
    public int GetInventoryValue(InventoryType type) => Displayed.GetInventoryValue(type);

    /// <summary>Adds the item to the saved record only and returns the commit to submit when it is shown.</summary>
    public InventoryCommit CommitToInventory(InventoryData inventoryData)
    {
        ArgumentNullException.ThrowIfNull(inventoryData);
        Saved.IncreaseInventoryValue(inventoryData);
        return Issue(new InventoryCommit(inventoryData));
    }

    /// <summary>
    /// Adds every item to the saved record in order and returns one commit that refers to
    /// <paramref name="inventoryDataList"/> itself; the caller must not change the list afterwards.
    /// </summary>
    public InventoryCommit CommitToInventory(List<InventoryData> inventoryDataList)
    {
        ArgumentNullException.ThrowIfNull(inventoryDataList);
        DataModel saved = Saved;
        foreach (InventoryData item in inventoryDataList)
        {
            saved.IncreaseInventoryValue(item);
        }

        return Issue(new InventoryCommit(inventoryDataList));
    }

    /// <summary>
    /// Adds the commit's items to the displayed record, telling the listeners each old and new
    /// amount. Submit each commit once: a second submit adds again.
    /// </summary>
    /// <exception cref="InvalidOperationException">This manager did not issue the commit; nothing changes.</exception>
    public void SubmitToInventory(InventoryCommit inventoryCommit)
    {
        ArgumentNullException.ThrowIfNull(inventoryCommit);
        if (!ReferenceEquals(inventoryCommit.Issuer, this))
        {
            throw new InvalidOperationException("Cannot find commit! " + inventoryCommit);
        }

        foreach (InventoryData item in inventoryCommit.GetInventoryDataList())
        {
            AddDisplayed(item);
        }
    }

    /// <summary>Adds the item to both copies at once and tells the listeners; used with negative amounts for spending.</summary>
    public void ForceAdd(InventoryData inventoryData)
    {
        ArgumentNullException.ThrowIfNull(inventoryData);
        Saved.IncreaseInventoryValue(inventoryData);
        AddDisplayed(inventoryData);
    }

    /// <summary>Registers a listener (duplicates allowed).</summary>
    public void ListenInventoryChange(IInventoryListener listener) => _inventoryListeners.Add(listener);

    /// <summary>Removes the first registration of <paramref name="listener"/>.</summary>
    public void UnlistenInventoryChange(IInventoryListener listener) => _inventoryListeners.Remove(listener);

    /// <summary>Tells every listener, in registration order, even when the amount did not change.</summary>
    public void NotifyInventoryChange(InventoryType type, int oldValue, int newValue)
    {
        // A listener may unregister while being told; the rest of this round still hears it.
        foreach (IInventoryListener listener in _inventoryListeners.ToArray())
        {
            listener.InventoryChanged(type, oldValue, newValue);
        }
    }

    // A commit knows the manager that issued it, so the manager keeps no history of every commit
    // ever issued (a long session issues thousands, each holding its list).
    private InventoryCommit Issue(InventoryCommit commit)
    {
        commit.Issuer = this;
        return commit;
    }

    private void AddDisplayed(InventoryData item)
    {
        DataModel displayed = Displayed;
        int oldValue = displayed.GetInventoryValue(item.type);
        displayed.IncreaseInventoryValue(item);
        int newValue = displayed.GetInventoryValue(item.type);
        NotifyInventoryChange(item.type, oldValue, newValue);
    }
}
