using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillet.Services.Persistence;

/// <summary>
/// Files beside the cloud database that protect the player record: the last copy that was read
/// successfully (one per player, replaced atomically), and every stored text that could not be
/// read as a record, kept aside instead of being overwritten silently.
/// </summary>
public sealed class RecordArchive
{
    private readonly string _folder;
    private readonly Func<DateTime> _now;

    /// <summary>Keeps its files in <paramref name="folder"/>, stamping kept-aside files with <paramref name="now"/>.</summary>
    public RecordArchive(string folder, Func<DateTime> now)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _folder = folder;
        _now = now;
    }

    /// <summary>Stores <paramref name="text"/> as the last good copy of the player's record.</summary>
    public void SaveLastGood(string userId, string text)
    {
        Directory.CreateDirectory(_folder);
        string target = LastGoodPath(userId);
        string temporary = target + ".tmp";
        File.WriteAllText(temporary, text, Encoding.UTF8);
        File.Move(temporary, target, overwrite: true);
    }

    /// <summary>The last good copy of the player's record, or null when there is none.</summary>
    public string? ReadLastGood(string userId)
    {
        string path = LastGoodPath(userId);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <summary>Writes an unreadable stored text to its own file and returns that file's path.</summary>
    public string KeepAside(string userId, string text)
    {
        string folder = Path.Combine(_folder, "unreadable");
        Directory.CreateDirectory(folder);
        string stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"{FileName(userId)}-{stamp}.json");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{FileName(userId)}-{stamp}-{n}.json");
        }

        File.WriteAllText(path, text, Encoding.UTF8);
        return path;
    }

    private string LastGoodPath(string userId) => Path.Combine(_folder, FileName(userId) + ".last-good.json");

    // Ids come from the authentication service; anything that is not a plain id is hashed so it
    // can never reach outside the folder.
    private static string FileName(string userId) =>
        userId.Length is > 0 and <= 64 && userId.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? userId
            : "id-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(userId)))[..32];
}
