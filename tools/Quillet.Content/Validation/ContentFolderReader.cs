using Quillet.Engine.Content;

namespace Quillet.Content.Validation;

/// <summary>
/// The files of a content folder as the game finds them: the loose folder when it exists, else
/// the pack beside it ("Levels/English/Progress.pack").
/// </summary>
internal sealed class ContentFolderReader
{
    private readonly string? _folder;
    private readonly ContentPack? _pack;

    private ContentFolderReader(string? folder, ContentPack? pack)
    {
        _folder = folder;
        _pack = pack;
    }

    /// <summary>The folder <paramref name="relative"/> under <paramref name="root"/>, or null when it is neither there nor packed.</summary>
    /// <exception cref="InvalidDataException">The pack is broken.</exception>
    public static ContentFolderReader? Open(string root, string relative)
    {
        string folder = Path.Combine(root, relative);
        if (Directory.Exists(folder))
        {
            return new ContentFolderReader(folder, null);
        }

        string pack = folder + ContentPack.Extension;
        return File.Exists(pack) ? new ContentFolderReader(null, ContentPack.Open(pack)) : null;
    }

    /// <summary>The file names in the folder.</summary>
    public IEnumerable<string> Names => _folder is not null
        ? Directory.EnumerateFiles(_folder).Select(f => Path.GetFileName(f))
        : _pack!.Names;

    /// <summary>The text of one of its files.</summary>
    public string ReadText(string name) => _folder is not null
        ? File.ReadAllText(Path.Combine(_folder, name))
        : _pack!.ReadText(name) ?? throw new FileNotFoundException($"{name} is not in {_pack.FilePath}");
}
