namespace Quillet.Platform.Cloud;

/// <summary>A user of the authentication service: an opaque id and a display name.</summary>
/// <param name="UserId">The stable id; the key of the player record and the analytics user id.</param>
/// <param name="DisplayName">The name to show; empty for an anonymous user.</param>
/// <param name="IsAnonymous">True until a game-services credential is linked to the user.</param>
public sealed record CloudUser(string UserId, string DisplayName, bool IsAnonymous);
