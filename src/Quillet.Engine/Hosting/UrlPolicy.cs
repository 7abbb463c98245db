namespace Quillet.Engine.Hosting;

/// <summary>Which links the game may open: absolute http, https and mailto links without control characters.</summary>
public static class UrlPolicy
{
    /// <summary>Whether a link may be handed to the system.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048 || url.Any(char.IsControl))
        {
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }
        return uri.Scheme is "http" or "https" ? !string.IsNullOrEmpty(uri.Host) : uri.Scheme == "mailto";
    }
}
