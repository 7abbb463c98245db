/*
 * Registers named rate limit policies that sort each request into a partition with its own
 * limiter. Add wires them up: account and sign-in policies go through PerAddress, a fixed window,
 * and write and analytics policies through PerPlayer, a token bucket. The limits come from the
 * options, and neither kind queues, so a request over its limit is refused at once and passes
 * through the rejection handler.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Quillet.Server.Http;

/// <summary>
/// The rate limit policies: account creation and sign-in per client address, record writes and
/// analytics per player (per address for requests without a genuine token). A refused request
/// gets 429 with Retry-After.
/// </summary>
public static class RateLimits
{
    /// <summary>New accounts, account claims and new logins.</summary>
    public const string Accounts = "accounts";

    /// <summary>Password sign-ins and password changes.</summary>
    public const string SignIn = "sign-in";

    /// <summary>Record writes.</summary>
    public const string Writes = "writes";

    /// <summary>Analytics batches.</summary>
    public const string Analytics = "analytics";

    /// <summary>Registers the policies, with the limits of the "Quillet:Limits" settings.</summary>
    public static void Add(IServiceCollection services)
    {
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = (rejected, _) =>
            {
                // The lease may carry no retry hint, in which case the client is told one second.
                TimeSpan wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan retryAfter) ? retryAfter : TimeSpan.FromSeconds(1);
                // Rounds up to whole seconds so the client does not return early: 2.2 s is sent as
                // 3, and 0 as 1.
                rejected.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                return ValueTask.CompletedTask;
            };
            options.AddPolicy(Accounts, context => PerAddress(context, Limits(context).AccountsPerAddress, Limits(context).AddressWindowSeconds));
            options.AddPolicy(SignIn, context => PerAddress(context, Limits(context).SignInsPerAddress, Limits(context).AddressWindowSeconds));
            options.AddPolicy(Writes, context => PerPlayer(context, Limits(context).WriteBurst, Limits(context).WritesPerMinute));
            options.AddPolicy(Analytics, context => PerPlayer(context, Limits(context).AnalyticsBurst, Limits(context).AnalyticsPerMinute));
        });
    }

    private static RateLimitOptions Limits(HttpContext context) => context.RequestServices.GetRequiredService<IOptions<ServerOptions>>().Value.Limits;

    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "local";

    /// <summary>
    /// The limiter rejects non-positive settings, so a limit or window of 0 counts as 1. The
    /// factory runs only when an address has no limiter yet.
    /// </summary>
    private static RateLimitPartition<string> PerAddress(HttpContext context, int permits, int windowSeconds) =>
        RateLimitPartition.GetFixedWindowLimiter(Address(context), _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, permits),
            Window = TimeSpan.FromSeconds(Math.Max(1, windowSeconds)),
            QueueLimit = 0,
        });

    /// <summary>
    /// From 60 a minute up, tokens arrive every second (120 gives 2); below that, one token arrives
    /// per interval (20 gives one every 3 s, 0 one every 60 s).
    /// </summary>
    private static RateLimitPartition<string> PerPlayer(HttpContext context, int burst, int perMinute)
    {
        // Needs BearerAuthentication to run before the rate limiter. The prefixes keep a player id
        // from sharing a bucket with an address.
        string key = BearerAuthentication.CallerOf(context) is { } caller ? "player:" + caller.PlayerId : "address:" + Address(context);
        int perSecond = Math.Max(1, perMinute / 60);
        return RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = Math.Max(1, burst),
            TokensPerPeriod = perMinute >= 60 ? perSecond : 1,
            ReplenishmentPeriod = perMinute >= 60 ? TimeSpan.FromSeconds(1) : TimeSpan.FromSeconds(60.0 / Math.Max(1, perMinute)),
            QueueLimit = 0,
            AutoReplenishment = true,
        });
    }
}
