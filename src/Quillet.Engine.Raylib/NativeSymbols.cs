using System.Runtime.InteropServices;
using System.Text;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Finds functions that the loaded native drawing library contains but does not export, by
/// reading the symbol table of its ELF file (Linux builds keep one). Null when the library is
/// not an ELF file with a symbol table, or the function is not there.
/// </summary>
internal static class NativeSymbols
{
    private const int SymbolTableSection = 2;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the loaded library whose file name contains
    /// <paramref name="libraryName"/>, placed by one function it does export (all or nothing).
    /// </summary>
    public static Dictionary<string, IntPtr>? Find(string libraryName, string exported, IntPtr exportedAddress, params string[] names)
    {
        try
        {
            if (!OperatingSystem.IsLinux() || LoadedPath(libraryName) is not { } path)
            {
                return null;
            }
            var symbols = ReadSymbols(File.ReadAllBytes(path), [exported, .. names]);
            if (!symbols.TryGetValue(exported, out var exportedValue) || !names.All(symbols.ContainsKey))
            {
                return null;
            }
            var loadBase = exportedAddress - (nint)exportedValue;
            return names.ToDictionary(n => n, n => loadBase + (nint)symbols[n]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // The file a library was mapped from, as the process's memory map lists it.
    private static string? LoadedPath(string libraryName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).Contains(libraryName, StringComparison.Ordinal))
            {
                return line[slash..];
            }
        }
        return null;
    }

    // Values of the wanted function symbols from the ELF64 little-endian symbol table.
    private static Dictionary<string, ulong> ReadSymbols(byte[] elf, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }
        var span = elf.AsSpan();
        var sectionsAt = (long)BitConverter.ToUInt64(elf, 0x28);
        int sectionSize = BitConverter.ToUInt16(elf, 0x3A);
        int sectionCount = BitConverter.ToUInt16(elf, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = span.Slice((int)(sectionsAt + (long)i * sectionSize), sectionSize);
            if (MemoryMarshal.Read<uint>(header[4..]) != SymbolTableSection)
            {
                continue;
            }
            var offset = (int)MemoryMarshal.Read<ulong>(header[0x18..]);
            var size = (int)MemoryMarshal.Read<ulong>(header[0x20..]);
            var link = (int)MemoryMarshal.Read<uint>(header[0x28..]);
            var entrySize = (int)MemoryMarshal.Read<ulong>(header[0x38..]);
            var strings = span.Slice((int)(sectionsAt + (long)link * sectionSize), sectionSize);
            var stringsAt = (int)MemoryMarshal.Read<ulong>(strings[0x18..]);
            for (var at = offset; at + entrySize <= offset + size; at += entrySize)
            {
                var nameAt = stringsAt + (int)MemoryMarshal.Read<uint>(span[at..]);
                var end = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (wanted.Contains(name))
                {
                    found[name] = MemoryMarshal.Read<ulong>(span[(at + 8)..]);
                }
            }
        }
        return found;
    }
}
