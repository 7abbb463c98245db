using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Quillet.Server.Storage;

namespace Quillet.Server.Accounts;

/// <summary>
/// Short-lived access tokens: JSON web tokens signed with HMAC-SHA256, carrying the player id,
/// the session they were issued in and an expiry. Tokens name their key, and the previous keys
/// are still accepted, so rotating the key signs nobody out before their token expires.
/// Checking a token needs no database, so any node can check any node's tokens.
/// </summary>
public sealed class TokenService
{
    private const string Issuer = "quillet";
    private const string SessionClaim = "sid";
    private static readonly TimeSpan ClockSkew = TimeSpan.FromSeconds(30);

    // Checking a signature costs more than the rest of a record write; a token seen before is
    // looked up instead. Only genuine tokens are kept, each until it expires.
    private const int MaxRemembered = 100_000;
    private readonly ConcurrentDictionary<string, (Caller Caller, DateTime Expires)> _checked = new(StringComparer.Ordinal);

    private readonly JsonWebTokenHandler _handler = new() { MapInboundClaims = false };
    private readonly SigningCredentials _signing;
    private readonly TokenValidationParameters _validation;
    private readonly TimeProvider _time;

    /// <summary>Signs with <paramref name="key"/>; also accepts tokens signed with <paramref name="previousKeys"/>.</summary>
    public TokenService(byte[] key, IReadOnlyList<byte[]> previousKeys, TimeProvider time, TimeSpan lifetime)
    {
        ArgumentNullException.ThrowIfNull(key);
        _time = time;
        Lifetime = lifetime;
        SymmetricSecurityKey current = NamedKey(key);
        _signing = new SigningCredentials(current, SecurityAlgorithms.HmacSha256);
        _validation = new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidateAudience = false,
            IssuerSigningKeys = [current, .. previousKeys.Select(NamedKey)],
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            RequireExpirationTime = true,
            RequireSignedTokens = true,
            LifetimeValidator = (notBefore, expires, _, _) =>
                expires is DateTime end && end > _time.GetUtcNow().UtcDateTime - ClockSkew
                && (notBefore is not DateTime start || start <= _time.GetUtcNow().UtcDateTime + ClockSkew),
        };
    }

    /// <summary>How long an issued token is valid.</summary>
    public TimeSpan Lifetime { get; }

    /// <summary>Issues an access token of a player's session.</summary>
    public string Issue(string playerId, string sessionId)
    {
        ArgumentException.ThrowIfNullOrEmpty(playerId);
        ArgumentException.ThrowIfNullOrEmpty(sessionId);
        DateTime now = _time.GetUtcNow().UtcDateTime;
        return _handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Subject = new ClaimsIdentity([new Claim(JwtRegisteredClaimNames.Sub, playerId), new Claim(SessionClaim, sessionId)]),
            IssuedAt = now,
            NotBefore = now,
            Expires = now + Lifetime,
            SigningCredentials = _signing,
        });
    }

    /// <summary>The player and session a genuine, unexpired token was issued for; null otherwise.</summary>
    public async Task<Caller?> VerifyAsync(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 2048)
        {
            return null;
        }

        DateTime now = _time.GetUtcNow().UtcDateTime;
        if (_checked.TryGetValue(token, out (Caller Caller, DateTime Expires) seen))
        {
            return seen.Expires > now - ClockSkew ? seen.Caller : null;
        }

        TokenValidationResult result = await _handler.ValidateTokenAsync(token, _validation).ConfigureAwait(false);
        if (!result.IsValid
            || !result.Claims.TryGetValue(JwtRegisteredClaimNames.Sub, out object? subject)
            || !result.Claims.TryGetValue(SessionClaim, out object? session)
            || subject is not string playerId
            || session is not string sessionId
            || !PlayerRepository.IsValidId(playerId))
        {
            return null;
        }

        var caller = new Caller(playerId, sessionId);
        if (_checked.Count >= MaxRemembered)
        {
            _checked.Clear();
        }

        _checked[token] = (caller, result.SecurityToken.ValidTo);
        return caller;
    }

    // The key id is a digest of the key, so nodes agree on it without configuring names.
    private static SymmetricSecurityKey NamedKey(byte[] key) =>
        new(key) { KeyId = Base64Url.EncodeToString(SHA256.HashData(key).AsSpan(0, 9)) };
}
