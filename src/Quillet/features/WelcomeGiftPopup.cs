using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The once-in-a-lifetime gift of coins at progress level 12. The level start commits and saves
/// the gift before showing this popup; claiming flies the coins to their counter and submits the
/// commit when the first lands. Closing it with the back key submits nothing.
/// </summary>
public sealed class WelcomeGiftPopup : Popup
{
    private InventoryCommit? _giftCommit;

    /// <summary>A closed popup.</summary>
    public WelcomeGiftPopup() : base(nameof(WelcomeGiftPopup), new Vector2(860, 980))
    {
        AddTitle("popup.welcomegift.title");
        infoText = Panel.AddChild(new Label("", "infoText")
        {
            Size = new Vector2(740, 180),
            LocalPosition = new Vector2(0, 250),
            FontSize = 50,
            Color = ShellStyle.Ink,
            Wrap = true,
            ShrinkToFit = true,
        });
        coinImageTransform = Panel.AddChild(new Image("coinImage") { Size = new Vector2(220), LocalPosition = new Vector2(0, 20) });
        coinText = Panel.AddChild(ShopStyle.Text("coinText", new Vector2(0, -130), 70));
        backButton = AddCloseButton();
        claimButton = ShellStyle.TextButton(Panel, "claimButton", "results.claim.button", new Vector2(420, 140), ShellStyle.Green);
        claimButton.LocalPosition = new Vector2(0, -330);
    }

    /// <summary>Claims the gift (as the claim button does).</summary>
    public Button backButton { get; }

    /// <summary>Claims the gift.</summary>
    public Button claimButton { get; }

    /// <summary>The line that names the amount.</summary>
    public Label infoText { get; }

    /// <summary>"+" and the amount.</summary>
    public Label coinText { get; }

    /// <summary>Where the coin flight starts.</summary>
    public Image coinImageTransform { get; }

    /// <summary>Keeps the commit to be shown and collected.</summary>
    public void Init(InventoryCommit giftCommit) => _giftCommit = giftCommit;

    /// <summary>The commit waiting to be collected, if any.</summary>
    public InventoryCommit? GetGiftCommit() => _giftCommit;

    /// <summary>Shows the popup through the popup manager (or at once in a scene without one).</summary>
    public void Show()
    {
        if (ManagerLookup.Find<PopupManager>() is { } popups)
        {
            popups.AnimateShowPopup(this, null);
        }
        else
        {
            Active = true;
        }
    }

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Claim);
        claimButton.AddListener(Claim);
        backButton.Interactable = true;
        claimButton.Interactable = true;
        coinImageTransform.Texture ??= SpriteReferences.Instance?.coinStackSprite ?? SpriteReferences.Instance?.coinSprite;
        int amount = FirstItem()?.amount ?? 0;
        string text = amount.ToString(CultureInfo.InvariantCulture);
        infoText.Text = LocalizationManager.Translate("popup.welcomegift.info", new TranslationReplacementTuple("amount", text));
        coinText.Text = "+" + text;
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(Claim);
        claimButton.RemoveListener(Claim);
    }

    /// <summary>Flies the coins to their counter, submitting the commit when the first lands, and closes.</summary>
    public void Claim()
    {
        backButton.Interactable = false;
        claimButton.Interactable = false;
        InventoryCommit? commit = _giftCommit;
        _giftCommit = null;
        if (commit is not null && FirstItem(commit) is { } item && ManagerLookup.Find<DataManager>() is { } data)
        {
            bool submitted = false;
            void SubmitOnce()
            {
                if (!submitted)
                {
                    submitted = true;
                    data.SubmitToInventory(commit);
                }
            }

            if (ManagerLookup.Find<TweenManager>() is { } flights)
            {
                flights.CreateTween(item, coinImageTransform.WorldPosition, SubmitOnce, null, 1f);
            }
            else
            {
                SubmitOnce();
            }
        }

        Close();
        ManagerLookup.Find<LogManager>()?.Log("WelcomeGiftClaimed");
    }

    private InventoryData? FirstItem(InventoryCommit? commit = null)
    {
        List<InventoryData>? list = (commit ?? _giftCommit)?.GetInventoryDataList();
        return list is { Count: > 0 } ? list[0] : null;
    }
}
