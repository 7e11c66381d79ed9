using System.Buffers.Binary;

namespace SummerFan.DesktopTools.Icons;

/// <summary>
/// A Windows .ico file. The large picture is stored as PNG, the small ones as 32-bit bitmaps, which
/// every reader of icons (the resource compiler, Explorer, Wine) understands.
/// </summary>
public static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16, BitmapHeaderSize = 40;

    public static byte[] Make(IReadOnlyList<IcoImage> images)
    {
        var bodies = images.Select(i => i.Side >= 256 ? i.Png : Bitmap(i)).ToList();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Count);
        var offset = HeaderSize + EntrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var side = images[i].Side;
            w.Write((byte)(side >= 256 ? 0 : side)); // 0 stands for 256
            w.Write((byte)(side >= 256 ? 0 : side));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits a pixel
            w.Write(bodies[i].Length);
            w.Write(offset);
            offset += bodies[i].Length;
        }
        foreach (var body in bodies) w.Write(body);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>A bitmap as icons keep it: twice the height (the colour rows, then the mask), bottom row first, BGRA.</summary>
    private static byte[] Bitmap(IcoImage image)
    {
        var side = image.Side;
        var maskStride = (side + 31) / 32 * 4;
        var body = new byte[BitmapHeaderSize + side * side * 4 + maskStride * side];
        var h = body.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(h, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], side);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], side * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(h[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(h[20..], side * side * 4 + maskStride * side);
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var from = ((side - 1 - y) * side + x) * 4;
                var to = BitmapHeaderSize + (y * side + x) * 4;
                body[to] = image.Rgba[from + 2];
                body[to + 1] = image.Rgba[from + 1];
                body[to + 2] = image.Rgba[from];
                body[to + 3] = image.Rgba[from + 3];
            }
        // The mask stays all zero: the alpha channel says what shows.
        return body;
    }
}
