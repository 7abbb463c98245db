/*
 * Answers sign-in and link requests from memory, with each operation's result set in advance
 * through its outcome property. The three operations share one path: each records its name in
 * Calls, then hands Answer its outcome and a function that works out the user. Answer runs that
 * function only when the outcome is neither Cancelled nor Failed, and stores the user it returns
 * in CurrentUser. A scripted cancellation or failure therefore leaves the current user, the
 * credential owners and the id counter as they were.
 */
using Quillet.Platform.Cloud;

namespace Quillet.Platform.Fakes;

/// <summary>
/// Authentication in memory, for tests. Each operation answers as scripted: success (the
/// default), cancelled or failed. Credentials map to accounts by their code.
/// </summary>
public sealed class InMemoryCloudAuth : ICloudAuth
{
    private readonly Dictionary<string, CloudUser> _credentialOwners = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by anonymous and credential accounts, so numbers never repeat across the two: anon-1
    /// may be followed by account-2.
    /// </summary>
    private int _nextId;

    /// <inheritdoc/>
    public CloudUser? CurrentUser { get; set; }

    /// <summary>How the next anonymous sign-ins answer.</summary>
    public FakeOutcome AnonymousOutcome { get; set; }

    /// <summary>How the next credential sign-ins answer.</summary>
    public FakeOutcome CredentialOutcome { get; set; }

    /// <summary>How the next links answer.</summary>
    public FakeOutcome LinkOutcome { get; set; }

    /// <summary>Names of the operations called, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Makes a credential code belong to an existing user.</summary>
    public void AssignCredential(string serverAuthCode, CloudUser owner) => _credentialOwners[serverAuthCode] = owner;

    /// <inheritdoc/>
    public Task<CloudUser> SignInAnonymouslyAsync()
    {
        Calls.Add("anonymous");
        // A current anonymous user is returned again with the same id; with no user, or a linked
        // one, a new id is made.
        return Answer(AnonymousOutcome, () => CurrentUser is { IsAnonymous: true } current
            ? current
            : new CloudUser($"anon-{++_nextId}", string.Empty, IsAnonymous: true));
    }

    /// <inheritdoc/>
    public Task<CloudUser> SignInWithCredentialAsync(GameServicesCredential credential)
    {
        Calls.Add("credential");
        return Answer(CredentialOutcome, () =>
        {
            // An unknown code gets an account that is remembered, so signing in again with that
            // code returns the same user.
            if (!_credentialOwners.TryGetValue(credential.ServerAuthCode, out CloudUser? owner))
            {
                owner = new CloudUser($"account-{++_nextId}", "Player", IsAnonymous: false);
                _credentialOwners[credential.ServerAuthCode] = owner;
            }

            return owner;
        });
    }

    /// <inheritdoc/>
    public Task<CloudUser> LinkWithCredentialAsync(GameServicesCredential credential)
    {
        Calls.Add("link");
        return Answer(LinkOutcome, () =>
        {
            CloudUser current = CurrentUser ?? throw new InvalidOperationException("No user is signed in.");
            // Only a different UserId is refused, so a user may link a code they already own.
            if (_credentialOwners.TryGetValue(credential.ServerAuthCode, out CloudUser? owner) && owner.UserId != current.UserId)
            {
                throw new InvalidOperationException("This credential is already linked to another user.");
            }

            // The copy keeps the UserId: anon-1 stays anon-1 after linking, but is no longer
            // anonymous.
            CloudUser linked = current with { IsAnonymous = false, DisplayName = "Player" };
            _credentialOwners[credential.ServerAuthCode] = linked;
            return linked;
        });
    }

    private Task<CloudUser> Answer(FakeOutcome outcome, Func<CloudUser> succeed)
    {
        switch (outcome)
        {
            case FakeOutcome.Cancelled:
                return Task.FromCanceled<CloudUser>(new CancellationToken(canceled: true));
            case FakeOutcome.Failed:
                return Task.FromException<CloudUser>(new InvalidOperationException("scripted failure"));
            default:
                // Turns the link checks' exceptions into a faulted task, so callers meet them on
                // await, as with a scripted failure; CurrentUser is then unchanged.
                try
                {
                    CloudUser user = succeed();
                    CurrentUser = user;
                    return Task.FromResult(user);
                }
                catch (InvalidOperationException error)
                {
                    return Task.FromException<CloudUser>(error);
                }
        }
    }
}
