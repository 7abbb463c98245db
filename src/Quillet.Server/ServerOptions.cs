namespace Quillet.Server;

/// <summary>Settings of the server, from the "Quillet" configuration section.</summary>
public sealed class ServerOptions
{
    /// <summary>The configuration section that holds these settings.</summary>
    public const string Section = "Quillet";

    /// <summary>
    /// Where the database and a generated signing key are kept: by default "Quillet/server" in
    /// the user's local application data, never inside the source tree.
    /// </summary>
    public string DataFolder { get; set; } = DefaultDataFolder();

    /// <summary>
    /// The token signing key, base64 (at least 32 bytes). When empty, a key is generated into the
    /// data folder on first run and read from there afterwards.
    /// </summary>
    public string? SigningKey { get; set; }

    /// <summary>The largest player record accepted, in bytes.</summary>
    public int MaxRecordBytes { get; set; } = 256 * 1024;

    /// <summary>The largest analytics batch accepted, in bytes.</summary>
    public int MaxEventBatchBytes { get; set; } = 512 * 1024;

    /// <summary>The most events accepted in one batch.</summary>
    public int MaxEventsPerBatch { get; set; } = 500;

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
