namespace Quillet.Platform.Cloud.Remote;

/// <summary>Where the remote backend's server is: the QUILLET_SERVER setting.</summary>
public static class RemoteBackendOptions
{
    /// <summary>The environment variable that holds the server's address, e.g. "http://127.0.0.1:5080".</summary>
    public const string EnvironmentVariable = "QUILLET_SERVER";

    /// <summary>The configured server address; null when none is set or the text is not an http(s) address.</summary>
    public static Uri? FromEnvironment() => Parse(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>Reads an absolute http or https address; null otherwise.</summary>
    public static Uri? Parse(string? text) =>
        !string.IsNullOrWhiteSpace(text)
        && Uri.TryCreate(text.Trim(), UriKind.Absolute, out Uri? address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            ? address
            : null;
}
