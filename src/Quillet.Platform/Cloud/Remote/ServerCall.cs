using System.Net;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>The outcome of one request to the server.</summary>
/// <param name="Status">The answer's status; null when the server could not be reached.</param>
/// <param name="Body">The answer's text (empty when there is none).</param>
/// <param name="RetryAfter">How long the server asked to wait (429), when it said.</param>
public sealed record ServerCall(HttpStatusCode? Status, string Body, TimeSpan? RetryAfter)
{
    /// <summary>The server took the request.</summary>
    public bool Succeeded => Status is { } status && (int)status is >= 200 and < 300;

    /// <summary>The server was not reached, failed, or asked to come back later: worth trying again.</summary>
    public bool IsTransient => Status is null || (int)Status >= 500 || Status == HttpStatusCode.TooManyRequests;
}
