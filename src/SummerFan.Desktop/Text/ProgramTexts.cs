using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.InteropServices;
using SummerFan.Desktop.Native;

namespace SummerFan.Desktop.Text;

/// <summary>
/// Every text written into the program's own code (button labels, messages), read from the string
/// table (#US) of each assembly's metadata, so their letters can be in the glyph atlas from the start.
/// Read by hand: the metadata reader library would cost more memory than the atlas it feeds.
/// </summary>
public static class ProgramTexts
{
    /// <summary>Hands each text of the assemblies to <paramref name="text"/> as it stands in the file, making no string of it.</summary>
    public static void Each(IEnumerable<Assembly> assemblies, Action<ReadOnlySpan<char>> text)
    {
        foreach (var assembly in assemblies)
        {
            if (string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location)) continue;
            // Mapped rather than read: only the pages of the string table are touched, and an array of
            // the whole file would be left on the large object heap, which a start never collects.
            using var file = new MappedFile(assembly.Location);
            InFile(file.Bytes, text);
        }
    }

    /// <summary>The strings of a .NET assembly's image; none when it is not one, and those before the fault when it is damaged.</summary>
    public static void InFile(ReadOnlySpan<byte> image, Action<ReadOnlySpan<char>> text)
    {
        try
        {
            UserStrings(image, UserStringHeap(image), text);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
        }
    }

    /// <summary>Where the #US heap lies in the file: the CLI header, the metadata root, its stream headers.</summary>
    private static (int Start, int Length) UserStringHeap(ReadOnlySpan<byte> pe)
    {
        var header = I32(pe, 0x3C);
        if (U32(pe, header) != 0x00004550) return (0, 0);
        var sections = U16(pe, header + 6);
        var optional = header + 24;
        var directories = optional + (U16(pe, optional) == 0x20B ? 112 : 96);
        var sectionTable = optional + U16(pe, header + 20);
        var cli = FileOffset(pe, I32(pe, directories + 14 * 8), sectionTable, sections);
        if (cli < 0) return (0, 0);
        var root = FileOffset(pe, I32(pe, cli + 8), sectionTable, sections);
        if (root < 0 || U32(pe, root) != 0x424A5342) return (0, 0);
        var at = root + 16 + I32(pe, root + 12);
        var streams = U16(pe, at + 2);
        at += 4;
        for (var i = 0; i < streams; i++)
        {
            var offset = I32(pe, at);
            var size = I32(pe, at + 4);
            var name = pe.Slice(at + 8, 4);
            if (name.SequenceEqual("#US\0"u8)) return (root + offset, size);
            var nameLength = pe[(at + 8)..].IndexOf((byte)0) + 1;
            at += 8 + (nameLength + 3) / 4 * 4;
        }
        return (0, 0);
    }

    private static int FileOffset(ReadOnlySpan<byte> pe, int rva, int sectionTable, int sections)
    {
        for (var i = 0; i < sections; i++)
        {
            var s = sectionTable + i * 40;
            var start = I32(pe, s + 12);
            if (rva >= start && rva < start + Math.Max(I32(pe, s + 8), I32(pe, s + 16))) return rva - start + I32(pe, s + 20);
        }
        return -1;
    }

    /// <summary>Each entry: its length (compressed), UTF-16 text, and one flag byte.</summary>
    private static void UserStrings(ReadOnlySpan<byte> pe, (int Start, int Length) heap, Action<ReadOnlySpan<char>> text)
    {
        var at = heap.Start;
        var end = heap.Start + heap.Length;
        while (at < end)
        {
            int length;
            var first = pe[at];
            if ((first & 0x80) == 0) { length = first; at += 1; }
            else if ((first & 0xC0) == 0x80) { length = ((first & 0x3F) << 8) | pe[at + 1]; at += 2; }
            else { length = ((first & 0x1F) << 24) | (pe[at + 1] << 16) | (pe[at + 2] << 8) | pe[at + 3]; at += 4; }
            if (length == 0) continue;
            if (at + length > end) break;
            // UTF-16 in the order of a little-endian machine, which is every one the game runs on.
            text(MemoryMarshal.Cast<byte, char>(pe.Slice(at, length - 1)));
            at += length;
        }
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(at, 4));

    private static int I32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.Slice(at, 4));
}
