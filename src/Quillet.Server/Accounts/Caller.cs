namespace Quillet.Server.Accounts;

/// <summary>Who sent a request, as its access token says: a player and the session the token belongs to.</summary>
public sealed record Caller(string PlayerId, string SessionId);
