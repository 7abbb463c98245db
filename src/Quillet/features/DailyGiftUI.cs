using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The daily gift popup: three closed gift boxes; the player picks one, it opens on the reward,
/// and the claim button flies the reward to its counter. The claim is recorded and the reward
/// committed the moment a box is picked, so closing the popup afterwards loses nothing.
/// </summary>
public sealed class DailyGiftUI : Popup
{
    /// <summary>The boxes' places in the card, in canvas units (first, second, third box).</summary>
    public static readonly IReadOnlyList<Vector2> BoxPositions = [new(-240, 80), new(240, 80), new(0, -220)];

    /// <summary>A closed popup with three gift boxes.</summary>
    public DailyGiftUI() : base(nameof(DailyGiftUI), new Vector2(900, 1100))
    {
        AddTitle("popup.dailygift.title");
        infoText = Panel.AddChild(new Label("", "infoText")
        {
            Size = new Vector2(780, 110),
            LocalPosition = new Vector2(0, BodyTop - 40 - 55),
            FontSize = 50,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        for (int i = 0; i < BoxPositions.Count; i++)
        {
            giftboxes.Add(Panel.AddChild(new DailyGiftUIItem("giftbox" + i) { LocalPosition = BoxPositions[i] }));
        }

        rewardItem = Panel.AddChild(new DailyGiftRewardItem { Active = false });
        claimButton = ShellStyle.TextButton(Panel, "claimButton", "results.claim.button", new Vector2(420, 140), ShellStyle.Green);
        claimButton.LocalPosition = new Vector2(0, -430);
    }

    /// <summary>Sends the revealed reward to the counters and closes the popup.</summary>
    public Button claimButton { get; }

    /// <summary>The gift boxes, in order.</summary>
    public List<DailyGiftUIItem> giftboxes { get; } = [];

    /// <summary>The revealed reward.</summary>
    public DailyGiftRewardItem rewardItem { get; }

    /// <summary>The line above the boxes.</summary>
    public Label infoText { get; }

    /// <summary>The commit of the drawn reward until its flight submits it.</summary>
    public InventoryCommit? commit { get; private set; }

    // Found when the popup begins to show.
    private DailyGiftManager? _gifts;
    private DataManager? _data;
    private PopupManager? _popups;
    private AudioManager? _audio;
    private bool _rewardSent;

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        _gifts = ManagerLookup.Require<DailyGiftManager>();
        _data = ManagerLookup.Require<DataManager>();
        _popups = ManagerLookup.Require<PopupManager>();
        // A game without sound opens the boxes silently.
        _audio = ManagerLookup.Optional<AudioManager>();
        commit = null;
        _rewardSent = false;
        infoText.Text = LocalizationManager.Translate("popup.dailygift.info");
        base.OnPopupBeginShow();
        claimButton.AddListener(Claim);
        _audio?.PlaySound("giftReveal");

        claimButton.Active = false;
        claimButton.Interactable = false;
        rewardItem.Active = false;

        List<Texture> pictures = SpriteReferences.Instance?.giftBoxSprites ?? [];
        List<int> indexes = _gifts.GetGiftBoxSpriteIndexes();
        for (int i = 0; i < giftboxes.Count; i++)
        {
            DailyGiftUIItem box = giftboxes[i];
            box.KillTweens();
            box.giftboxImage.Texture = i < indexes.Count && indexes[i] < pictures.Count ? pictures[indexes[i]] : null;
            box.giftboxImage.Color = box.giftboxImage.Texture is null ? BoxColor(i) : Color.White;
            box.Init(Pick);
            box.LocalScale = Vector2.One;
            if (i < BoxPositions.Count)
            {
                box.LocalPosition = BoxPositions[i];
            }
        }
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        claimButton.RemoveAllListeners();
        // Closed another way after a pick (the back key): the saved reward still reaches the counters.
        SendReward();
    }

    private void Pick(DailyGiftUIItem picked)
    {
        // One pick per show: the other boxes stop answering at once, so a quick second press cannot claim twice.
        foreach (DailyGiftUIItem box in giftboxes)
        {
            box.button.Interactable = false;
        }

        infoText.Text = "";
        DailyGiftManager gifts = _gifts ?? throw new InvalidOperationException("The daily gift popup is not shown.");
        DataManager data = _data!;
        gifts.ClaimDailyGift();
        InventoryData reward = gifts.GetDailyGiftReward();
        commit = data.CommitToInventory(reward);
        // Saved with the reward too: the claim alone was saved above, and a gift spent without its
        // reward in storage would be lost if the game closed now.
        data.Save();
        rewardItem.Init(reward);

        foreach (DailyGiftUIItem box in giftboxes.Where(b => b != picked))
        {
            box.ScaleTo(0f, 0.4f).SetUnscaled().SetTarget(box);
        }

        picked.ScaleTo(1.25f, 0.4f).SetUnscaled().SetTarget(picked);
        picked.LocalMoveTo(Vector2.Zero, 0.4f).SetUnscaled().SetTarget(picked);
        Engine.Tweens.TweenManager tweens = RequireTweens();
        tweens.DelayedCall(0.9f, () => OpenBox(picked)).SetTarget(picked);
    }

    private void OpenBox(DailyGiftUIItem picked)
    {
        picked.ScaleTo(1.75f, 0.4f).SetUnscaled().SetTarget(picked).OnComplete(() =>
        {
            picked.LocalScale = Vector2.Zero;
            _audio?.PlaySound("reward");
        });

        rewardItem.Active = true;
        rewardItem.LocalScale = Vector2.Zero;
        rewardItem.ScaleTo(1f, 0.6f).SetUnscaled().SetTarget(rewardItem).OnComplete(() =>
            RequireTweens().DelayedCall(0.5f, ShowClaimButton).SetTarget(rewardItem));
    }

    private void ShowClaimButton()
    {
        infoText.Text = LocalizationManager.Translate("popup.dailygift.congrats");
        claimButton.Active = true;
        claimButton.LocalScale = Vector2.Zero;
        claimButton.ScaleTo(1f, 0.25f).SetUnscaled().SetTarget(claimButton).OnComplete(() => claimButton.Interactable = true);
    }

    private void Claim()
    {
        SendReward();
        _popups?.AnimateHidePopup(this, () => { });
    }

    // The reward was saved when its box was picked; this flies it to the counters, once a show.
    private void SendReward()
    {
        if (commit is not { } pending || _rewardSent)
        {
            return;
        }

        _rewardSent = true;
        InventoryData first = pending.GetInventoryDataList()[0];
        bool submitted = false;
        void Submit()
        {
            if (!submitted && commit == pending)
            {
                submitted = true;
                _data?.SubmitToInventory(pending);
                commit = null;
            }
        }

        // The reward flights belong to the screen on show.
        if (ManagerLookup.Optional<Scene.TweenManager>() is { } flights && RewardFlightPlan.IconCount(first.type, first.amount) > 0)
        {
            flights.CreateTween(first, rewardItem.WorldPosition, Submit, () => { }, 1f);
        }
        else
        {
            // Nothing would fly, so nothing would land: show the reward on the counters now.
            Submit();
        }
    }

    private Engine.Tweens.TweenManager RequireTweens() =>
        Context?.Tweens ?? throw new InvalidOperationException("The daily gift popup is in no game.");

    private static Color BoxColor(int index) => index switch
    {
        0 => ShellStyle.Rose,
        1 => ShellStyle.Blue,
        _ => ShellStyle.Green,
    };
}
