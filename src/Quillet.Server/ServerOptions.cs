namespace Quillet.Server;

/// <summary>Settings of the server, from the "Quillet" configuration section.</summary>
public sealed class ServerOptions
{
    /// <summary>The configuration section that holds these settings.</summary>
    public const string Section = "Quillet";

    /// <summary>
    /// Where the embedded database and a generated signing key are kept: by default
    /// "Quillet/server" in the user's local application data, never inside the source tree.
    /// </summary>
    public string DataFolder { get; set; } = DefaultDataFolder();

    /// <summary>
    /// An Npgsql connection string. When set, the server keeps everything in that PostgreSQL
    /// database instead of the embedded file, and any number of nodes may share it.
    /// </summary>
    public string? PostgresConnection { get; set; }

    /// <summary>
    /// The token signing key, base64 (at least 32 bytes). When empty, a key is generated into the
    /// data folder on first run and read from there afterwards (one node only: nodes that share
    /// a database must share a configured key).
    /// </summary>
    public string? SigningKey { get; set; }

    /// <summary>
    /// Keys signed with before the current one (base64): tokens they signed stay valid until they
    /// expire, so a key can be rotated without signing anybody out.
    /// </summary>
    public List<string> PreviousSigningKeys { get; set; } = [];

    /// <summary>How long an access token is valid, in minutes.</summary>
    public int AccessTokenMinutes { get; set; } = 30;

    /// <summary>How long a session lasts without being refreshed, in days.</summary>
    public int SessionDays { get; set; } = 60;

    /// <summary>PBKDF2-SHA256 rounds for new password hashes (stored with each hash).</summary>
    public int PasswordIterations { get; set; } = 600_000;

    /// <summary>The largest player record accepted, in bytes.</summary>
    public int MaxRecordBytes { get; set; } = 256 * 1024;

    /// <summary>The largest analytics batch accepted, in bytes.</summary>
    public int MaxEventBatchBytes { get; set; } = 512 * 1024;

    /// <summary>The most events accepted in one batch.</summary>
    public int MaxEventsPerBatch { get; set; } = 500;

    /// <summary>The most analytics events stored for one player in one UTC day.</summary>
    public int EventsPerPlayerPerDay { get; set; } = 5_000;

    /// <summary>Request rate limits.</summary>
    public RateLimitOptions Limits { get; set; } = new();

    /// <summary>One structured log line per request (method, path, status, duration) when true.</summary>
    public bool RequestLogging { get; set; }

    /// <summary>How long a stopping server waits for requests in flight, in seconds.</summary>
    public int ShutdownSeconds { get; set; } = 20;

    private static string DefaultDataFolder()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(local))
        {
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(local, "Quillet", "server");
    }
}
