namespace Quillet.Platform;

/// <summary>
/// Where the game keeps its files for this user: the device store, the event log and the log
/// files. By default a "Quillet" folder in the user's local application data; the environment
/// variable QUILLET_DATA_DIR (or an explicit path) puts it elsewhere.
/// </summary>
public sealed class UserDataFolder
{
    /// <summary>The environment variable that overrides the folder.</summary>
    public const string EnvironmentVariable = "QUILLET_DATA_DIR";

    /// <summary>Uses the given folder.</summary>
    public UserDataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
    }

    /// <summary>The folder itself.</summary>
    public string Root { get; }

    /// <summary>Throw-away files (pictures made for sharing).</summary>
    public string CacheFolder => Path.Combine(Root, "cache");

    /// <summary>The device store of the local backend.</summary>
    public string DatabasePath => Path.Combine(Root, "cloud.db");

    /// <summary>The analytics and app-event log.</summary>
    public string EventLogPath => Path.Combine(Root, "events.jsonl");

    /// <summary>The current log file.</summary>
    public string LogFilePath => Path.Combine(Root, "logs", "quillet.log");

    /// <summary>The pending local notifications.</summary>
    public string NotificationsPath => Path.Combine(Root, "notifications.json");

    /// <summary>The device preference store.</summary>
    public string PreferencesPath => Path.Combine(Root, "preferences.json");

    /// <summary>Where unreadable records are kept aside and the last good copy is kept.</summary>
    public string RecordsFolder => Path.Combine(Root, "records");

    /// <summary>The folder from the environment, else the user's local application data.</summary>
    public static UserDataFolder Default()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return new UserDataFolder(fromEnvironment);
        }

        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(local))
        {
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return new UserDataFolder(Path.Combine(local, "Quillet"));
    }
}
