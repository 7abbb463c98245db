using System.Numerics;
using Quillet.Engine.UI;
using Quillet.Platform.Store;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>Says that a purchase failed; keeps the reason of the last failure without showing it.</summary>
public sealed class PaymentFailUI : Popup
{
    /// <summary>A closed popup.</summary>
    public PaymentFailUI() : base(nameof(PaymentFailUI), new Vector2(860, 620))
    {
        AddTitle("popup.paymentfail.title");
        Panel.AddChild(new Text.LocalizedText("popup.paymentfail.info", "Info")
        {
            Size = new Vector2(720, 200),
            FontSize = 50,
            Color = ShellStyle.Ink,
            Wrap = true,
            ShrinkToFit = true,
        });
        backButton = AddCloseButton();
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>The reason of the last failed purchase.</summary>
    public StoreFailureReason? FailureReason { get; private set; }

    /// <summary>Keeps the reason of a failure.</summary>
    public void SetFailureReason(StoreFailureReason reason) => FailureReason = reason;

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Close);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(Close);
    }
}
