/*
 * Exercises sign-in against fake game services and a fake cloud auth that records its calls. Init
 * prepares the manager, InitialSignIn starts the work, and frames must then be stepped for the
 * results to arrive. Start-up tries the account credential first and falls back to an anonymous
 * user, while offline play relies on the stored id alone. The interactive tests begin from an
 * anonymous user and check which id the player holds after a link, a refused link or a failed
 * sign-in.
 */
using Quillet.Platform.Cloud;
using Quillet.Platform.Fakes;
using Quillet.Services;

namespace Quillet.Tests.Services;

public sealed class FirebaseAuthManagerTests
{
    /// <summary>
    /// A credential is tried when the account is already authenticated or silent sign-in works;
    /// otherwise the anonymous path is taken at once. A failed and a cancelled credential both lead
    /// on to the anonymous sign-in, as the last column shows.
    /// </summary>
    public static TheoryData<string, bool, bool, FakeOutcome, FakeOutcome, bool, string, string> SignInCases() => new()
    {
        // name, account authenticated, silent sign-in works, credential, anonymous → logged in, id, calls
        { "account unavailable: anonymous", false, false, FakeOutcome.Succeeded, FakeOutcome.Succeeded, true, "anon-", "anonymous" },
        { "silent sign-in: credential", false, true, FakeOutcome.Succeeded, FakeOutcome.Succeeded, true, "account-", "credential" },
        { "already authenticated: credential", true, false, FakeOutcome.Succeeded, FakeOutcome.Succeeded, true, "account-", "credential" },
        { "credential fails: anonymous", true, false, FakeOutcome.Failed, FakeOutcome.Succeeded, true, "anon-", "credential,anonymous" },
        { "credential cancelled: anonymous", false, true, FakeOutcome.Cancelled, FakeOutcome.Succeeded, true, "anon-", "credential,anonymous" },
        { "every path fails: not logged in", false, true, FakeOutcome.Failed, FakeOutcome.Failed, false, "", "credential,anonymous" },
    };

    [Theory]
    [MemberData(nameof(SignInCases))]
    public void Online_start_up_sign_in_follows_the_fallbacks(string name, bool authenticated, bool silent, FakeOutcome credential, FakeOutcome anonymous, bool loggedIn, string idPrefix, string calls)
    {
        using var game = new PlatformFixture();
        game.GameServices.IsAuthenticated = authenticated;
        game.GameServices.IsLocalUserAuthenticated = authenticated;
        game.GameServices.SilentSignInSucceeds = silent;
        game.Auth.CredentialOutcome = credential;
        game.Auth.AnonymousOutcome = anonymous;
        FirebaseAuthManager auth = game.Add(new FirebaseAuthManager());

        auth.Init();
        auth.InitialSignIn();
        // The fakes answer over frames, and a fixed count is used because the row where every path
        // fails has no login to wait for.
        game.Host.Step(10);

        // Ready does not mean logged in: the manager must become ready even when every path fails,
        // or start-up would hang.
        Assert.True(auth.IsReady(), name);
        Assert.Equal(loggedIn, auth.isLoggedIn);
        Assert.StartsWith(idPrefix, auth.GetUserId(), StringComparison.Ordinal);
        Assert.Equal(calls, string.Join(',', game.Auth.Calls));
        Assert.True(game.GameServices.RequestsServerAuthCode && !game.GameServices.ForcesRefresh && game.GameServices.Activated);

        // Only a credential sign-in stores the id itself; the loader stores it for the others.
        string stored = game.Context.Preferences.GetString(FirebaseAuthManager.USER_ID_KEY);
        // The whole call list is compared, so "credential,anonymous" counts as an anonymous
        // sign-in and expects nothing stored.
        Assert.Equal(calls == "credential" ? auth.GetUserId() : "", stored);
        if (loggedIn)
        {
            Assert.Contains($"User signed in successfully: {auth.User!.DisplayName} ({auth.GetUserId()})", game.Host.LogCapture.Messages());
        }
        else
        {
            // Only the row with both outcomes failed gets here, and it leaves two error lines.
            Assert.Equal(2, game.ErrorLines().Count());
        }
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("stored-id", "stored-id")]
    public void Offline_the_stored_id_is_the_player_id_and_nothing_signs_in(string stored, string expected)
    {
        using var game = new PlatformFixture { Offline = true };
        if (stored.Length > 0)
        {
            game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, stored);
        }

        FirebaseAuthManager auth = game.Add(new FirebaseAuthManager());
        auth.Init();
        auth.InitialSignIn();

        // Offline counts as logged in even with no stored id, when the player id is simply empty.
        // User stays null, so callers cannot rely on it after checking isLoggedIn.
        Assert.True(auth.isLoggedIn);
        Assert.Null(auth.User);
        Assert.Equal(expected, auth.GetUserId());
        Assert.Empty(game.Auth.Calls);
    }

    [Fact]
    public void A_link_keeps_the_id_and_a_refused_link_signs_in_to_the_account_owning_the_credential()
    {
        using var game = new PlatformFixture();
        FirebaseAuthManager auth = game.Add(new FirebaseAuthManager());
        auth.Init();
        auth.InitialSignIn();
        game.StepUntil(() => auth.isLoggedIn);
        string anonymousId = auth.GetUserId();

        game.GameServices.InteractiveSignInSucceeds = true;
        game.GameServices.ServerAuthCode = "fresh-account";
        // Null means neither callback has run yet, which is what StepUntil waits on; true and
        // false tell which one did.
        bool? linked = null;
        auth.LoginGooglePlayGames(() => linked = true, () => linked = false);
        game.StepUntil(() => linked.HasValue);
        Assert.True(linked);
        // Linking attaches the account to the existing anonymous user, so the id, and with it the
        // path of the player's record, does not change.
        Assert.Equal(anonymousId, auth.GetUserId());

        // A second device: the account already belongs to the first id.
        using var other = new PlatformFixture();
        // Gives the credential an owner beforehand, so the link on this device is refused and the
        // sign-in to that owner is taken.
        other.Auth.AssignCredential("fresh-account", new CloudUser(anonymousId, "Player", IsAnonymous: false));
        other.Auth.CurrentUser = new CloudUser("anon-other-device", "", IsAnonymous: true);
        FirebaseAuthManager otherAuth = other.Add(new FirebaseAuthManager());
        otherAuth.Init();
        otherAuth.InitialSignIn();
        other.StepUntil(() => otherAuth.isLoggedIn);
        Assert.NotEqual(anonymousId, otherAuth.GetUserId());
        other.GameServices.InteractiveSignInSucceeds = true;
        other.GameServices.ServerAuthCode = "fresh-account";
        linked = null;
        otherAuth.LoginGooglePlayGames(() => linked = true, () => linked = false);
        other.StepUntil(() => linked.HasValue);

        // A refused link still ends in the success callback, but the player now has the first
        // device's id, which is also stored. The refusal remains visible as an error line.
        Assert.True(linked);
        Assert.Equal(anonymousId, otherAuth.GetUserId());
        Assert.Equal(anonymousId, other.Context.Preferences.GetString(FirebaseAuthManager.USER_ID_KEY));
        Assert.Contains(other.ErrorLines(), line => line.Contains("Linking the credential encountered an error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_interactive_sign_in_leaves_the_player_as_they_were()
    {
        using var game = new PlatformFixture();
        FirebaseAuthManager auth = game.Add(new FirebaseAuthManager());
        auth.Init();
        auth.InitialSignIn();
        game.StepUntil(() => auth.isLoggedIn);
        string id = auth.GetUserId();

        // InteractiveSignInSucceeds is left at its default here, so the flow stops before a
        // credential exists and no link is attempted.
        bool? linked = null;
        auth.LoginGooglePlayGames(() => linked = true, () => linked = false);
        game.StepUntil(() => linked.HasValue);

        Assert.False(linked);
        Assert.Equal(id, auth.GetUserId());
        Assert.DoesNotContain("link", game.Auth.Calls);
    }
}
