using System.Buffers.Binary;
using System.Text;

namespace MergeLegion.Desktop.Devices;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, which also lists the
/// functions it does not export. Returns each symbol's address relative to the library's load address.
/// </summary>
internal static class ElfSymbolTable
{
    private const uint SymbolTableSection = 2;
    private const int SymbolSize = 24;

    /// <summary>The addresses of the named symbols; a name not in the table is missing from the result.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var elf = File.ReadAllBytes(path);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return found;

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = elf.AsSpan((int)(sectionsAt + i * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var symbolsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var symbolsLength = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var namesSection = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var namesHeader = elf.AsSpan((int)(sectionsAt + namesSection * sectionSize), sectionSize);
            var namesAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]);
            for (var at = symbolsAt; at + SymbolSize <= symbolsAt + symbolsLength; at += SymbolSize)
            {
                var symbol = elf.AsSpan(at, SymbolSize);
                var nameAt = namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var name = Encoding.ASCII.GetString(elf, nameAt, elf.AsSpan(nameAt).IndexOf((byte)0));
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }

        return found;
    }
}
