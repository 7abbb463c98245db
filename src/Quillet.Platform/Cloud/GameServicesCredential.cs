namespace Quillet.Platform.Cloud;

/// <summary>
/// A credential of the authentication service made from a game-services server authorisation code.
/// The code itself is never logged.
/// </summary>
public sealed class GameServicesCredential
{
    private GameServicesCredential(string serverAuthCode) => ServerAuthCode = serverAuthCode;

    /// <summary>The server authorisation code the credential was made from.</summary>
    public string ServerAuthCode { get; }

    /// <summary>Makes a credential from a server authorisation code.</summary>
    /// <exception cref="ArgumentException">The code is empty.</exception>
    public static GameServicesCredential FromServerAuthCode(string serverAuthCode)
    {
        ArgumentException.ThrowIfNullOrEmpty(serverAuthCode);
        return new GameServicesCredential(serverAuthCode);
    }

    /// <inheritdoc/>
    public override string ToString() => "GameServicesCredential";
}
