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
/// The once-in-a-lifetime gift of coins at progress level 12. The level start has already
/// committed and saved the coins; this popup only shows them and, on claim, flies them to the
/// coin counter, whose landing makes them visible.
/// </summary>
public sealed class WelcomeGiftPopup : Popup
{
    private InventoryCommit? _giftCommit;

    // Found when the popup begins to show.
    private DataManager? _data;
    private PopupManager? _popups;
    private LogManager? _log;

    /// <summary>A closed welcome gift popup.</summary>
    public WelcomeGiftPopup() : base(nameof(WelcomeGiftPopup), new Vector2(860, 820))
    {
        AddTitle("popup.welcomegift.title");
        infoText = Panel.AddChild(new Label("", "infoText")
        {
            Size = new Vector2(740, 160),
            LocalPosition = new Vector2(0, BodyTop - 30 - 80),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        coinImageTransform = Panel.AddChild(new Image("coinImage")
        {
            Size = new Vector2(170, 170),
            LocalPosition = new Vector2(-90, -60),
            Texture = SpriteReferences.Instance?.coinStackSprite ?? SpriteReferences.Instance?.coinSprite,
        });
        coinText = Panel.AddChild(new Label("", "coinText")
        {
            Size = new Vector2(260, 120),
            LocalPosition = new Vector2(110, -60),
            FontSize = 80,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
        });
        backButton = AddCloseButton();
        claimButton = ShellStyle.TextButton(Panel, "claimButton", "results.claim.button", new Vector2(420, 140), ShellStyle.Green);
        claimButton.LocalPosition = new Vector2(0, -270);
    }

    /// <summary>Claims the gift (the close control claims too).</summary>
    public Button backButton { get; }

    /// <summary>Claims the gift.</summary>
    public Button claimButton { get; }

    /// <summary>The welcome line with the amount.</summary>
    public Label infoText { get; }

    /// <summary>"+" and the amount.</summary>
    public Label coinText { get; }

    /// <summary>Where the coin flight starts.</summary>
    public Node coinImageTransform { get; }

    /// <summary>Keeps the commit to be shown and collected.</summary>
    public void Init(InventoryCommit giftCommit) => _giftCommit = giftCommit;

    /// <summary>The commit waiting to be collected, if any.</summary>
    public InventoryCommit? GetGiftCommit() => _giftCommit;

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        _data = ManagerLookup.Require<DataManager>();
        _popups = ManagerLookup.Require<PopupManager>();
        _log = ManagerLookup.Require<LogManager>();
        base.OnPopupBeginShow();
        backButton.AddListener(Claim);
        claimButton.AddListener(Claim);
        backButton.Interactable = true;
        claimButton.Interactable = true;
        var amount = (_giftCommit?.GetInventoryDataList() is [var first, ..] ? first.amount : 0).ToString(CultureInfo.InvariantCulture);
        infoText.Text = LocalizationManager.Translate("popup.welcomegift.info", new TranslationReplacementTuple("amount", amount));
        coinText.Text = "+" + amount;
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(Claim);
        claimButton.RemoveListener(Claim);
        // Closed another way (the back key): the gift is collected all the same, or the coins
        // already saved would stay off the counter until the next start.
        if (_giftCommit is not null)
        {
            Collect();
        }
    }

    /// <summary>Flies the coins to the counter (the first landing shows them) and closes the popup.</summary>
    public void Claim()
    {
        Collect();
        _popups?.AnimateHidePopup(this, () => { });
    }

    private void Collect()
    {
        backButton.Interactable = false;
        claimButton.Interactable = false;
        if (_giftCommit is { } commit && commit.GetInventoryDataList() is [var reward, ..])
        {
            var submitted = false;
            void Submit()
            {
                if (!submitted)
                {
                    submitted = true;
                    _data?.SubmitToInventory(commit);
                }
            }

            // The reward flights belong to the screen on show.
            if (ManagerLookup.Optional<Scene.TweenManager>() is { } flights && RewardFlightPlan.IconCount(reward.type, reward.amount) > 0)
            {
                flights.CreateTween(reward, coinImageTransform.WorldPosition, Submit, () => { }, 1f);
            }
            else
            {
                Submit();
            }
        }

        _giftCommit = null;
        _log?.Log("WelcomeGiftClaimed");
    }
}
