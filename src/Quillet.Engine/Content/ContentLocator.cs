namespace Quillet.Engine.Content;

/// <summary>Finds the content folder: the QUILLET_CONTENT variable, else a "content" folder at or above the program's folder.</summary>
public static class ContentLocator
{
    /// <summary>The name of the environment variable that points at the content folder.</summary>
    public const string EnvironmentVariable = "QUILLET_CONTENT";

    /// <summary>The content folder, or null when none is found.</summary>
    public static string? Find(string? startDirectory = null)
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            return Directory.Exists(env) ? Path.GetFullPath(env) : null;
        }
        for (var dir = new DirectoryInfo(startDirectory ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
