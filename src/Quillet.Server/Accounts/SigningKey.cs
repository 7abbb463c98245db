using System.Security.Cryptography;

namespace Quillet.Server.Accounts;

/// <summary>Finds the token signing keys: the configured one (else the one kept in the data folder) and the previous ones.</summary>
public static class SigningKey
{
    /// <summary>The file in the data folder that holds a generated key.</summary>
    public const string FileName = "signing.key";

    private const int MinimumBytes = 32;

    /// <summary>Returns the configured key, or reads (creating on first run) the data folder's key.</summary>
    /// <exception cref="InvalidOperationException">The configured or stored key is not base64 or too short.</exception>
    public static byte[] Resolve(ServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!string.IsNullOrWhiteSpace(options.SigningKey))
        {
            return Decode(options.SigningKey, "The configured signing key");
        }

        Directory.CreateDirectory(options.DataFolder);
        string path = Path.Combine(options.DataFolder, FileName);
        if (!File.Exists(path))
        {
            byte[] key = RandomNumberGenerator.GetBytes(MinimumBytes);
            try
            {
                // CreateNew: when two processes start at once, only one key wins and both read it.
                using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                }

                using var writer = new StreamWriter(stream);
                writer.Write(Convert.ToBase64String(key));
                return key;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another process created it first.
            }
        }

        return Decode(File.ReadAllText(path).Trim(), "The stored signing key");
    }

    /// <summary>The keys of "Quillet:PreviousSigningKeys", accepted for checking tokens only.</summary>
    /// <exception cref="InvalidOperationException">A key is not base64 or too short.</exception>
    public static IReadOnlyList<byte[]> Previous(ServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.PreviousSigningKeys
            .Where(text => !string.IsNullOrWhiteSpace(text))
            .Select(text => Decode(text, "A previous signing key"))
            .ToList();
    }

    private static byte[] Decode(string text, string what)
    {
        byte[] key;
        try
        {
            key = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            throw new InvalidOperationException($"{what} is not base64.");
        }

        return key.Length >= MinimumBytes
            ? key
            : throw new InvalidOperationException($"{what} must be at least {MinimumBytes} bytes.");
    }
}
