using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// A weekly event's counter on the level screen: the event's currency picture and the amount the
/// player sees. It counts to each new amount and gives a short punch when currency arrives; a
/// press opens the event's popup. The three counters differ only in currency, popup and event.
/// </summary>
public abstract class EventHud : Node, IInventoryListener
{
    /// <summary>How long the amount takes to count to a new value.</summary>
    public const float COUNT_SECONDS = 0.5f;

    private DataManager? _listening;
    private Routine? _waitForData;
    private Sequence? _punch;

    /// <summary>A counter plate with its icon and amount, in world units.</summary>
    protected EventHud(string name)
        : base(name)
    {
        button = AddChild(new Button("button") { Size = new Vector2(1.34f, 0.52f), CornerRadius = 0.26f, Color = new Color(0.12f, 0.1f, 0.2f, 0.5f) });
        icon = button.AddChild(new Image("icon") { Size = new Vector2(0.62f), LocalPosition = new Vector2(-0.42f, 0.02f), SortingOrder = 1 });
        amountText = button.AddChild(new Label("", "amountText") { Size = new Vector2(0.78f, 0.44f), LocalPosition = new Vector2(0.22f, 0f), FontSize = 0.32f, Color = Color.White, ShrinkToFit = true, SortingOrder = 1 });
    }

    /// <summary>The event's currency.</summary>
    public abstract InventoryType Currency { get; }

    /// <summary>The type name of the popup a press opens.</summary>
    public abstract string PopupName { get; }

    /// <summary>The analytics event logged on a press.</summary>
    public abstract string ClickEventName { get; }

    /// <summary>The whole counter; a press opens the event's popup.</summary>
    public Button button { get; }

    /// <summary>The currency picture; flights of the currency land on it.</summary>
    public Image icon { get; }

    /// <summary>The amount shown.</summary>
    public Label amountText { get; }

    /// <summary>The running count, if any.</summary>
    public Tween? countTween { get; private set; }

    /// <summary>Whether the punch of an arrival is playing.</summary>
    public bool IsPunching => _punch is { IsActive: true };

    /// <inheritdoc />
    public void InventoryChanged(InventoryType type, int oldValue, int newValue)
    {
        if (type != Currency)
        {
            return;
        }

        countTween?.Kill();
        countTween = null;
        if (Context is not { } ctx)
        {
            ShowAmount(newValue);
            return;
        }

        if (newValue > oldValue && !AccessibilityOptions.ReducedMotion(ctx))
        {
            _punch?.Kill();
            LocalScale = Vector2.One;
            _punch = ctx.Tweens.Sequence();
            _punch.Append(this.ScaleTo(1.05f, 0.05f).SetEase(Ease.OutBack));
            _punch.Append(this.ScaleTo(1f, 0.1f));
            _punch.SetUnscaled().SetTarget(this);
        }

        countTween = ctx.Tweens.Value(oldValue, newValue, COUNT_SECONDS, v => ShowAmount((int)MathF.Ceiling(v)))
            .SetUnscaled().SetTarget(this);
    }

    /// <summary>Opens the event's popup, unless the game is between states, a popup is open, or a word is being swiped.</summary>
    public void OnButtonClicked()
    {
        if (HudPress.FreePopups() is not { } popups)
        {
            return;
        }

        ManagerLookup.Optional<LogManager>()?.Log(ClickEventName);
        if (popups.GetPopup(PopupName) is { } popup)
        {
            popups.AnimateShowPopup(popup, () => { });
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        amountText.Text = "";
        icon.Texture ??= FirstPicture();
        icon.Active = icon.Texture is not null;
        amountText.Font ??= SceneFonts.Display(Context);
        if (Context is not null)
        {
            _waitForData = StartRoutine(WaitForData());
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        button.RemoveListener(OnButtonClicked);
        Context?.Routines.Stop(_waitForData);
        _waitForData = null;
        if (_listening is { } data && data.IsReady())
        {
            data.UnlistenInventoryChange(this);
        }

        _listening = null;
        countTween?.Kill();
        countTween = null;
        _punch?.Kill();
        _punch = null;
        LocalScale = Vector2.One;
    }

    private IEnumerator WaitForData()
    {
        // The record is found once; the counter waits for it to load.
        DataManager? data = ManagerLookup.Optional<DataManager>();
        while (data is null || !data.IsReady())
        {
            yield return null;
            data ??= ManagerLookup.Optional<DataManager>();
        }

        ShowAmount(data.GetInventoryValue(Currency));
        _listening = data;
        data.ListenInventoryChange(this);
        button.RemoveListener(OnButtonClicked);
        button.AddListener(OnButtonClicked);
        _waitForData = null;
    }

    private void ShowAmount(int value) => amountText.Text = value.ToString(CultureInfo.InvariantCulture);

    private Texture? FirstPicture()
    {
        var refs = SpriteReferences.Instance;
        var pictures = Currency switch
        {
            InventoryType.Candy => refs?.candySprites,
            InventoryType.Flower => refs?.flowerSprites,
            InventoryType.Gem => refs?.gemSprites,
            _ => null,
        };
        return pictures is { Count: > 0 } ? pictures[0] : null;
    }
}
