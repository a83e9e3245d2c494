/*
 * Finds where named functions sit in an ELF file by reading the whole file and walking its section
 * headers. Each symbol table found leads through its link field to the string table holding its
 * names, and matches are returned with their values as stored, not as loaded addresses.
 * MouseButtonHook compares one such value with a live address to get the load bias.
 */
using System.Buffers.Binary;

namespace Panko.Platform.Backends.Raylib;

/// <summary>Reads function symbols from a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Section type 2 is the full symbol table, not the dynamic one, so a stripped library yields
    /// no names.
    /// </summary>
    const int SymbolTable = 2, Function = 2;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        var data = File.ReadAllBytes(path);
        var span = data.AsSpan();
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F' || data[4] != 2 || data[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        long shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        ReadOnlySpan<byte> Section(int i) => data.AsSpan(checked((int)(shoff + (long)i * shentsize)), 64);
        var wanted = new HashSet<string>(names);
        for (int i = 0; i < shnum; i++)
        {
            var sh = Section(i);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymbolTable) continue;
            long off = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var str = Section(link);
            long strOff = (long)BinaryPrimitives.ReadUInt64LittleEndian(str[0x18..]);
            long strSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(str[0x20..]);
            var strings = span.Slice(checked((int)strOff), checked((int)strSize));
            var table = span.Slice(checked((int)off), checked((int)size));
            for (int s = 0; s + 24 <= table.Length; s += 24)
            {
                var sym = table.Slice(s, 24);
                // The low four bits hold the symbol's type and the high four its binding: 0x12 is
                // a global function.
                if ((sym[4] & 0xf) != Function) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                // Offset 0 means no name, and an offset too big for an int turns negative, so this
                // one test rejects both.
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(rest[..end]);
                // A name absent from the file is left out of the result, so callers must check; a
                // repeated name keeps its last value.
                if (wanted.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }
}
