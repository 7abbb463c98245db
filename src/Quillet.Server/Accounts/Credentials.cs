using System.Text;

namespace Quillet.Server.Accounts;

/// <summary>The rules for a login (an e-mail address or a user name) and a password.</summary>
public static class Credentials
{
    /// <summary>The shortest password accepted.</summary>
    public const int MinPasswordLength = 8;

    /// <summary>The longest password accepted (PBKDF2 hashes every byte of it).</summary>
    public const int MaxPasswordLength = 256;

    /// <summary>
    /// The stored form of a login: trimmed, composed and lower-cased, so "Ann@Example.org" and
    /// "ann@example.org" are one login; null when it is not 3 to 254 visible characters.
    /// </summary>
    public static string? NormalizeLogin(string? login)
    {
        if (login is null)
        {
            return null;
        }

        string normal = login.Trim().Normalize(NormalizationForm.FormC).ToLowerInvariant();
        return normal.Length is >= 3 and <= 254 && !normal.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)) ? normal : null;
    }

    /// <summary>Whether a password may be used.</summary>
    public static bool IsAcceptablePassword(string? password) =>
        password is { Length: >= MinPasswordLength and <= MaxPasswordLength };
}
