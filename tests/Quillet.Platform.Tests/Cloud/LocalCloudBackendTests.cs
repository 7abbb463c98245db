/*
 * Checks sign-in, stored data and the dependency check of a cloud backend that keeps everything in
 * a local database file. Each test has its own temporary folder, and backends opened on the same
 * path stand for separate runs of the game. Persistence is shown by disposing one backend before
 * opening the next, so whatever the second one knows must have come from the file.
 */
using Quillet.Platform.Cloud;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Tests.Cloud;

public sealed class LocalCloudBackendTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-backend-").FullName;

    /// <summary>
    /// Builds a new options object on each access, always with the same path, so backends share the
    /// file but not the object.
    /// </summary>
    private LocalBackendOptions Options => new() { DatabasePath = Path.Combine(_folder, "cloud.db") };

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Anonymous_sign_in_keeps_the_same_identity_across_runs()
    {
        string firstId;
        // The block disposes the first backend before the second opens the same database.
        using (var backend = new LocalCloudBackend(Options))
        {
            Assert.Equal(DependencyStatus.Available, await backend.CheckAndFixDependenciesAsync());
            Assert.Null(backend.Auth.CurrentUser);
            CloudUser user = await backend.Auth.SignInAnonymouslyAsync();
            Assert.True(user.IsAnonymous);
            Assert.Equal(28, user.UserId.Length);
            // Signing in again while already anonymous returns the current user and doesn't create
            // another.
            Assert.Equal(user, await backend.Auth.SignInAnonymouslyAsync());
            firstId = user.UserId;
        }

        using var again = new LocalCloudBackend(Options);
        // The user is back before any sign-in call, so the identity is restored from the file.
        Assert.Equal(firstId, again.Auth.CurrentUser?.UserId);
        Assert.Equal(firstId, (await again.Auth.SignInAnonymouslyAsync()).UserId);
    }

    [Fact]
    public async Task Linking_keeps_the_id_and_a_credential_owned_by_another_user_is_refused_but_signs_in_to_its_owner()
    {
        using var backend = new LocalCloudBackend(Options);
        var account = GameServicesCredential.FromServerAuthCode("account-a");

        // An unknown credential creates a permanent user and ties the account to it.
        CloudUser owner = await backend.Auth.SignInWithCredentialAsync(account);
        Assert.False(owner.IsAnonymous);

        // A second device user (a fresh anonymous user after signing the first one out).
        CloudUser other = await SignInFreshAnonymous(backend);
        Assert.NotEqual(owner.UserId, other.UserId);
        // The account already belongs to the first user, so linking must fail and not move it to
        // the current one.
        await Assert.ThrowsAsync<InvalidOperationException>(() => backend.Auth.LinkWithCredentialAsync(account));
        // The refused credential still works for signing in, and it leads to its owner, who is now
        // the current user again.
        Assert.Equal(owner.UserId, (await backend.Auth.SignInWithCredentialAsync(account)).UserId);

        // The owner is current and not anonymous, so this creates a third user for the link that
        // should succeed.
        CloudUser third = await SignInFreshAnonymous(backend);
        CloudUser linked = await backend.Auth.LinkWithCredentialAsync(GameServicesCredential.FromServerAuthCode("account-b"));
        // Linking upgrades the anonymous user in place, so data stored under that id stays
        // reachable.
        Assert.Equal(third.UserId, linked.UserId);
        Assert.False(linked.IsAnonymous);
        Assert.Equal(third.UserId, (await backend.Auth.SignInWithCredentialAsync(GameServicesCredential.FromServerAuthCode("account-b"))).UserId);
    }

    [Fact]
    public async Task The_database_answers_from_the_device_copy_and_offline_is_only_what_reachability_reports()
    {
        using (var backend = new LocalCloudBackend(Options))
        {
            Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, backend.Reachability);
            backend.Database.SetPersistenceEnabled(true);
            // The task is deliberately not awaited: the read right after must already see the
            // value.
            _ = backend.Database.SetRawJsonValueAsync("userlist/p1", "{\"a\":1}");
            Assert.Equal("{\"a\":1}", (await backend.Database.GetValueAsync("userlist/p1")).RawJsonValue);
            backend.Database.KeepSynced("userlist/p1", true);
            Assert.True(await ((LocalCloudDatabase)backend.Database).IsKeptSyncedAsync("userlist/p1"));
        }

        // Opens the same database file after the first backend is disposed, this time reporting no
        // connection.
        using var offline = new LocalCloudBackend(new LocalBackendOptions { DatabasePath = Options.DatabasePath, SimulateOffline = true });
        Assert.Equal(InternetReachability.NotReachable, offline.Reachability);
        // Being offline must not fail or empty the read, since the value comes from the file.
        DataSnapshot snapshot = await offline.Database.GetValueAsync("userlist/p1");
        Assert.True(snapshot.Exists);
        // An absent path gives a snapshot that doesn't exist, not an error, even offline.
        Assert.False((await offline.Database.GetValueAsync("userlist/none")).Exists);
    }

    [Fact]
    public async Task An_unusable_store_fails_the_dependency_check()
    {
        // An ordinary file where the database path needs a folder, so the database can't be
        // created there.
        string blocker = Path.Combine(_folder, "file");
        await File.WriteAllTextAsync(blocker, "x");
        // Construction must not throw; the problem is only reported by the dependency check.
        using var backend = new LocalCloudBackend(new LocalBackendOptions { DatabasePath = Path.Combine(blocker, "cloud.db") });
        Assert.Equal(DependencyStatus.UnavailableOther, await backend.CheckAndFixDependenciesAsync());
    }

    /// <summary>
    /// Only gives a new user when the current one isn't anonymous; called twice in a row it would
    /// return the same user.
    /// </summary>
    private static async Task<CloudUser> SignInFreshAnonymous(LocalCloudBackend backend)
    {
        // Signing in anonymously while a non-anonymous user is current creates a new user.
        return await backend.Auth.SignInAnonymouslyAsync();
    }
}
