/*
 * Reads a program file's subsystem and top-level resource type ids from its bytes, all within the
 * constructor. It follows the offset at 0x3C to the PE signature, then steps through the COFF and
 * optional headers. The resource table is given as a memory address, so FileOffset translates it
 * through the section table before TopLevelIds reads the directory there. A wrong signature, or an
 * address in no section, throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace SummerFan.Tests.Desktop;

/// <summary>The little of a Windows program file the package tests look at: its subsystem and its kinds of resources.</summary>
public sealed class PortableExecutable
{
    public const ushort GraphicalSubsystem = 2;
    public const uint IconGroupResource = 14;

    public PortableExecutable(byte[] file)
    {
        var bytes = file.AsSpan();
        var pe = BinaryPrimitives.ReadInt32LittleEndian(bytes[0x3C..]);
        if (!bytes[pe..(pe + 4)].SequenceEqual("PE\0\0"u8)) throw new InvalidDataException("not a PE file");
        var coff = pe + 4;
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(coff + 2)..]);
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(coff + 16)..]);
        var optional = coff + 20;
        Subsystem = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(optional + 68)..]);
        // PE32+: the data directories follow 112 bytes in; the third is the resource table.
        var resources = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(optional + 112 + 16)..]);
        // Address zero means the file has no resources. The section table starts right after the
        // optional header, whose size the file states.
        ResourceTypes = resources == 0 ? [] : TopLevelIds(bytes, FileOffset(bytes, optional + optionalSize, sections, resources));
    }

    public ushort Subsystem { get; }

    public IReadOnlyList<uint> ResourceTypes { get; }

    private static int FileOffset(ReadOnlySpan<byte> bytes, int table, int count, uint rva)
    {
        for (var i = 0; i < count; i++)
        {
            var s = bytes[(table + i * 40)..];
            // A section's size in memory and on disk can differ, so the larger decides whether the
            // address is inside. With start 0x5000 and raw data at 0x3000, address 0x5010 becomes
            // 0x3010.
            var size = Math.Max(BinaryPrimitives.ReadUInt32LittleEndian(s[8..]), BinaryPrimitives.ReadUInt32LittleEndian(s[16..]));
            var start = BinaryPrimitives.ReadUInt32LittleEndian(s[12..]);
            if (rva >= start && rva < start + size) return (int)(rva - start + BinaryPrimitives.ReadUInt32LittleEndian(s[20..]));
        }
        throw new InvalidDataException("the resource table is in no section");
    }

    private static uint[] TopLevelIds(ReadOnlySpan<byte> bytes, int directory)
    {
        var named = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(directory + 12)..]);
        var ids = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(directory + 14)..]);
        var result = new uint[ids];
        // Named entries come before numbered ones, 8 bytes each after a 16-byte header: with one
        // named entry, the first id is at directory + 24.
        for (var i = 0; i < ids; i++) result[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(directory + 16 + (named + i) * 8)..]);
        return result;
    }
}
