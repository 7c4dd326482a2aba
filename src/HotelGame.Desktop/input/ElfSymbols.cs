/*
 * Parses an ELF image on disk to locate functions that the loader's export lookup does not offer.
 * Find checks the identification bytes, walks the section headers to each symbol table, and
 * resolves names through the string table linked to it. MouseButtonEvents adds the values to the
 * library's load base, so they are offsets there, not ready pointers.
 */
using System.Buffers.Binary;
using System.Text;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Reads the values of named symbols from a 64-bit ELF file's symbol table, exported or not. A file that is not
/// such a file, or has no symbol table, gives none.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// Names not found are simply absent from the result, and a header out of bounds ends the
    /// search with whatever was found so far.
    /// </summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // The 64-byte minimum covers the fixed-offset header reads below; byte 4 being 2 means
        // 64-bit, byte 5 being 1 little-endian.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var span = elf.AsSpan();
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections + (long)i * sectionSize;
            if (header < 0 || header + 64 > elf.Length) return found;
            if (BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(header + 4)..]) != SymbolTable) continue;
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(header + 0x18)..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(header + 0x20)..]);
            // The link is the section index of the string table holding this table's names.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(header + 0x28)..]);
            var strings = sections + link * (long)sectionSize;
            if (link >= sectionCount || strings + 64 > elf.Length) return found;
            var stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(strings + 0x18)..]);
            if (offset < 0 || offset + size > elf.Length || stringsAt < 0 || stringsAt >= elf.Length) return found;
            // A partial entry at the end is not read: 50 bytes give two symbols.
            for (var symbol = offset; symbol + SymbolSize <= offset + size; symbol += SymbolSize)
            {
                var nameAt = stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)symbol..]);
                if (nameAt >= elf.Length) continue;
                var end = span[(int)nameAt..].IndexOf((byte)0);
                // Zero is an unnamed symbol, -1 a name with no terminator.
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(span.Slice((int)nameAt, end));
                // A repeated name keeps its last value.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(symbol + 8)..]);
            }
        }
        return found;
    }
}
