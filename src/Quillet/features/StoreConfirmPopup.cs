using System.Globalization;
using System.Numerics;
using Quillet.Engine.UI;
using Quillet.Platform;
using Quillet.Platform.Store;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The confirm step of the sandbox store: names the product and its price, and lets the player
/// pay or cancel. When the store was asked for its test controls, the second button declines
/// instead, with a failure of the tester's choice (declined by default). It opens by itself when a
/// sandbox purchase starts; closing it any other way cancels the purchase.
/// </summary>
public sealed class StoreConfirmPopup : Popup
{
    /// <summary>The failures the decline button can answer with, in the order its chooser cycles through them.</summary>
    public static readonly IReadOnlyList<StoreFailureReason> DeclineReasons =
    [
        StoreFailureReason.PaymentDeclined, StoreFailureReason.SignatureInvalid, StoreFailureReason.Unknown,
        StoreFailureReason.PurchasingUnavailable, StoreFailureReason.ProductUnavailable,
        StoreFailureReason.DuplicateTransaction, StoreFailureReason.ExistingPurchasePending,
    ];

    private SandboxStore? _store;
    private int _declineReason;
    private StorePendingPurchase? _pending;

    /// <summary>A closed popup.</summary>
    public StoreConfirmPopup() : base(nameof(StoreConfirmPopup), new Vector2(860, 720))
    {
        AddTitle("popup.storeconfirm.title");
        productText = Panel.AddChild(ShopStyle.Text("productText", new Vector2(0, BodyTop - 30 - 37), 52, 740));
        priceText = Panel.AddChild(ShopStyle.Text("priceText", new Vector2(0, 20), 64, 740));
        confirmButton = ShellStyle.TextButton(Panel, "confirmButton", "popup.storeconfirm.buy", new Vector2(340, 130), ShellStyle.Green);
        confirmButton.LocalPosition = new Vector2(-190, -120);
        declineButton = ShellStyle.TextButton(Panel, "declineButton", "popup.storeconfirm.decline", new Vector2(340, 130), ShellStyle.Blue);
        declineButton.LocalPosition = new Vector2(190, -120);
        cancelButton = AddCloseButton("cancelButton");
        reasonButton = ShellStyle.TextButton(Panel, "reasonButton", "", new Vector2(560, 90), ShellStyle.Rose);
        reasonButton.LocalPosition = new Vector2(0, -255);
        reasonText = reasonButton.AddChild(ShopStyle.Text("reasonText", Vector2.Zero, 40, 520));
        reasonText.Color = Engine.Color.White;
        reasonText.Text = ReasonLabel(DeclineReason);
    }

    /// <summary>Picks the next failure the decline button answers with.</summary>
    public Button reasonButton { get; }

    /// <summary>The failure the decline button answers with.</summary>
    public Label reasonText { get; }

    /// <summary>The failure the decline button answers with.</summary>
    public StoreFailureReason DeclineReason => DeclineReasons[_declineReason];

    /// <summary>Pays.</summary>
    public Button confirmButton { get; }

    /// <summary>Cancels the purchase; with the test controls, makes the payment fail with the chosen failure.</summary>
    public Button declineButton { get; }

    /// <summary>Cancels the purchase.</summary>
    public Button cancelButton { get; }

    /// <summary>The product's id.</summary>
    public Label productText { get; }

    /// <summary>The product's price.</summary>
    public Label priceText { get; }

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        confirmButton.AddListener(OnConfirm);
        declineButton.AddListener(OnDecline);
        cancelButton.AddListener(Close);
        reasonButton.AddListener(OnNextReason);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        confirmButton.RemoveListener(OnConfirm);
        declineButton.RemoveListener(OnDecline);
        cancelButton.RemoveListener(Close);
        reasonButton.RemoveListener(OnNextReason);
        // Closed without an answer (close button, back key): the player backed out.
        StorePendingPurchase? pending = _pending;
        _pending = null;
        pending?.Cancel();
    }

    /// <summary>Shows this popup at the confirm step of every purchase of <paramref name="store"/>.</summary>
    public void Attach(SandboxStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (_store is not null)
        {
            _store.ConfirmRequested -= OnConfirmRequested;
        }

        _store = store;
        store.ConfirmRequested += OnConfirmRequested;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_store is not null)
        {
            _store.ConfirmRequested -= OnConfirmRequested;
        }

        base.OnDestroy();
    }

    /// <summary>Shows the confirm step of a purchase.</summary>
    public void OnConfirmRequested(StorePendingPurchase pending)
    {
        ArgumentNullException.ThrowIfNull(pending);
        _pending = pending;
        productText.Text = pending.Product.payouts.Count == 0
            ? LocalizationManager.Translate("shop.noads.title")
            : string.Join(", ", pending.Product.payouts.Select(StorePayoutText.Describe));
        priceText.Text = pending.Product.priceText;
        reasonButton.Active = TestControls;
        declineButton.Find<LocalizedText>()!.TranslationKey = TestControls ? "popup.storeconfirm.decline" : "popup.storeconfirm.cancel";
        ManagerLookup.Optional<PopupManager>()?.AnimateShowPopup(this, null);
    }

    private void OnConfirm() => Answer(p => p.Confirm());

    // A player's second button backs out; only a tester's makes the payment fail.
    private void OnDecline() => Answer(p =>
    {
        if (TestControls)
        {
            p.Fail(DeclineReason);
        }
        else
        {
            p.Cancel();
        }
    });

    private bool TestControls => _store?.TestControls == true;

    private void OnNextReason()
    {
        _declineReason = (_declineReason + 1) % DeclineReasons.Count;
        reasonText.Text = ReasonLabel(DeclineReason);
    }

    // "SignatureInvalid" reads "Signature invalid" on the button.
    private static string ReasonLabel(StoreFailureReason reason)
    {
        string name = reason.ToString();
        var label = new System.Text.StringBuilder(name.Length + 4);
        foreach (char c in name)
        {
            if (char.IsUpper(c) && label.Length > 0)
            {
                label.Append(' ').Append(char.ToLowerInvariant(c));
            }
            else
            {
                label.Append(c);
            }
        }

        return label.ToString();
    }

    private void Answer(Action<StorePendingPurchase> answer)
    {
        StorePendingPurchase? pending = _pending;
        _pending = null;
        Close();
        if (pending is not null)
        {
            answer(pending);
        }
    }
}
