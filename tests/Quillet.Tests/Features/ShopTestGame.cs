/*
 * Builds the game that the shop, offer, advert and coin counter tests run in, with no window and a
 * clock that only moves when stepped. The constructor makes the host current, fills in the
 * platform services and the player record, adds a chosen set of managers, and then registers the
 * popups and looks them up. Tests act on the exposed managers and popups, call Settle to let
 * animations end, and read results through Shown, Saved, Events and LastParameter. Each instance
 * owns a temporary content folder, which Dispose removes, so it belongs in a using declaration.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Features;
using Quillet.Platform;
using Quillet.Platform.Ads;
using Quillet.Platform.Fakes;
using Quillet.Platform.Store;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Tests.Features;

/// <summary>
/// A headless game with a scripted store and ad network, the player record, the popups of the
/// shop, offers, adverts and welcome gift, reward flights, and recorders for saves and events.
/// </summary>
internal sealed class ShopTestGame : IDisposable
{
    private readonly GameContext.CurrentScope _scope;
    private readonly string _contentRoot;

    /// <summary>
    /// A store or ads argument replaces the scripted one in Platform, but the Store and Ads
    /// properties still return the scripted objects, which the game then does not use. The adsReady
    /// flag has an effect only with the scripted network.
    /// </summary>
    public ShopTestGame(int level = 20, Action<DataModel>? record = null, bool adsReady = true, IPlatformStore? store = null, IAdNetwork? ads = null)
    {
        // The random part of the name keeps tests that run at the same time out of each other's
        // folders.
        _contentRoot = Path.Combine(Path.GetTempPath(), "quillet-shop-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_contentRoot);
        Host = new HeadlessHost(_contentRoot, new DateTime(2026, 12, 30, 18, 0, 0, DateTimeKind.Utc));
        _scope = Host.MakeCurrent();
        // A fixed seed makes the game's random choices repeat from run to run.
        Host.Context.Random = new Random(5);
        Analytics = new RecordingAnalyticsService();
        Platform = new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), Analytics, new RecordingSocialSdk { IsInitialized = true })
        {
            // Here the right-hand names are this class's own properties. Their initialisers run
            // before the constructor body, so the scripted store and network already exist.
            Store = store ?? Store,
            Ads = ads ?? Ads,
        };
        Host.Context.Set(Platform);

        Record = new DataModel();
        Record.SetInventoryValue(InventoryType.Level, level);
        // Empty stock, so that the amounts a test reads are what it credited.
        foreach (InventoryType type in new[] { InventoryType.Coin, InventoryType.Hint, InventoryType.MultipleHint, InventoryType.Dart })
        {
            Record.SetInventoryValue(type, 0);
        }

        // Runs after the defaults, so a test can override the level or the zero stock, and before
        // the managers are added, so they start from the changed record.
        record?.Invoke(Record);
        Saver = new RecordingSaver();
        var managers = ManagerSet.Only(
            typeof(DataManager), typeof(LogManager), typeof(LanguageManager), typeof(LocalizationManager), typeof(PopupManager),
            typeof(TweenManager), typeof(QuestManager), typeof(SpecialOfferManager), typeof(AdMobManager));
        GameComposition.AddManagers(Host.Context, new LevelSessionOptions { Managers = managers }, new FixedLoader(Record), Saver);
        // The instances are read only after AddManagers has set them up; a type missing from the
        // set above would not be there to read.
        Data = DataManager.Instance;
        Popups = PopupManager.Instance;
        Flights = TweenManager.Instance;
        Quests = QuestManager.Instance;
        Offers = SpecialOfferManager.Instance;
        AdManager = AdMobManager.Instance;
        // Must come before the lookups below, which expect these popups to be registered.
        StorePopups.Register(Popups);
        Shop = Popups.GetPopup<ShopUI>()!;
        Success = Popups.GetPopup<PaymentSuccessfulUI>()!;
        Fail = Popups.GetPopup<PaymentFailUI>()!;
        Rewarded = Popups.GetPopup<RewardedAdPopup>()!;
        OfferPopup = Popups.GetPopup<SpecialOfferPopup>()!;
        Confirm = Popups.GetPopup<StoreConfirmPopup>()!;
        // The overlay is found among the popup manager's children, and Single throws unless
        // exactly one is there.
        Overlay = Popups.Children.OfType<AdOverlayHud>().Single();
        WelcomeGift = Popups.Register(new WelcomeGiftPopup());
        if (adsReady && ads is null)
        {
            Ads.CompleteInitialization();
            // Gives the managers one frame to react to the network becoming ready.
            Host.Step();
        }
    }

    public HeadlessHost Host { get; }

    public RecordingAnalyticsService Analytics { get; }

    public PlatformServices Platform { get; }

    public ScriptedPlatformStore Store { get; } = new ScriptedPlatformStore()
        .With(Coins("coins_500", 500, "0"))
        .With(Coins("coins_3000", 3000, "50,Most Popular"))
        .With(Pack("pack_starter", "$2.99", ("Coin", 500, "0"), ("Hint", 3, "")))
        .With(new StoreProduct { id = "no_ads", type = "NonConsumable", priceText = "$3.99" })
        .With(Pack("special_pack1", "$1.99", ("Coin", 1000, "0,60"), ("Hint", 3, ""), ("Dart", 2, "")));

    public ScriptedAdNetwork Ads { get; } = new();

    public DataModel Record { get; }

    public RecordingSaver Saver { get; }

    public DataManager Data { get; }

    public PopupManager Popups { get; }

    public TweenManager Flights { get; }

    public QuestManager Quests { get; }

    public SpecialOfferManager Offers { get; }

    public AdMobManager AdManager { get; }

    public ShopUI Shop { get; }

    public PaymentSuccessfulUI Success { get; }

    public PaymentFailUI Fail { get; }

    public RewardedAdPopup Rewarded { get; }

    public SpecialOfferPopup OfferPopup { get; }

    public WelcomeGiftPopup WelcomeGift { get; }

    public StoreConfirmPopup Confirm { get; }

    public AdOverlayHud Overlay { get; }

    /// <summary>Analytics events so far, by name.</summary>
    public List<string> Events => [.. Analytics.Events.Select(e => e.Name)];

    /// <summary>The text parameter of the last event of that name.</summary>
    public string? LastParameter(string eventName, string parameter) =>
        Analytics.Events.Where(e => e.Name == eventName).Select(e => e.Parameters.Where(p => p.Name == parameter).Select(p => p.Text).FirstOrDefault()).LastOrDefault();

    public int Shown(InventoryType type) => Data.GetInventoryValue(type);

    /// <summary>
    /// Reads the model that GetPreSignOutDataModel returns, where Shown asks the manager for its
    /// current value, so a test can check the two separately.
    /// </summary>
    public int Saved(InventoryType type) => Data.GetPreSignOutDataModel().GetInventoryValue(type);

    /// <summary>Opens the shop and lets its animation end.</summary>
    public void OpenShop()
    {
        Popups.AnimateShowPopup(Shop, null);
        Settle();
    }

    /// <summary>
    /// Three simulated seconds also advance every other timer, so tests that look at a moment in
    /// between step the host by smaller amounts.
    /// </summary>
    public void Settle() => Host.StepSeconds(3f);

    public void Dispose()
    {
        // Leaves the current context before the folder goes. A folder that cannot be deleted
        // because of an IOException is left behind, so that cleanup does not fail a test.
        _scope.Dispose();
        try
        {
            Directory.Delete(_contentRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// One payout of a single currency at a fixed price; use Pack where a test needs several
    /// payouts or its own price.
    /// </summary>
    public static StoreProduct Coins(string id, int amount, string data) => new()
    {
        id = id,
        priceText = "$1.99",
        payouts = [new StorePayout { subtype = "Coin", quantity = amount, data = data }],
    };

    public static StoreProduct Pack(string id, string price, params (string Subtype, double Quantity, string Data)[] payouts) => new()
    {
        id = id,
        priceText = price,
        payouts = [.. payouts.Select(p => new StorePayout { subtype = p.Subtype, quantity = p.Quantity, data = p.Data })],
    };
}
