using System.Numerics;
using Quillet.Data;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Shows what a purchase bought. Its back button sends each item flying to its counter and
/// submits each commit when its first icon lands; closing it with the back key submits nothing
/// (the coins were saved at the purchase and appear after the next load).
/// </summary>
public sealed class PaymentSuccessfulUI : Popup
{
    private readonly List<PaymentSuccessfulItem> _items = [];

    private const float ItemsY = -10f;

    /// <summary>A closed popup.</summary>
    public PaymentSuccessfulUI() : base(nameof(PaymentSuccessfulUI), new Vector2(900, 800))
    {
        AddTitle("popup.paymentsuccessful.title");
        Panel.AddChild(new LocalizedText("popup.paymentsuccessful.info", "infoText")
        {
            Size = new Vector2(760, 90),
            LocalPosition = new Vector2(0, BodyTop - 30 - 45),
            FontSize = 46,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        // The bought items sit large on a warm glow, so the card is about them.
        Panel.AddChild(new Engine.UI.Sprite("glow")
        {
            Size = new Vector2(640, 360),
            LocalPosition = new Vector2(0, ItemsY),
            Texture = ShellStyle.Picture(Context, "Sprites/UI/Glow"),
            Color = Engine.Color.FromHex("#FFD36B").WithAlpha(0.75f),
        });
        itemRoot = Panel.AddChild(new Engine.Node("itemRoot") { LocalPosition = new Vector2(0, ItemsY) });
        backButton = ShellStyle.TextButton(Panel, "backButton", "results.claim.button", new Vector2(420, 140), ShellStyle.Green);
        backButton.LocalPosition = new Vector2(0, -280);
    }

    /// <summary>Collects the items and closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>Where items are placed.</summary>
    public Engine.Node itemRoot { get; }

    /// <summary>The commits shown, or none (the removal of adverts).</summary>
    public List<InventoryCommit>? commits { get; private set; }

    /// <summary>Each shown inventory item and its view, keyed by the item object itself.</summary>
    public Dictionary<InventoryData, PaymentSuccessfulItem> itemDictionary { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Fills the popup with the items of some commits.</summary>
    public void Init(List<InventoryCommit> commits)
    {
        ArgumentNullException.ThrowIfNull(commits);
        this.commits = commits;
        Clear();
        foreach (InventoryCommit commit in commits)
        {
            foreach (InventoryData item in commit.GetInventoryDataList())
            {
                Spawn(item).Init(item);
            }
        }

        Arrange();
    }

    /// <summary>Fills the popup with the adverts-removed line.</summary>
    public void InitNoAds()
    {
        commits = null;
        Clear();
        Spawn(new InventoryData(InventoryType.Coin, 0)).Init(LocalizationManager.Translate("popup.paymentsuccessful.adsremoved"), SpriteReferences.Instance?.noAds);
        Arrange();
    }

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClicked);
        ManagerLookup.Optional<AudioManager>()?.PlaySound("reward");
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(OnBackButtonClicked);
        // Closed another way (the back key): the purchase is collected all the same, or what was
        // bought and saved would stay off the counters until the next start.
        CollectItems();
    }

    private void OnBackButtonClicked()
    {
        CollectItems();
        Close();
    }

    private void CollectItems()
    {
        DataManager data = DataManager.Instance;
        TweenManager? flights = ManagerLookup.Optional<TweenManager>();
        foreach (InventoryCommit commit in commits ?? [])
        {
            List<InventoryData> list = commit.GetInventoryDataList();
            if (list.Count == 0)
            {
                data.SubmitToInventory(commit);
                continue;
            }

            bool submitted = false;
            void SubmitOnce()
            {
                if (!submitted && list.Count == 1)
                {
                    submitted = true;
                    data.SubmitToInventory(commit);
                }
            }

            foreach (InventoryData item in list)
            {
                Vector2 from = itemDictionary.TryGetValue(item, out PaymentSuccessfulItem? view) ? view.iconImage.WorldPosition : Vector2.Zero;
                if (flights is null)
                {
                    SubmitOnce();
                }
                else
                {
                    flights.CreateTween(item, from, SubmitOnce, null, 1f);
                }
            }
        }

        commits = null;
    }

    private PaymentSuccessfulItem Spawn(InventoryData item)
    {
        PaymentSuccessfulItem view = itemRoot.AddChild(new PaymentSuccessfulItem { LocalScale = Vector2.One });
        _items.Add(view);
        itemDictionary[item] = view;
        return view;
    }

    private void Arrange()
    {
        // Large when few, and never wider than the card.
        itemRoot.LocalScale = new Vector2(MathF.Min(1.35f, 760f / (Math.Max(1, _items.Count) * 210f)));
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].LocalPosition = new Vector2((i - (_items.Count - 1) / 2f) * 210, 0);
        }
    }

    private void Clear()
    {
        foreach (PaymentSuccessfulItem view in _items)
        {
            view.Destroy();
        }

        _items.Clear();
        itemDictionary.Clear();
    }
}
