namespace Quillet.Server;

/// <summary>A newly created account: its stable id and the bearer token that proves it.</summary>
/// <param name="Id">The account id; the player record lives at "userlist/&lt;id&gt;".</param>
/// <param name="Token">The bearer token to send with every request of this account.</param>
public sealed record AccountResponse(string Id, string Token);
