namespace Quillet.Platform.Cloud;

/// <summary>
/// The authentication service. Every operation completes its task in the service's own time,
/// possibly on another thread: a task that completes gives the user, a cancelled task means the
/// operation was cancelled, a faulted task carries the error.
/// </summary>
public interface ICloudAuth
{
    /// <summary>The signed-in user, kept by the service between runs; null when nobody is signed in.</summary>
    CloudUser? CurrentUser { get; }

    /// <summary>
    /// Signs in anonymously. If the current user is anonymous, that same user is returned, so a
    /// device keeps its identity across runs; otherwise a new anonymous user is created.
    /// </summary>
    Task<CloudUser> SignInAnonymouslyAsync();

    /// <summary>Signs in with a credential: the user it belongs to, or a new user owning it.</summary>
    Task<CloudUser> SignInWithCredentialAsync(GameServicesCredential credential);

    /// <summary>
    /// Links a credential to the current user, who keeps their id. Fails when nobody is signed
    /// in or when the credential already belongs to another user.
    /// </summary>
    Task<CloudUser> LinkWithCredentialAsync(GameServicesCredential credential);
}
