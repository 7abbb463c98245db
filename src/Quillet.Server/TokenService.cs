using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Quillet.Server;

/// <summary>
/// Bearer tokens of the form base64url(account id) "." base64url(HMAC-SHA256 of the id). They
/// carry no expiry: an anonymous account's token is the device's only way back to its record.
/// </summary>
public sealed class TokenService(byte[] key)
{
    private readonly byte[] _key = key.ToArray();

    /// <summary>Issues the token of an account.</summary>
    public string Issue(string accountId)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        byte[] id = Encoding.UTF8.GetBytes(accountId);
        return Base64Url.EncodeToString(id) + "." + Base64Url.EncodeToString(Sign(id));
    }

    /// <summary>Returns the account id a token was issued for, or null when the token is not genuine.</summary>
    public string? Verify(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 512)
        {
            return null;
        }

        int dot = token.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0 || dot != token.LastIndexOf('.'))
        {
            return null;
        }

        try
        {
            byte[] id = Base64Url.DecodeFromChars(token.AsSpan(0, dot));
            byte[] signature = Base64Url.DecodeFromChars(token.AsSpan(dot + 1));
            if (id.Length == 0 || !CryptographicOperations.FixedTimeEquals(signature, Sign(id)))
            {
                return null;
            }

            // Only canonical encodings are accepted, so one account has exactly one token text.
            return token == Issue(Encoding.UTF8.GetString(id)) ? Encoding.UTF8.GetString(id) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private byte[] Sign(byte[] id) => HMACSHA256.HashData(_key, id);
}
