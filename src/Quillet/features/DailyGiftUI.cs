using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The daily gift: three closed boxes; the one picked opens to show the reward, and the claim
/// button sends it to the counters. Picking records the claim first, so the gift is spent even if
/// the popup is closed before claiming (the reward then reaches the counters at the next load).
/// </summary>
public sealed class DailyGiftUI : Popup
{
    private static readonly Vector2[] BoxPositions = [new(-200, 40), new(200, 40), new(0, -230)];
    private readonly List<DailyGiftUIItem> _giftboxes = [];

    /// <summary>A closed daily gift popup.</summary>
    public DailyGiftUI() : base(nameof(DailyGiftUI), new Vector2(900, 1100))
    {
        AddTitle("popup.dailygift.title");
        infoText = Panel.AddChild(new Label("", "infoText")
        {
            Size = new Vector2(760, 140),
            LocalPosition = new Vector2(0, 330),
            FontSize = 48,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
        });
        for (int i = 0; i < BoxPositions.Length; i++)
        {
            _giftboxes.Add(Panel.AddChild(new DailyGiftUIItem("GiftBox" + i, 270)));
        }

        rewardItem = Panel.AddChild(new DailyGiftRewardItem { Active = false });
        claimButton = ShellStyle.TextButton(Panel, "claimButton", "popup.dailygift.claim", new Vector2(440, 150), ShellStyle.Green, 64);
        claimButton.LocalPosition = new Vector2(0, -420);
    }

    /// <summary>Sends the reward to the counters and closes the popup.</summary>
    public Button claimButton { get; }

    /// <summary>The gift boxes.</summary>
    public IReadOnlyList<DailyGiftUIItem> giftboxes => _giftboxes;

    /// <summary>The revealed reward.</summary>
    public DailyGiftRewardItem rewardItem { get; }

    /// <summary>The instruction, then the congratulation.</summary>
    public Label infoText { get; }

    /// <summary>The commit of the drawn reward until it is submitted.</summary>
    public InventoryCommit? commit { get; private set; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        commit = null;
        infoText.Text = LocalizationManager.Translate("popup.dailygift.info");
        base.OnPopupBeginShow();
        claimButton.AddListener(Claim);
        ManagerLookup.Find<AudioManager>()?.PlaySound("giftReveal");
        claimButton.Active = false;
        claimButton.Interactable = false;
        rewardItem.Active = false;

        List<int> pictures = ManagerLookup.Find<DailyGiftManager>()?.GetGiftBoxSpriteIndexes() ?? [];
        List<Engine.Rendering.Texture>? boxes = SpriteReferences.Instance?.giftBoxSprites;
        for (int i = 0; i < _giftboxes.Count; i++)
        {
            DailyGiftUIItem box = _giftboxes[i];
            box.KillTweens();
            box.giftboxImage.Texture = boxes is not null && i < pictures.Count && pictures[i] < boxes.Count ? boxes[pictures[i]] : null;
            box.giftboxImage.Color = box.giftboxImage.Texture is null ? ShellStyle.Rose : Color.White;
            box.Init(Pick);
            box.LocalScale = Vector2.One;
            box.LocalPosition = BoxPositions[i];
        }
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        claimButton.RemoveListener(Claim);
    }

    private void Pick(DailyGiftUIItem picked)
    {
        infoText.Text = "";
        DailyGiftManager? gifts = ManagerLookup.Find<DailyGiftManager>();
        DataManager? data = ManagerLookup.Find<DataManager>();
        if (gifts is null || data is null)
        {
            return;
        }

        gifts.ClaimDailyGift();
        InventoryData reward = gifts.GetDailyGiftReward();
        commit = data.CommitToInventory(reward);
        // Saved with the reward too: the claim alone was saved above, and a gift spent without its
        // reward in storage would be lost if the game closed now.
        data.Save();
        rewardItem.Init(reward);

        foreach (DailyGiftUIItem box in _giftboxes)
        {
            box.button.Interactable = false;
            if (box != picked)
            {
                box.ScaleTo(0f, 0.4f).SetUnscaled();
            }
        }

        picked.ScaleTo(1.25f, 0.4f).SetUnscaled();
        picked.LocalMoveTo(Vector2.Zero, 0.4f).SetUnscaled();
        Context?.Tweens.DelayedCall(0.9f, () => Reveal(picked));
    }

    private void Reveal(DailyGiftUIItem picked)
    {
        picked.ScaleTo(1.75f, 0.4f).SetUnscaled().OnComplete(() =>
        {
            picked.LocalScale = Vector2.Zero;
            ManagerLookup.Find<AudioManager>()?.PlaySound("reward");
        });
        rewardItem.Active = true;
        rewardItem.LocalScale = Vector2.Zero;
        rewardItem.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack).SetUnscaled().OnComplete(() =>
            Context?.Tweens.DelayedCall(0.5f, () =>
            {
                infoText.Text = LocalizationManager.Translate("popup.dailygift.congrats");
                claimButton.Active = true;
                claimButton.LocalScale = Vector2.Zero;
                claimButton.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled().OnComplete(() => claimButton.Interactable = true);
            }));
    }

    private void Claim()
    {
        if (commit is { } pending)
        {
            commit = null;
            InventoryData first = pending.GetInventoryDataList()[0];
            if (ManagerLookup.Find<Scene.TweenManager>() is { } flights)
            {
                flights.CreateTween(first, rewardItem.WorldPosition, () => ManagerLookup.Find<DataManager>()?.SubmitToInventory(pending), null, 1f);
            }
            else
            {
                // No flights in this scene: the counters take the reward at once.
                ManagerLookup.Find<DataManager>()?.SubmitToInventory(pending);
            }
        }

        Close();
    }
}
