using System.Collections;
using System.Globalization;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Features;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Boosters;

/// <summary>
/// A booster button of the level screen: shows its stock or its coin price, counts up when stock
/// arrives, and on a click takes the booster from stock or buys it with coins, or opens the shop.
/// </summary>
public abstract class BoosterButton : Node, IInventoryListener
{
    private const float COUNT_SECONDS_PER_UNIT = 0.05f;
    private const float COUNT_MAX_SECONDS = 0.5f;
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_SECONDS = 0.05f;

    private Routine? _waitForData;
    private DataManager? _data;
    private HintManager? _hints;
    private TutorialManager? _tutorials;
    private bool _listening;
    private bool _pulsing;
    private int _shownCount;

    /// <summary>A booster button.</summary>
    protected BoosterButton(string name)
        : base(name)
    {
    }

    /// <summary>Plays "Reminder".</summary>
    public Animator? animator { get; set; }

    /// <summary>The coin price label.</summary>
    public Label? coinAmountText { get; set; }

    /// <summary>The stock label.</summary>
    public Label? inventoryAmountText { get; set; }

    /// <summary>Shown when the stock is 0 (the price badge).</summary>
    public Node? empty { get; set; }

    /// <summary>Shown when the stock is above 0 (the stock badge).</summary>
    public Node? full { get; set; }

    /// <summary>The clickable control.</summary>
    public Button? button { get; set; }

    /// <summary>The running count-up, if any.</summary>
    public Tween? textTween { get; private set; }

    /// <summary>Opens the shop when the player can pay neither from stock nor with coins; the shop popup when not set.</summary>
    public Action? OpenShop { get; set; }

    /// <summary>The inventory type of the booster's stock.</summary>
    public abstract InventoryType StockType { get; }

    /// <summary>The coin price shown and paid when the stock is empty.</summary>
    public abstract int CoinPrice { get; }

    /// <summary>Shows the displayed stock and the badge that goes with it.</summary>
    public void Refresh()
    {
        var stock = Data.GetInventoryValue(StockType);
        ShowCount(stock);
        SetActive(empty, stock == 0);
        SetActive(full, stock > 0);
    }

    /// <summary>Plays the button's "Reminder" animation.</summary>
    public void AnimateReminder() => animator?.Play("Reminder");

    /// <inheritdoc />
    public void InventoryChanged(InventoryType type, int oldValue, int newValue)
    {
        if (type != StockType)
        {
            return;
        }

        if (newValue <= oldValue)
        {
            Refresh();
            return;
        }

        SetActive(full, true);
        SetActive(empty, false);
        textTween?.Kill();
        ShowCount(oldValue);
        SetInteractable(false);
        var tweens = (Context ?? throw new InvalidOperationException("The booster button is in no game.")).Tweens;
        var seconds = Math.Clamp((newValue - oldValue) * COUNT_SECONDS_PER_UNIT, 0f, COUNT_MAX_SECONDS);
        textTween = tweens.Value(oldValue, newValue, seconds, value =>
            {
                var whole = (int)MathF.Floor(value);
                if (whole != _shownCount)
                {
                    ShowCount(whole);
                    Pulse();
                }
            })
            .OnComplete(() =>
            {
                textTween = null;
                SetInteractable(true);
                LocalScale = System.Numerics.Vector2.One;
                Refresh();
            });
    }

    /// <summary>Whether the button may be clicked now (false while its stock counts up).</summary>
    public bool IsInteractable => button?.Interactable ?? true;

    /// <summary>The click: the booster's own handling.</summary>
    public abstract void OnClick();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        // The boosters' managers are made before the screens that hold these buttons.
        _hints = ManagerLookup.Require<HintManager>();
        _tutorials = ManagerLookup.Require<TutorialManager>();
        button?.AddListener(OnClick);
        if (coinAmountText is not null)
        {
            coinAmountText.Text = CoinPrice.ToString(CultureInfo.InvariantCulture);
        }

        _waitForData = Context?.Routines.Start(this, WaitForData());
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        button?.RemoveListener(OnClick);
        Context?.Routines.Stop(_waitForData);
        _waitForData = null;
        if (_listening && _data is { } data && data.IsReady())
        {
            data.UnlistenInventoryChange(this);
        }

        _listening = false;
        base.OnDisable();
    }

    /// <summary>The record's owner, once it has loaded the record.</summary>
    protected DataManager Data => _data ?? throw new InvalidOperationException("The player record is not loaded yet.");

    /// <summary>The hints and the reminder.</summary>
    protected HintManager Hints => _hints ?? throw new InvalidOperationException("The booster button is not enabled.");

    /// <summary>The tutorials a click may complete.</summary>
    protected TutorialManager Tutorials => _tutorials ?? throw new InvalidOperationException("The booster button is not enabled.");

    /// <summary>True while a swipe is held on the letter wheel: booster clicks are ignored then.</summary>
    protected static bool IsSwipeInProgress() =>
        ManagerLookup.Require<ILevelScreenFlow>().GameSceneController?.LetterSwipeController?.IsSelectionActive() == true;

    /// <summary>Logs a booster event with the "GameMode" parameter of the current level.</summary>
    protected static void LogWithGameMode(string eventName)
    {
        var mode = ManagerLookup.Require<ILevelFlow>().GetLevelModel()?.gameMode ?? GameMode.Progress;
        LogManager.Instance.Log(eventName, new LogParameter("GameMode", mode.ToString()));
    }

    /// <summary>Sends the player to the shop.</summary>
    protected void GoToShop()
    {
        if (OpenShop is { } open)
        {
            open();
        }
        else if (PopupManager.HasInstance)
        {
            PopupManager.Instance.ShowPopup("ShopUI");
        }
    }

    /// <summary>Plays a named clip.</summary>
    protected void PlaySound(string clip) => Context?.Find<AudioManager>()?.PlaySound(clip);

    private IEnumerator WaitForData()
    {
        // The record may still be loading when the button is enabled: its owner is taken once it is ready.
        yield return Wait.Until(() => ManagerLookup.Optional<DataManager>() is { } data && data.IsReady());
        _data = ManagerLookup.Require<DataManager>();
        Refresh();
        _data.ListenInventoryChange(this);
        _listening = true;
    }

    private void ShowCount(int value)
    {
        _shownCount = value;
        if (inventoryAmountText is not null)
        {
            inventoryAmountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Pulse()
    {
        LocalScale = System.Numerics.Vector2.One;
        if (_pulsing)
        {
            return;
        }

        _pulsing = true;
        this.ScaleTo(PULSE_SCALE, PULSE_SECONDS)
            .OnComplete(() =>
            {
                LocalScale = System.Numerics.Vector2.One;
                _pulsing = false;
            });
    }

    private void SetInteractable(bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    private static void SetActive(Node? node, bool active)
    {
        if (node is not null)
        {
            node.Active = active;
        }
    }
}
