using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Curbline.Desktop;

/// <summary>
/// Finds functions the window library carries inside it but does not export, by their names in its own symbol table.
/// The library is loaded once; each inner function lies at the same distance from an exported one as in the file.
/// Only a 64-bit ELF library with its symbol table kept answers; anywhere else every lookup gives null.
/// </summary>
static class NativeSymbols
{
    const uint SymbolTableSection = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;
    static ReadOnlySpan<byte> ElfMagic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>The address of <paramref name="inner"/> in the loaded library at <paramref name="path"/>, placed by <paramref name="exported"/>.</summary>
    public static IntPtr? Find(string path, nint library, string exported, string inner)
    {
        if (!NativeLibrary.TryGetExport(library, exported, out var exportedAddress)) return null;
        var values = ReadValues(path, [exported, inner]);
        if (values is null || !values.TryGetValue(exported, out ulong exportedValue) || !values.TryGetValue(inner, out ulong innerValue)) return null;
        return (nint)(exportedAddress + (nint)(innerValue - exportedValue));
    }

    /// <summary>The symbol-table value of each of <paramref name="names"/> that the ELF file holds; null when it is no such file.</summary>
    internal static Dictionary<string, ulong>? ReadValues(string path, IReadOnlyCollection<string> names)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        ReadOnlySpan<byte> elf = file;
        if (elf.Length < 64 || !elf[..4].SequenceEqual(ElfMagic) || elf[4] != 2 || elf[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var found = new Dictionary<string, ulong>();
        for (int s = 0; s < sectionCount; s++)
        {
            var section = Slice(elf, sectionsAt + (long)s * SectionHeaderSize, SectionHeaderSize);
            if (section.IsEmpty) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection) continue;
            var symbols = Slice(elf, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            var strings = Slice(elf, sectionsAt + BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * (long)SectionHeaderSize, SectionHeaderSize);
            if (symbols.IsEmpty || strings.IsEmpty) return null;
            var symbolNames = Slice(elf, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt >= symbolNames.Length) continue;
                var rest = symbolNames[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                string name = System.Text.Encoding.ASCII.GetString(rest[..end]);
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? [] : file.Slice((int)start, (int)length);
}
