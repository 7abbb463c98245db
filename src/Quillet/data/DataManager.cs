using Quillet.Engine;
using Quillet.Shell;

namespace Quillet.Data;

/// <summary>
/// The single owner of the player record at run time. Keeps the saved record, where every change
/// lands at once and which <see cref="Save"/> writes, and the displayed record, whose inventory
/// amounts the player sees and which changes only when a commit is submitted or by <see cref="ForceAdd"/>.
/// </summary>
public sealed partial class DataManager : SingletonManager<DataManager>
{
    private readonly List<IInventoryListener> _inventoryListeners = [];
    private DataModel? _dataModel;
    private DataModel? _preSubmitDataModel;
    private IDataLoader? _dataLoader;
    private IDataSaver? _dataSaver;
    private bool _savePending;

    /// <summary>Makes the loader and saver that <see cref="Init()"/> uses; set by the shell before start-up.</summary>
    public Func<(IDataLoader Loader, IDataSaver Saver)>? StorageFactory { get; set; }

    private DataModel Saved => _dataModel ?? throw new InvalidOperationException("The player record is not loaded yet.");

    private DataModel Displayed => _preSubmitDataModel ?? throw new InvalidOperationException("The player record is not loaded yet.");

    /// <summary>Creates the storage pair through <see cref="StorageFactory"/> and loads; ready once a record arrives.</summary>
    public override void Init()
    {
        Func<(IDataLoader Loader, IDataSaver Saver)> factory = StorageFactory
            ?? throw new InvalidOperationException("No storage for the player record is configured.");
        (IDataLoader loader, IDataSaver saver) = factory();
        Init(loader, saver);
    }

    /// <summary>Uses <paramref name="loader"/> and <paramref name="saver"/> and loads; ready once a record arrives.</summary>
    public void Init(IDataLoader loader, IDataSaver saver)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(saver);
        _dataLoader = loader;
        _dataSaver = saver;
        Load(SetReady);
    }

    /// <summary>
    /// Loads the record: it becomes the saved record and a clone of it the displayed record, then
    /// <paramref name="complete"/> runs. Listeners are not told and issued commits stay valid.
    /// </summary>
    public void Load(Action complete) => Load(complete, failed: null);

    /// <summary>
    /// As <see cref="Load(Action)"/>; when the loader delivers no record both copies stay as they
    /// were, <paramref name="complete"/> does not run and <paramref name="failed"/> does.
    /// </summary>
    public void Load(Action complete, Action? failed)
    {
        IDataLoader loader = _dataLoader ?? throw new InvalidOperationException("DataManager has no loader; call Init first.");
        loader.Load(record =>
        {
            if (record is null)
            {
                // Never stand in a fresh record here: the next save would overwrite the stored one.
                Log.Error("[DataManager] The player record could not be loaded.");
                failed?.Invoke();
                return;
            }

            _dataModel = record;
            _preSubmitDataModel = record.Clone();
            complete();
        });
    }

    /// <summary>True while a save was asked for and the record has not been handed to the saver yet.</summary>
    public bool IsSavePending => _savePending;

    /// <summary>
    /// Asks for the saved record to be handed to the saver. Asked during a frame (input, a
    /// callback, an update: every player action), the record is handed over once, at the end of
    /// that frame, so every stored record holds all the effects of one action (a found word's
    /// cells, quest progress and reward together) and never a state in between. Asked between
    /// frames it is handed over at once. The saver's result is not used.
    /// </summary>
    public void Save()
    {
        _ = _dataSaver ?? throw new InvalidOperationException("DataManager has no saver; call Init first.");
        if (_savePending)
        {
            return;
        }

        _savePending = true;
        if (Context is { IsInFrame: true } context)
        {
            context.AtEndOfFrame(FlushSave);
        }
        else
        {
            FlushSave();
        }
    }

    /// <summary>Hands the record to the saver now if a save is pending (the end of the frame, or the game closing).</summary>
    public void FlushSave()
    {
        if (!_savePending || _dataSaver is not { } saver)
        {
            return;
        }

        _savePending = false;
        saver.Save(Saved);
    }

    /// <summary>Where the record is loaded from.</summary>
    public IDataLoader? GetDataLoader() => _dataLoader;

    /// <summary>Where the record is written to.</summary>
    public IDataSaver? GetDataSaver() => _dataSaver;

    /// <summary>A clone of the saved record, taken before the player's account changes.</summary>
    public DataModel GetPreSignOutDataModel() => Saved.Clone();

    /// <summary>Makes <paramref name="preSignOutDataModel"/> the saved record and a clone of it the displayed one; listeners are not told.</summary>
    public void SetDataAfterSignOut(DataModel preSignOutDataModel)
    {
        ArgumentNullException.ThrowIfNull(preSignOutDataModel);
        _dataModel = preSignOutDataModel;
        _preSubmitDataModel = preSignOutDataModel.Clone();
    }

    /// <summary>Replaces both copies by new records.</summary>
    public void ResetAllData()
    {
        _dataModel = new DataModel();
        _preSubmitDataModel = new DataModel();
    }

    /// <summary>Raises an error without a message.</summary>
    public void FireException() => throw new InvalidOperationException();
}
