using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;
using Quillet.Server.Storage;

namespace Quillet.Server.Accounts;

/// <summary>
/// Starts and refreshes sessions. A session is a row in the database with the digest of a
/// random secret; its refresh token is "player.session.secret", and each refresh replaces the
/// secret, so a refresh token works once. Everything lives in the database, so a session
/// started on one node is refreshed on any other.
/// </summary>
public sealed class SessionIssuer(PlayerRepository repository, TokenService tokens, IOptions<ServerOptions> options, TimeProvider time)
{
    /// <summary>Starts a session of a player; null when the player does not exist.</summary>
    public async Task<AccountResponse?> StartAsync(string playerId)
    {
        string sessionId = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(12));
        string secret = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        return await repository.CreateSessionAsync(playerId, sessionId, Digest(secret), Expiry()).ConfigureAwait(false)
            ? Answer(playerId, sessionId, secret)
            : null;
    }

    /// <summary>Trades a refresh token for a new access token and refresh token; null when it is not live.</summary>
    public async Task<AccountResponse?> RefreshAsync(string? refreshToken)
    {
        string[] parts = (refreshToken ?? string.Empty).Split('.');
        if (parts.Length != 3 || !PlayerRepository.IsValidId(parts[0]) || parts[1].Length is 0 or > 64 || parts[2].Length is 0 or > 128)
        {
            return null;
        }

        string secret = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        return await repository.RotateSessionAsync(parts[0], parts[1], Digest(parts[2]), Digest(secret), Expiry()).ConfigureAwait(false)
            ? Answer(parts[0], parts[1], secret)
            : null;
    }

    private AccountResponse Answer(string playerId, string sessionId, string secret) =>
        new(playerId, tokens.Issue(playerId, sessionId), playerId + "." + sessionId + "." + secret, (int)tokens.Lifetime.TotalSeconds);

    private DateTimeOffset Expiry() => time.GetUtcNow().AddDays(options.Value.SessionDays);

    private static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
