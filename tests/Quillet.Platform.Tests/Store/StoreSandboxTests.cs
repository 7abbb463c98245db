/*
 * Drives the sandbox store from catalogue to purchase answer. Started gives a store initialised
 * from the Catalog text, and Buy starts a purchase whose callbacks append "ok id" or "fail reason"
 * to _answers. A purchase that can go ahead waits in store.Pending until the test confirms,
 * cancels or fails it, while a refused one is answered straight away. The remaining tests cover a
 * bad catalogue, reading it from a folder, and starting in the background.
 */
using Quillet.Platform.Store;

namespace Quillet.Platform.Tests.Store;

public sealed class StoreSandboxTests
{
    /// <summary>
    /// One consumable with a payout and one non-consumable without: the first checks how payouts
    /// are read, the second can be owned and so refused on a second purchase.
    /// </summary>
    private const string Catalog = """
        {"products":[
          {"id":"coins_500","type":"Consumable","price":1.99,"priceText":"$1.99","payouts":[{"subtype":"Coin","quantity":500,"data":"0"}]},
          {"id":"no_ads","type":"NonConsumable","price":3.99,"priceText":"$3.99","payouts":[]}
        ]}
        """;

    private readonly List<string> _answers = [];

    [Fact]
    public void Catalogue_is_read_and_a_confirmed_purchase_completes_once()
    {
        var store = Started();
        StorePendingPurchase? asked = null;
        store.ConfirmRequested += p => asked = p;

        Assert.Equal(["coins_500", "no_ads"], store.Products.Select(p => p.id));
        Assert.Equal((500.0, "0"), (store.GetProduct("coins_500")!.payouts[0].quantity, store.GetProduct("coins_500")!.payouts[0].data));

        Buy(store, "coins_500");
        // The purchase is now parked: the event handed out the same object as Pending, and neither
        // callback has run.
        Assert.Same(store.Pending, asked);
        Assert.Empty(_answers);
        asked!.Confirm();
        // The first Confirm settled the purchase, so this one and the Cancel after it must not
        // produce a second answer.
        asked.Confirm();
        asked.Cancel();

        Assert.Equal(["ok coins_500"], _answers);
        Assert.Null(store.Pending);
    }

    /// <summary>
    /// The text picks a branch of the switch below. "scripted" matches no case and lands in
    /// default, which takes the reason from the row.
    /// </summary>
    public static TheoryData<string, StoreFailureReason> Failures => new()
    {
        { "unavailable", StoreFailureReason.PurchasingUnavailable },
        { "unknown product", StoreFailureReason.ProductUnavailable },
        { "pending", StoreFailureReason.ExistingPurchasePending },
        { "cancel", StoreFailureReason.UserCancelled },
        { "decline", StoreFailureReason.PaymentDeclined },
        { "owned", StoreFailureReason.DuplicateTransaction },
        { "scripted", StoreFailureReason.SignatureInvalid },
        { "scripted", StoreFailureReason.Unknown },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_reason_can_be_reached(string how, StoreFailureReason reason)
    {
        var store = Started();
        switch (how)
        {
            case "unavailable":
                store.PurchasingDisabled = true;
                Buy(store, "coins_500");
                break;
            case "unknown product":
                Buy(store, "gold");
                break;
            case "pending":
                Buy(store, "coins_500");
                // The first purchase is still unanswered, so the only answer comes from this
                // second one.
                Buy(store, "coins_500");
                break;
            case "cancel":
                Buy(store, "coins_500");
                store.Pending!.Cancel();
                break;
            case "decline":
                Buy(store, "coins_500");
                store.Pending!.Fail(reason);
                break;
            case "owned":
                Buy(store, "no_ads");
                store.Pending!.Confirm();
                // The confirmed purchase made no_ads owned, so the answers are "ok no_ads" and
                // then "fail DuplicateTransaction".
                Buy(store, "no_ads");
                break;
            default:
                // Set before the purchase and takes effect on Confirm, which then fails with this
                // reason instead of succeeding.
                store.NextFailure = reason;
                Buy(store, "coins_500");
                store.Pending!.Confirm();
                break;
        }

        // Only the last answer counts, because the "owned" case records a success first.
        Assert.Equal("fail " + reason, _answers[^1]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void A_missing_or_broken_catalogue_leaves_the_store_uninitialised(string? text)
    {
        var store = new SandboxStore(() => text);
        store.Initialize();
        Assert.False(store.IsInitialized);
        Assert.NotNull(store.InitializationError);
        // A store that failed to start still answers a purchase, so the caller is not left
        // waiting.
        Buy(store, "coins_500");
        Assert.Equal(["fail PurchasingUnavailable"], _answers);
    }

    [Fact]
    public void The_catalogue_is_read_from_the_content_folder()
    {
        string root = Directory.CreateTempSubdirectory("quillet-store-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Store"));
            File.WriteAllText(Path.Combine(root, "Store", "ProductCatalog.json"), Catalog);
            var store = SandboxStore.FromContentFolder(root);
            store.Initialize();
            Assert.True(store.GetProduct("no_ads")!.IsNonConsumable);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public async Task A_background_start_does_not_hold_up_the_caller_and_applies_only_when_the_game_runs_the_hand_off()
    {
        using var gate = new ManualResetEventSlim();
        var store = new SandboxStore(() =>
        {
            gate.Wait();
            return Catalog;
        });
        Action? handedOff = null;
        // The reader blocks on the gate, so reading on the calling thread would hang here and
        // never reach the next line.
        Task reading = store.InitializeInBackground(apply => handedOff = apply);
        Assert.False(reading.IsCompleted);

        gate.Set();
        await reading;
        // Reading has finished, but its result sits in the handed-off action, and the store
        // changes only when that action runs.
        Assert.False(store.IsInitialized);
        Assert.NotNull(handedOff);
        handedOff();
        Assert.True(store.IsInitialized);
        Assert.NotNull(store.GetProduct("no_ads"));
    }

    private static SandboxStore Started()
    {
        var store = new SandboxStore(() => Catalog);
        store.Initialize();
        Assert.True(store.IsInitialized);
        return store;
    }

    private void Buy(SandboxStore store, string id) =>
        store.Purchase(id, p => _answers.Add("ok " + p.id), (_, reason) => _answers.Add("fail " + reason));
}
