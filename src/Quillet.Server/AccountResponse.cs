namespace Quillet.Server;

/// <summary>A started or refreshed session: the player id and the tokens that prove it.</summary>
/// <param name="Id">The player id; the player record lives at "userlist/&lt;id&gt;".</param>
/// <param name="Token">The access token to send as "Bearer" with every request.</param>
/// <param name="RefreshToken">Trades once for a new pair at "/sessions/refresh" when the access token expires.</param>
/// <param name="ExpiresIn">Seconds until the access token expires.</param>
public sealed record AccountResponse(string Id, string Token, string RefreshToken, int ExpiresIn);
