/*
 * Tests the server's account life over HTTP: attaching a login, signing in, refreshing, signing
 * out, changing the password, deleting the account and rotating the signing key. A test usually
 * gets a client and its account from SignedInClientAsync, then calls endpoints and checks status
 * codes. SignInAsync and RefreshAsync reduce an answer to an account or null. The server runs on
 * _time, which tests push forward to expire tokens. The sealed classes at the end repeat the whole
 * set on two stores.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.Extensions.DependencyInjection;

namespace Quillet.Server.Tests;

public abstract class AccountEndpointTests : IDisposable
{
    /// <summary>
    /// Starts at the real time and moves only when a test changes Now. The factory holds the same
    /// object, so the server sees the jump at once.
    /// </summary>
    private readonly ManualTime _time = new(DateTimeOffset.UtcNow);
    private readonly ServerFactory _factory;

    protected AccountEndpointTests(StoreKind store) => _factory = new ServerFactory(store) { Time = _time };

    public void Dispose() => _factory.Dispose();

    private static Uri At(string path) => new(path, UriKind.Relative);

    /// <summary>
    /// Built as raw text with no spaces, so a test can compare the stored record character for
    /// character, as in {"version":42}.
    /// </summary>
    private static StringContent Level(int level) => new("{\"version\":" + level + "}", System.Text.Encoding.UTF8, "application/json");

    private static JsonContent Login(string login, string password) => JsonContent.Create(new { login, password });

    /// <summary>
    /// Returns null for any unsuccessful status, so a test that cares why a sign-in was refused
    /// must post the request itself.
    /// </summary>
    private async Task<AccountResponse?> SignInAsync(string login, string password)
    {
        using HttpClient client = _factory.CreateClient();
        HttpResponseMessage answer = await client.PostAsync(At("/sessions"), Login(login, password));
        return answer.IsSuccessStatusCode ? await answer.Content.ReadFromJsonAsync<AccountResponse>() : null;
    }

    private async Task<AccountResponse?> RefreshAsync(string refreshToken)
    {
        using HttpClient client = _factory.CreateClient();
        HttpResponseMessage answer = await client.PostAsync(At("/sessions/refresh"), JsonContent.Create(new { refreshToken }));
        return answer.IsSuccessStatusCode ? await answer.Content.ReadFromJsonAsync<AccountResponse>() : null;
    }

    /// <summary>
    /// Acts as another computer that holds only this access token. The caller disposes the client.
    /// </summary>
    private HttpClient ClientWith(string token)
    {
        HttpClient client = _factory.CreateClient();
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return client;
    }

    [Fact]
    public async Task A_login_attached_on_one_computer_signs_in_on_another_to_the_same_record()
    {
        (HttpClient device, AccountResponse account) = await _factory.SignedInClientAsync();
        await device.PutAsync(At("/userlist/" + account.Id), Level(42));
        // Sent with spaces around it and mixed capitals; the sign-in below uses the trimmed
        // lower-case form and must still match.
        Assert.Equal(HttpStatusCode.NoContent, (await device.PostAsync(At("/accounts/login"), Login("  Ann@Example.ORG ", ServerFactory.Password))).StatusCode);

        // The login is compared in its normal form; the password exactly.
        AccountResponse? elsewhere = await SignInAsync("ann@example.org", ServerFactory.Password);
        Assert.NotNull(elsewhere);
        // The same id shows that signing in found the existing account and did not make a new one.
        Assert.Equal(account.Id, elsewhere.Id);
        using HttpClient second = ClientWith(elsewhere.Token);
        Assert.Equal("{\"version\":42}", await second.GetStringAsync(At("/userlist/" + account.Id)));

        // The login is right and only the letter case of the password differs, so this refusal
        // comes from the password alone.
        Assert.Null(await SignInAsync("ann@example.org", ServerFactory.Password.ToUpperInvariant()));
        Assert.Null(await SignInAsync("nobody@example.org", ServerFactory.Password));
    }

    /// <summary>
    /// The first three rows break a format rule and give 400. The last two are well formed but
    /// already attached to another account; "TAKEN" collides with "taken" because logins are
    /// compared in normal form.
    /// </summary>
    [Theory]
    [InlineData("ab", ServerFactory.Password, HttpStatusCode.BadRequest)]
    [InlineData("has space@example.org", ServerFactory.Password, HttpStatusCode.BadRequest)]
    [InlineData("ann@example.org", "short", HttpStatusCode.BadRequest)]
    [InlineData("taken@example.org", ServerFactory.Password, HttpStatusCode.Conflict)]
    [InlineData("TAKEN@example.org", ServerFactory.Password, HttpStatusCode.Conflict)]
    public async Task A_login_is_refused_when_malformed_or_taken(string login, string password, HttpStatusCode expected)
    {
        (HttpClient owner, _) = await _factory.SignedInClientAsync();
        // Taken by a different account first, so the conflict rows are about ownership and not
        // about the caller already having a login.
        await owner.PostAsync(At("/accounts/login"), Login("taken@example.org", ServerFactory.Password));

        (HttpClient other, _) = await _factory.SignedInClientAsync();
        Assert.Equal(expected, (await other.PostAsync(At("/accounts/login"), Login(login, password))).StatusCode);
    }

    [Fact]
    public async Task An_account_has_one_login()
    {
        (HttpClient device, _) = await _factory.SignedInClientAsync();
        await device.PostAsync(At("/accounts/login"), Login("first@example.org", ServerFactory.Password));
        Assert.Equal(HttpStatusCode.Conflict, (await device.PostAsync(At("/accounts/login"), Login("second@example.org", ServerFactory.Password))).StatusCode);
        // The refused login must leave nothing behind that can be used to sign in.
        Assert.Null(await SignInAsync("second@example.org", ServerFactory.Password));
    }

    [Fact]
    public async Task An_expired_token_is_refused_and_a_refresh_token_trades_once_for_a_new_pair()
    {
        (HttpClient device, AccountResponse account) = await _factory.SignedInClientAsync();
        // The extra minute puts the clock clearly past the token's end rather than exactly on it.
        _time.Now += TimeSpan.FromSeconds(account.ExpiresIn) + TimeSpan.FromMinutes(1);
        Assert.Equal(HttpStatusCode.Unauthorized, (await device.GetAsync(At("/userlist/" + account.Id))).StatusCode);

        AccountResponse? renewed = await RefreshAsync(account.RefreshToken);
        Assert.NotNull(renewed);
        Assert.Equal(account.Id, renewed.Id);
        using HttpClient again = ClientWith(renewed.Token);
        // NotFound is the good answer: the new token was accepted, and this account never stored a
        // record. A refused token would give Unauthorized.
        Assert.Equal(HttpStatusCode.NotFound, (await again.GetAsync(At("/userlist/" + account.Id))).StatusCode);

        // A refresh token is spent by its use; the new one works.
        Assert.Null(await RefreshAsync(account.RefreshToken));
        // Runs after the spent token was tried again, so it also shows that such a replay does not
        // end the session.
        Assert.NotNull(await RefreshAsync(renewed.RefreshToken));
    }

    /// <summary>
    /// The rows run from an empty string to text in three dotted parts, so refusal must not depend
    /// on the token having the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("a.b.c")]
    [InlineData("AAAAAAAAAAAAAAAAAAAA.session.secret")]
    public async Task Made_up_refresh_tokens_are_refused(string refreshToken) => Assert.Null(await RefreshAsync(refreshToken));

    [Fact]
    public async Task A_session_unused_past_its_lifetime_cannot_be_refreshed()
    {
        (_, AccountResponse account) = await _factory.SignedInClientAsync();
        // Only the clock moves; the session is neither used nor signed out, so its age alone must
        // stop the refresh.
        _time.Now += TimeSpan.FromDays(61);
        Assert.Null(await RefreshAsync(account.RefreshToken));
    }

    [Fact]
    public async Task Signing_out_ends_the_session_on_the_server()
    {
        (HttpClient device, AccountResponse account) = await _factory.SignedInClientAsync();
        // The path names no session: the server takes it from the bearer token on the request.
        Assert.Equal(HttpStatusCode.NoContent, (await device.DeleteAsync(At("/sessions/current"))).StatusCode);
        Assert.Null(await RefreshAsync(account.RefreshToken));
    }

    [Fact]
    public async Task A_password_change_needs_the_old_password_and_ends_the_other_sessions()
    {
        (HttpClient device, AccountResponse account) = await _factory.SignedInClientAsync();
        await device.PostAsync(At("/accounts/login"), Login("ann@example.org", ServerFactory.Password));
        // Opens a second session on the same account, the one the password change has to end.
        AccountResponse elsewhere = (await SignInAsync("ann@example.org", ServerFactory.Password))!;

        // A wrong old password gives 403 and a too short new one gives 400. Neither may change
        // anything, because the third request still presents the old password and must succeed.
        Assert.Equal(HttpStatusCode.Forbidden, (await device.PutAsJsonAsync(At("/accounts/password"), new { password = "wrong password", newPassword = "a new password" })).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await device.PutAsJsonAsync(At("/accounts/password"), new { password = ServerFactory.Password, newPassword = "short" })).StatusCode);
        Assert.Equal(HttpStatusCode.NoContent, (await device.PutAsJsonAsync(At("/accounts/password"), new { password = ServerFactory.Password, newPassword = "a new password" })).StatusCode);

        Assert.Null(await SignInAsync("ann@example.org", ServerFactory.Password));
        Assert.NotNull(await SignInAsync("ann@example.org", "a new password"));
        // The other computer's session has ended, while the session that made the change lives on
        // and can still refresh.
        Assert.Null(await RefreshAsync(elsewhere.RefreshToken));
        Assert.NotNull(await RefreshAsync(account.RefreshToken));
    }

    [Fact]
    public async Task An_account_without_a_login_has_no_password_to_change()
    {
        (HttpClient device, _) = await _factory.SignedInClientAsync();
        // With no login there is no password to compare, so the answer is NotFound and not the
        // Forbidden of a wrong password.
        Assert.Equal(HttpStatusCode.NotFound, (await device.PutAsJsonAsync(At("/accounts/password"), new { password = "anything at all", newPassword = "a new password" })).StatusCode);
    }

    [Fact]
    public async Task Deleting_an_account_removes_its_record_events_login_and_sessions_and_its_token_writes_nothing_after()
    {
        (HttpClient device, AccountResponse account) = await _factory.SignedInClientAsync();
        (HttpClient neighbour, AccountResponse other) = await _factory.SignedInClientAsync();
        await device.PutAsync(At("/userlist/" + account.Id), Level(5));
        // The neighbour is the control: its record must survive the deletion unchanged.
        await neighbour.PutAsync(At("/userlist/" + other.Id), Level(6));
        await device.PostAsync(At("/accounts/login"), Login("ann@example.org", ServerFactory.Password));
        // One event is stored first, so that a count of zero afterwards means something was
        // removed.
        await device.PostAsJsonAsync(At("/analytics/events"), new[] { new { name = "level_finish" } });

        Assert.Equal(HttpStatusCode.NoContent, (await device.DeleteAsync(At("/accounts/me"))).StatusCode);

        // Taken from the running server's own services, so the checks look at the store itself and
        // not at what the endpoints choose to answer.
        PlayerRepository repository = _factory.Services.GetRequiredService<PlayerRepository>();
        Assert.False(await repository.PlayerExistsAsync(account.Id));
        Assert.Null(await repository.ReadRecordAsync(account.Id));
        Assert.Equal(0, await repository.CountEventsAsync(account.Id));
        Assert.Null(await SignInAsync("ann@example.org", ServerFactory.Password));
        Assert.Null(await RefreshAsync(account.RefreshToken));

        // The access token has not expired yet, but there is no account left to write for.
        Assert.Equal(HttpStatusCode.Unauthorized, (await device.PutAsync(At("/userlist/" + account.Id), Level(9))).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await device.PostAsJsonAsync(At("/analytics/events"), new[] { new { name = "x" } })).StatusCode);
        // Read again after the refused writes, which must not have brought the record back.
        Assert.Null(await repository.ReadRecordAsync(account.Id));
        Assert.Equal("{\"version\":6}", await repository.ReadRecordAsync(other.Id));

        // The login is free again.
        Assert.Equal(HttpStatusCode.NoContent, (await neighbour.PostAsync(At("/accounts/login"), Login("ann@example.org", ServerFactory.Password))).StatusCode);
    }

    [Fact]
    public async Task Tokens_signed_with_a_rotated_key_stay_valid_until_they_expire()
    {
        (_, AccountResponse account) = await _factory.SignedInClientAsync();
        const string NewKey = "bmV3LWtleS1uZXcta2V5LW5ldy1rZXktbmV3LWtleS0w";

        // Signs with the new key and lists the old one as a previous key, so a token from the
        // first server can still be verified.
        using var rotated = new ServerFactory(_factory)
        {
            SigningKeySetting = NewKey,
            Settings = { ["Quillet:PreviousSigningKeys:0"] = ServerFactory.TestKey },
        };
        using HttpClient old = rotated.CreateClient();
        old.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
        // NotFound means the token passed and only the record is missing.
        Assert.Equal(HttpStatusCode.NotFound, (await old.GetAsync(At("/userlist/" + account.Id))).StatusCode);

        // Once the old key is dropped from the list, its tokens stop working.
        using var forgotten = new ServerFactory(_factory) { SigningKeySetting = NewKey };
        using HttpClient stale = forgotten.CreateClient();
        stale.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
        // The token and the clock are the same as above; only the list of previous keys differs,
        // so that list decides the answer.
        Assert.Equal(HttpStatusCode.Unauthorized, (await stale.GetAsync(At("/userlist/" + account.Id))).StatusCode);
    }
}

/// <summary>
/// The test runner skips the abstract base and runs the inherited tests once for each concrete
/// class, so a test added there covers both stores.
/// </summary>
public sealed class SqliteAccountEndpointTests() : AccountEndpointTests(StoreKind.Sqlite);

public sealed class PostgresAccountEndpointTests() : AccountEndpointTests(StoreKind.Postgres);
