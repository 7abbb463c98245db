namespace Quillet.Data;

/// <summary>
/// Base of the managers that read and change the player record: the record's owner,
/// <see cref="DataManager"/>, is found once when the manager is made. The start-up and the
/// composition make it before any of these, so it is absent only in a main scene opened without
/// the start-up (which sends the game back to the loading scene); there the manager answers as if
/// the player had no record yet.
/// </summary>
/// <typeparam name="T">The concrete manager type.</typeparam>
public abstract class RecordManager<T> : SingletonManager<T>
    where T : RecordManager<T>
{
    /// <summary>A manager found under <typeparamref name="T"/>, with the record's owner of the game current on this thread.</summary>
    protected RecordManager(string? name = null)
        : base(name)
    {
        DataOrNull = ManagerLookup.Optional<DataManager>();
    }

    /// <summary>The record's owner, or null in a game without one.</summary>
    protected DataManager? DataOrNull { get; }

    /// <summary>The record's owner.</summary>
    /// <exception cref="InvalidOperationException">The game has none.</exception>
    protected DataManager Data => DataOrNull ?? throw new InvalidOperationException("No DataManager is registered in this game.");
}
