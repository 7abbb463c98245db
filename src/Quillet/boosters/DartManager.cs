using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// Dart mode: the screen dims, hidden cells rise above the dimming, and the next tap on one of
/// them reveals it for one dart (or its coin price). Entered and left by the dart button, left
/// also by the cancel control and by a dart's use.
/// </summary>
public sealed class DartManager : RecordManager<DartManager>, IDartMode
{
    private const int DART_SORTING = 5000;
    private static readonly Color RaisedTileColor = new(1f, 1f, 1f, 0.8f);

    private readonly List<BoardItem> _sortingIncreasedItems = [];
    private Button? _dartCancelButton;
    private LogManager? _log;
    private ChapterManager? _chapters;

    /// <summary>A dart manager, off.</summary>
    public DartManager()
    {
        Name = nameof(DartManager);
        FoundAs<IDartMode>();
    }

    /// <summary>The dimming overlay of dart mode.</summary>
    public Node? dartCanvas { get; set; }

    /// <summary>The dart button's control, hidden in dart mode.</summary>
    public Node? dartButton { get; set; }

    /// <summary>The cancel control, shown in dart mode; its click leaves dart mode while the manager is enabled.</summary>
    public Button? dartCancelButton
    {
        get => _dartCancelButton;
        set
        {
            _dartCancelButton?.RemoveListener(OnDartCancelButtonClick);
            _dartCancelButton = value;
            if (IsLive)
            {
                _dartCancelButton?.AddListener(OnDartCancelButtonClick);
            }
        }
    }

    /// <summary>Whether dart mode is on.</summary>
    public bool isDartModeActive { get; private set; }

    /// <summary>Cells raised above the overlay while dart mode is on.</summary>
    public IReadOnlyList<BoardItem> SortingIncreasedItems => _sortingIncreasedItems;

    /// <summary>Finds the analytics log and the level sets (both required) and is ready.</summary>
    public override void Init()
    {
        _log = ManagerLookup.Require<LogManager>();
        _chapters = ManagerLookup.Require<ChapterManager>();
        SetReady();
    }

    /// <summary>Whether dart mode is on.</summary>
    public bool IsDartModeActive() => isDartModeActive;

    /// <summary>Dims the screen and raises every hidden cell above the dimming, so a tap can choose one.</summary>
    public void ActivateDartMode()
    {
        isDartModeActive = true;
        SetActive(dartCanvas, true);
        foreach (var item in BoardItems())
        {
            if (item.GetState() != LetterState.Hidden)
            {
                continue;
            }

            item.SortingOrder += DART_SORTING;
            _sortingIncreasedItems.Add(item);
            item.HiddenTile.Color = RaisedTileColor;
        }

        SetActive(dartButton, false);
        SetActive(_dartCancelButton, true);
        PlaySound("popupOpen");
    }

    /// <summary>Leaves dart mode: the cells go back under the overlay with the level set's hidden-tile colour.</summary>
    public void DeactivateDartMode()
    {
        isDartModeActive = false;
        SetActive(dartCanvas, false);
        var hiddenColor = HiddenTileColor();
        foreach (var item in _sortingIncreasedItems)
        {
            item.SortingOrder -= DART_SORTING;
            item.HiddenTile.Color = hiddenColor;
        }

        _sortingIncreasedItems.Clear();
        SetActive(dartButton, true);
        SetActive(_dartCancelButton, false);
        PlaySound("popupClose");
    }

    /// <summary>The cancel control: leaves dart mode.</summary>
    public void OnDartCancelButtonClick() => DeactivateDartMode();

    /// <summary>
    /// The player tapped a hidden cell in dart mode: pays one dart, or its price in coins when
    /// none is in stock, and reveals exactly that cell as a hint. With neither, dart mode just ends.
    /// </summary>
    public void UseDart(BoardItem boardItem)
    {
        ArgumentNullException.ThrowIfNull(boardItem);
        DeactivateDartMode();

        var data = Data;
        var cost = BoosterCost.Decide(data.GetInventoryValue(InventoryType.Dart), data.GetInventoryValue(InventoryType.Coin), GameConfig.DART_COIN_PRICE);
        if (cost.IsShop)
        {
            return;
        }

        (_log ?? throw new InvalidOperationException("DartManager is not initialised.")).Log(cost.FromStock ? "DartUsed_Inventory" : "DartUsed_Coin");
        data.ForceAdd(cost.ToSpend(InventoryType.Dart));
        data.CountStatistic(StatisticKind.HintUsed);
        PlaySound("hint");
        boardItem.GiveRewards();
        boardItem.AnimateHint();

        BoosterRewards.CheckGemEvent(dartButton ?? this, fromLeft: true);
        ManagerLookup.Require<SignalBus>().Fire(new BoosterUsedSignal(InventoryType.Dart));
        BoosterRewards.SavePlayState();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        _dartCancelButton?.AddListener(OnDartCancelButtonClick);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _dartCancelButton?.RemoveListener(OnDartCancelButtonClick);
        base.OnDisable();
    }

    private static void SetActive(Node? node, bool active)
    {
        if (node is not null)
        {
            node.Active = active;
        }
    }

    private void PlaySound(string clip) => Context?.Find<AudioManager>()?.PlaySound(clip);

    private Color HiddenTileColor()
    {
        var model = ManagerLookup.Require<ILevelFlow>().GetLevelModel();
        var chapters = _chapters ?? throw new InvalidOperationException("DartManager is not initialised.");
        var set = model is null ? new LevelSetData() : chapters.GetLevelSet(model.gameMode, model.levelNo);
        return set.tileHiddenBgColor.ToColor();
    }

    private static IReadOnlyList<BoardItem> BoardItems() =>
        ManagerLookup.Require<ILevelScreenFlow>().GameSceneController?.BoardController?.GetBoardItems() ?? (IReadOnlyList<BoardItem>)[];
}
