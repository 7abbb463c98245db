namespace Quillet.Server;

/// <summary>
/// Request rate limits, from "Quillet:Limits". Each node counts on its own, so behind a load
/// balancer the effective limit is the node count times these.
/// </summary>
public sealed class RateLimitOptions
{
    /// <summary>New anonymous accounts and account claims per client address per window.</summary>
    public int AccountsPerAddress { get; set; } = 20;

    /// <summary>Password sign-ins and password changes per client address per window.</summary>
    public int SignInsPerAddress { get; set; } = 30;

    /// <summary>The window of the per-address limits, in seconds.</summary>
    public int AddressWindowSeconds { get; set; } = 600;

    /// <summary>Record writes one player may make at once before being slowed down.</summary>
    public int WriteBurst { get; set; } = 20;

    /// <summary>Record writes per player per minute, over time.</summary>
    public int WritesPerMinute { get; set; } = 60;

    /// <summary>Analytics batches one player may send at once before being slowed down.</summary>
    public int AnalyticsBurst { get; set; } = 10;

    /// <summary>Analytics batches per player per minute, over time.</summary>
    public int AnalyticsPerMinute { get; set; } = 20;
}
