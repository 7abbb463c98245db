namespace Quillet.Engine.Storage;

/// <summary>Where the game keeps the player's files: QUILLET_CONFIG_DIR, else the user's config folder + "Quillet".</summary>
public static class UserFolders
{
    /// <summary>The environment variable that moves the folder (tests, portable installs).</summary>
    public const string EnvironmentVariable = "QUILLET_CONFIG_DIR";

    /// <summary>The folder for preferences and saves (not created here).</summary>
    public static string ConfigDirectory
    {
        get
        {
            var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(env))
            {
                return Path.GetFullPath(env);
            }
            var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(baseDir))
            {
                baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
            }
            return Path.Combine(baseDir, "Quillet");
        }
    }
}
