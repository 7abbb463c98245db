using System.Text;

namespace Quillet.Engine.Content;

/// <summary>
/// The files of one content folder kept in a single file beside it ("Levels/English/Progress.pack"
/// holds what would be "Levels/English/Progress/Level-N.json"): thousands of tiny files cost far
/// more disk than their text, and a fresh copy of the game writes and reads one file instead.
/// The file starts with "QPK1", the number of entries and, per entry, its name (UTF-8, with its
/// length), the offset of its bytes from the start of the file and their length; the bytes follow.
/// Opening reads only that index; each entry is read on its own, without parsing the others.
/// </summary>
public sealed class ContentPack
{
    /// <summary>The extension of a pack beside the folder it stands for.</summary>
    public const string Extension = ".pack";

    private static ReadOnlySpan<byte> Magic => "QPK1"u8;

    private readonly Dictionary<string, (long Offset, int Length)> _index;

    private ContentPack(string path, List<string> names, Dictionary<string, (long, int)> index)
    {
        FilePath = path;
        Names = names;
        _index = index;
    }

    /// <summary>The pack's file.</summary>
    public string FilePath { get; }

    /// <summary>The entries' names, in the order they were written.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Whether the pack has an entry of this name.</summary>
    public bool Contains(string name) => _index.ContainsKey(name);

    /// <summary>Reads a pack's index.</summary>
    /// <exception cref="InvalidDataException">The file is not a pack or its index is cut short or points outside it.</exception>
    public static ContentPack Open(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic))
            {
                throw new InvalidDataException($"{path} is not a content pack");
            }
            var count = reader.ReadInt32();
            if (count < 0 || count > stream.Length / 16)
            {
                throw new InvalidDataException($"{path} has a broken index");
            }
            var names = new List<string>(count);
            var index = new Dictionary<string, (long, int)>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var offset = reader.ReadInt64();
                var length = reader.ReadInt32();
                if (offset < 0 || length < 0 || offset + length > stream.Length || !index.TryAdd(name, (offset, length)))
                {
                    throw new InvalidDataException($"{path} has a broken entry \"{name}\"");
                }
                names.Add(name);
            }
            return new ContentPack(path, names, index);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"{path} ends inside its index");
        }
    }

    /// <summary>The bytes of an entry, or null when the pack has none of that name.</summary>
    public byte[]? Read(string name)
    {
        if (!_index.TryGetValue(name, out var entry))
        {
            return null;
        }
        var bytes = new byte[entry.Length];
        using var stream = File.OpenRead(FilePath);
        stream.Position = entry.Offset;
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The text (UTF-8) of an entry, or null.</summary>
    public string? ReadText(string name) => Read(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Writes a pack of the given entries, in order (names must differ), replacing any file there.</summary>
    public static void Write(string path, IReadOnlyList<(string Name, byte[] Bytes)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var headerLength = 4L + 4;
        foreach (var (name, _) in entries)
        {
            var nameBytes = Encoding.UTF8.GetByteCount(name);
            headerLength += LengthPrefixSize(nameBytes) + nameBytes + 8 + 4;
        }
        var temp = path + ".tmp";
        using (var stream = File.Create(temp))
        using (var writer = new BinaryWriter(stream, Encoding.UTF8))
        {
            writer.Write(Magic);
            writer.Write(entries.Count);
            var offset = headerLength;
            foreach (var (name, bytes) in entries)
            {
                writer.Write(name);
                writer.Write(offset);
                writer.Write(bytes.Length);
                offset += bytes.Length;
            }
            foreach (var (_, bytes) in entries)
            {
                writer.Write(bytes);
            }
        }
        File.Move(temp, path, overwrite: true);
    }

    // BinaryWriter prefixes a string with its byte count in 7-bit groups.
    private static int LengthPrefixSize(int n)
    {
        var size = 1;
        while (n >= 0x80)
        {
            n >>= 7;
            size++;
        }
        return size;
    }
}
