/*
 * Checks what happens to two stored records when an anonymous device user signs in to an existing
 * account. The fixture stands in for the platform: the test stores one record per user, starts the
 * managers in turn, links, and then compares the account's stored record with the one held in
 * memory. The result arrives through a callback, so the fixture is stepped until it has been
 * called.
 */
using Quillet.Data;
using Quillet.Services.Persistence;
using Quillet.Platform.Cloud;
using Quillet.Services;

namespace Quillet.Tests.Services;

public sealed class AccountLinkReconciliationTests
{
    private static string Record(int level, bool noAds = false, int coins = 300)
    {
        var record = new DataModel { noAds = noAds };
        record.SetInventoryValue(InventoryType.Level, level);
        record.SetInventoryValue(InventoryType.Coin, coins);
        return RecordText.Write(record);
    }

    /// <summary>
    /// The device record holds 111 coins and the account record 222, so the coins show which record
    /// was kept, even when both levels are equal.
    /// </summary>
    [Theory]
    // device level, account level, device no-ads → kept level, coins, no-ads
    [InlineData(55, 40, false, 55, 111, false)]
    [InlineData(55, 55, false, 55, 222, false)]
    [InlineData(40, 55, false, 55, 222, false)]
    [InlineData(40, 55, true, 55, 222, true)]
    [InlineData(55, 40, true, 55, 111, true)]
    public void After_linking_the_higher_level_wins_the_stored_record_wins_a_tie_and_no_ads_is_kept(
        int deviceLevel, int accountLevel, bool deviceNoAds, int keptLevel, int keptCoins, bool keptNoAds)
    {
        using var game = new PlatformFixture();
        // The device's user id is stored before the auth manager starts, and matches the anonymous
        // user set below.
        game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, "device-id");
        FirebaseAuthManager auth = game.Add(new FirebaseAuthManager());
        auth.Init();
        game.Auth.CurrentUser = new CloudUser("device-id", "", IsAnonymous: true);
        game.Auth.AssignCredential("account-code", new CloudUser("account-id", "Player", IsAnonymous: false));
        game.Add(new LogManager()).Init();
        FirebaseDatabaseManager database = game.Add(new FirebaseDatabaseManager());
        database.Init();
        // Both records must be in the database before the data manager starts, since it loads the
        // current user's record while getting ready.
        game.Database.Put("userlist/device-id", Record(deviceLevel, deviceNoAds, coins: 111));
        game.Database.Put("userlist/account-id", Record(accountLevel, coins: 222));
        DataManager data = game.Add(new DataManager());
        data.StorageFactory = () => CloudStorage.Create(game.Context);
        data.Init();
        game.StepUntil(data.IsReady);

        game.GameServices.InteractiveSignInSucceeds = true;
        game.GameServices.ServerAuthCode = "account-code";
        // Null means that the callback has not run yet, which keeps waiting apart from a link that
        // failed.
        bool? done = null;
        AccountLinkReconciliation.Link(result => done = result);
        game.StepUntil(() => done.HasValue);

        Assert.True(done);
        Assert.Equal("account-id", auth.GetUserId());
        Assert.True(game.Database.IsKeptSynced("userlist/account-id"));
        DataModel stored = RecordText.ReadDataModel(game.Database.Get("userlist/account-id")!);
        DataModel current = data.GetPreSignOutDataModel();
        // The database and the memory are held to the same values, so a merge that reached only
        // one of them fails.
        foreach (DataModel record in new[] { stored, current })
        {
            Assert.Equal(keptLevel, record.GetInventoryValue(InventoryType.Level));
            Assert.Equal(keptCoins, record.GetInventoryValue(InventoryType.Coin));
            Assert.Equal(keptNoAds, record.noAds);
        }

        // A tie or a higher stored level keeps the stored record unchanged unless no-ads had to be added.
        if (keptCoins == 222 && !deviceNoAds)
        {
            // The text is compared whole, so changes to fields other than level, coins and no-ads
            // would show as well.
            Assert.Equal(Record(accountLevel, coins: 222), game.Database.Get("userlist/account-id"));
        }
    }

    [Fact]
    public void Linking_offline_or_when_already_signed_in_does_nothing()
    {
        using var game = new PlatformFixture { Offline = true };
        game.Add(new FirebaseAuthManager()).Init();
        bool? done = null;
        AccountLinkReconciliation.Link(result => done = result);
        // No stepping is done before this check, so a refused link has to call back at once. Null
        // would fail here too.
        Assert.False(done);

        game.Offline = false;
        game.GameServices.IsAuthenticated = true;
        game.GameServices.IsLocalUserAuthenticated = true;
        done = null;
        AccountLinkReconciliation.Link(result => done = result);
        Assert.False(done);
        // Covers both attempts: neither the offline one nor the signed-in one may have reached the
        // auth service.
        Assert.Empty(game.Auth.Calls);
    }
}
