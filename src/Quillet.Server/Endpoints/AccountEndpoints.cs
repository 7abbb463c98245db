/*
 * Turns account and session requests into calls on PlayerRepository, SessionIssuer and
 * PasswordHasher, and their outcomes into status codes. Routes for a signed-in player take the
 * player id from the Caller that BearerAuthentication put on the request, not from the body, so
 * that middleware has to run before them. Most bodies go through RequestJson.AnswerObjectAsync;
 * the anonymous route reads its own because an empty body is allowed there. Routes that start or
 * refresh a session end in Answer, which builds the response from the session or its absence.
 */
using System.Text.Json;
using Microsoft.Extensions.Options;
using Quillet.Server.Accounts;
using Quillet.Server.Http;
using Quillet.Server.Storage;

namespace Quillet.Server.Endpoints;

/// <summary>
/// Accounts and sessions: anonymous device accounts, a login with a password attached to one,
/// password sign-in on another computer, refresh, sign-out, password change and deletion.
/// </summary>
public static class AccountEndpoints
{
    /// <summary>
    /// Bytes, not characters: a password change with two passwords of 256 characters at three UTF-8
    /// bytes each needs 1536, which still leaves room for the JSON around them.
    /// </summary>
    private const int MaxBodyBytes = 2048;

    /// <summary>Maps the endpoints onto the application.</summary>
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);

        // A device that started offline already has an id; it claims it with its secret, and
        // the same claim signs the device in again later.
        app.MapPost("/accounts/anonymous", async (HttpContext context, PlayerRepository repository, SessionIssuer sessions) =>
        {
            BodyText body = await BodyText.ReadAsync(context.Request, MaxBodyBytes).ConfigureAwait(false);
            if (body.Refusal is not null)
            {
                return body.Refusal;
            }

            string? wanted = null;
            string? secret = null;
            // No body means a new account without a wanted id or secret; the repository then
            // receives two nulls.
            if (!string.IsNullOrWhiteSpace(body.Text))
            {
                using JsonDocument? document = RequestJson.Parse(body.Text);
                if (document is null || document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    return Results.BadRequest(new { error = "The body must be a JSON object." });
                }

                // Only the presence of "id" is tested here, so an id of the wrong type is judged
                // as a bad claim instead of silently creating a fresh account. A secret without an
                // id is ignored.
                if (document.RootElement.TryGetProperty("id", out _))
                {
                    wanted = document.RootElement.String("id");
                    secret = document.RootElement.String("secret");
                    // A null secret fails the pattern too, so an id cannot be claimed without one.
                    if (!PlayerRepository.IsValidId(wanted) || secret is not { Length: >= 16 and <= 256 })
                    {
                        return Results.BadRequest(new { error = "A claim needs an id of 16 to 64 letters, digits, '-' or '_' and a secret of 16 to 256 characters." });
                    }
                }
            }

            string? id = await repository.CreateAnonymousAsync(wanted, secret).ConfigureAwait(false);
            // Two different nulls: no id from the repository is a conflict (409), while no session
            // from StartAsync becomes 401 in Answer.
            return id is null ? Results.Conflict() : Answer(await sessions.StartAsync(id).ConfigureAwait(false));
        }).RequireRateLimiting(RateLimits.Accounts);

        app.MapPost("/accounts/login", async (HttpContext context, PlayerRepository repository, PasswordHasher hasher) =>
        {
            if (BearerAuthentication.CallerOf(context) is not Caller caller)
            {
                return Results.Unauthorized();
            }

            return await RequestJson.AnswerObjectAsync(context.Request, MaxBodyBytes, async body =>
            {
                // Sign-in passes its login through the same NormalizeLogin, so the stored form and
                // the looked-up form agree. A change to that rule affects logins already stored.
                string? login = Credentials.NormalizeLogin(body.String("login"));
                string? password = body.String("password");
                if (login is null || !Credentials.IsAcceptablePassword(password))
                {
                    return Results.BadRequest(new { error = "A login is 3 to 254 characters without spaces, and a password 8 to 256 characters." });
                }

                // The password is hashed before the repository decides, so the hashing cost is
                // paid even when the login turns out to be taken. Any outcome other than the three
                // named is answered with 401.
                return await repository.AttachLoginAsync(caller.PlayerId, login, hasher.Hash(password!)).ConfigureAwait(false) switch
                {
                    LoginAttachment.Attached => Results.NoContent(),
                    LoginAttachment.LoginTaken => Results.Conflict(new { error = "That login is taken." }),
                    LoginAttachment.PlayerHasLogin => Results.Conflict(new { error = "This account already has a login." }),
                    _ => Results.Unauthorized(),
                };
            }).ConfigureAwait(false);
        }).RequireRateLimiting(RateLimits.Accounts);

        app.MapPost("/sessions", async (HttpContext context, PlayerRepository repository, PasswordHasher hasher, SessionIssuer sessions) =>
        {
            return await RequestJson.AnswerObjectAsync(context.Request, MaxBodyBytes, async body =>
            {
                string? login = Credentials.NormalizeLogin(body.String("login"));
                string? password = body.String("password");
                // Looser than the rule for choosing a password: one character is enough to be
                // checked. Input that cannot match gets the same 401 as a wrong password, and the
                // upper bound limits what reaches the hasher.
                if (login is null || password is not { Length: > 0 and <= Credentials.MaxPasswordLength })
                {
                    return Results.Unauthorized();
                }

                (string PlayerId, string PasswordHash)? found = await repository.FindLoginAsync(login).ConfigureAwait(false);
                if (found is null)
                {
                    // The result is unused; the call is there for the work it does, so an unknown
                    // login is not answered noticeably sooner than a wrong password and the timing
                    // does not tell which logins exist.
                    hasher.VerifyDecoy(password);
                    return Results.Unauthorized();
                }

                // A session is started only once the password has matched, so a failed attempt
                // leaves no session behind.
                return hasher.Verify(password, found.Value.PasswordHash)
                    ? Answer(await sessions.StartAsync(found.Value.PlayerId).ConfigureAwait(false))
                    : Results.Unauthorized();
            }).ConfigureAwait(false);
        }).RequireRateLimiting(RateLimits.SignIn);

        // Not limited per address: every device behind one shared address refreshes twice an
        // hour, and a refresh token (256 random bits) cannot be guessed however often one tries.
        app.MapPost("/sessions/refresh", async (HttpContext context, SessionIssuer sessions) =>
        {
            return await RequestJson.AnswerObjectAsync(context.Request, MaxBodyBytes, async body =>
                Answer(await sessions.RefreshAsync(body.String("refreshToken")).ConfigureAwait(false))).ConfigureAwait(false);
        });

        // Sign-out ends the session: its refresh token stops working at once; an access token
        // already issued runs out on its own within its short lifetime.
        app.MapDelete("/sessions/current", async (HttpContext context, PlayerRepository repository) =>
        {
            if (BearerAuthentication.CallerOf(context) is not Caller caller)
            {
                return Results.Unauthorized();
            }

            // Both ids come from the token, so the call names the very session the request was
            // made in and no other session of the player.
            await repository.EndSessionAsync(caller.PlayerId, caller.SessionId).ConfigureAwait(false);
            return Results.NoContent();
        });

        app.MapPut("/accounts/password", async (HttpContext context, PlayerRepository repository, PasswordHasher hasher) =>
        {
            if (BearerAuthentication.CallerOf(context) is not Caller caller)
            {
                return Results.Unauthorized();
            }

            return await RequestJson.AnswerObjectAsync(context.Request, MaxBodyBytes, async body =>
            {
                string? password = body.String("password");
                string? newPassword = body.String("newPassword");
                // The new password is checked before anything is loaded or verified, so an
                // unacceptable one gets 400 even if the current password is also wrong.
                if (!Credentials.IsAcceptablePassword(newPassword))
                {
                    return Results.BadRequest(new { error = "A password is 8 to 256 characters." });
                }

                string? stored = await repository.PasswordHashOfAsync(caller.PlayerId).ConfigureAwait(false);
                // An account without an attached login has no hash to compare with; it gets its
                // first password through "/accounts/login".
                if (stored is null)
                {
                    return Results.NotFound(new { error = "This account has no login." });
                }

                // The token alone is not enough to change the password. The answer is 403, not
                // 401, because the token is good and only the current password is missing or
                // wrong.
                if (password is null || !hasher.Verify(password, stored))
                {
                    return Results.StatusCode(StatusCodes.Status403Forbidden);
                }

                // The session id goes along so that the repository knows which session made the
                // change.
                await repository.ChangePasswordAsync(caller.PlayerId, hasher.Hash(newPassword!), caller.SessionId).ConfigureAwait(false);
                return Results.NoContent();
            }).ConfigureAwait(false);
        }).RequireRateLimiting(RateLimits.SignIn);

        app.MapDelete("/accounts/me", async (HttpContext context, PlayerRepository repository) =>
        {
            if (BearerAuthentication.CallerOf(context) is not Caller caller)
            {
                return Results.Unauthorized();
            }

            // Access tokens are checked without the database, so one issued earlier still yields a
            // Caller after this until it expires. Routes that write for a player therefore have to
            // cope with an account that is gone.
            await repository.DeletePlayerAsync(caller.PlayerId).ConfigureAwait(false);
            return Results.NoContent();
        });
    }

    /// <summary>
    /// Lets the session routes pass on a nullable result directly: null becomes 401, anything else
    /// 200 with the session as JSON.
    /// </summary>
    private static IResult Answer(AccountResponse? session) => session is null ? Results.Unauthorized() : Results.Ok(session);
}
