using System.Text;
using Quillet.Engine.Content;

namespace Quillet.Content;

/// <summary>
/// The levels of a language and mode as one pack, "Levels/&lt;Language&gt;/&lt;Mode&gt;.pack", whose
/// entries are the level files of the record format ("Level-N.json"); and the way back to the
/// loose files, for reviewers and for tools that read them one by one.
/// </summary>
internal static class LevelPacks
{
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>Writes the texts of a folder's levels (by level number) as its pack, removing the loose folder if there is one.</summary>
    public static void Write(string contentRoot, string language, string folder, IEnumerable<(int LevelNo, string Text)> levels)
    {
        string dir = Path.Combine(contentRoot, "Levels", language, folder);
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(dir)!);
        ContentPack.Write(dir + ContentPack.Extension, [.. levels.Select(l => (FileName(l.LevelNo), Utf8.GetBytes(l.Text)))]);
    }

    /// <summary>The file name of a level in its folder.</summary>
    public static string FileName(int levelNo) => "Level-" + levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json";

    /// <summary>
    /// Writes every level pack under <paramref name="contentRoot"/> back out as
    /// "Levels/&lt;Language&gt;/&lt;Mode&gt;/Level-N.json" under <paramref name="outRoot"/>; returns how many files were written.
    /// </summary>
    public static int Unpack(string contentRoot, string outRoot, TextWriter log)
    {
        string levels = Path.Combine(contentRoot, "Levels");
        if (!Directory.Exists(levels))
        {
            return 0;
        }

        int written = 0;
        foreach (string packPath in Directory.EnumerateFiles(levels, "*" + ContentPack.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(contentRoot, packPath)[..^ContentPack.Extension.Length];
            string dir = Path.Combine(outRoot, relative);
            Directory.CreateDirectory(dir);
            ContentPack pack = ContentPack.Open(packPath);
            foreach (string name in pack.Names)
            {
                File.WriteAllBytes(Path.Combine(dir, name), pack.Read(name)!);
            }

            written += pack.Names.Count;
            log.WriteLine($"[content] {relative}: {pack.Names.Count} files");
        }

        return written;
    }
}
