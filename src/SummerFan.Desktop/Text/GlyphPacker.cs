using Raylib_cs;

namespace SummerFan.Desktop.Text;

/// <summary>
/// Lays the glyphs' images out in rows on one alpha-only atlas image, each kept apart by the padding.
/// The image is as wide as a square would be, rounded up to a power of two, and only as tall as its
/// rows: raylib's own atlas maker rounds the height up as well, leaving much of the atlas empty, and
/// makes a grey channel of white beside the alpha.
/// </summary>
public static unsafe class GlyphPacker
{
    private const int NarrowestAtlas = 256;

    /// <summary>The atlas of the glyphs' one-channel images; <paramref name="recs"/> (raylib's memory) holds where each went.</summary>
    public static Image Pack(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        var area = 0L;
        for (var i = 0; i < count; i++)
        {
            CheckGrey(glyphs[i].Image);
            area += (long)(glyphs[i].Image.Width + 2 * padding) * (glyphs[i].Image.Height + 2 * padding);
        }
        var width = NarrowestAtlas;
        while ((long)width * width < area) width *= 2;
        var places = new (int X, int Y)[count];
        int height;
        // Rows leave some room unused at their ends: a square that is just too small grows wider.
        while ((height = Place(glyphs, count, padding, width, places)) > width) width *= 2;
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var data = (byte*)Raylib.MemAlloc((uint)(width * height));
        for (var i = 0; i < count; i++) recs[i] = Copy(glyphs[i].Image, data, width, places[i]);
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>
    /// Places the glyphs in order, left to right in rows as tall as their tallest glyph, each inside
    /// its padding; returns the height the rows take.
    /// </summary>
    private static int Place(GlyphInfo* glyphs, int count, int padding, int width, (int X, int Y)[] places)
    {
        var x = 0;
        var top = 0;
        var rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var w = image.Width + 2 * padding;
            if (x > 0 && x + w > width)
            {
                top += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + padding, top + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, image.Height + 2 * padding);
        }
        return Math.Max(1, top + rowHeight);
    }

    /// <summary>Copies the glyph's pixels to its place; returns the rectangle they fill.</summary>
    private static Rectangle Copy(Image glyph, byte* atlas, int atlasWidth, (int X, int Y) at)
    {
        var source = (byte*)glyph.Data;
        if (source != null)
        {
            for (var row = 0; row < glyph.Height; row++)
                new ReadOnlySpan<byte>(source + row * glyph.Width, glyph.Width).CopyTo(new Span<byte>(atlas + (at.Y + row) * atlasWidth + at.X, glyph.Width));
        }
        return new Rectangle(at.X, at.Y, glyph.Width, glyph.Height);
    }

    private static void CheckGrey(Image glyph)
    {
        if (glyph.Data != null && glyph.Format != PixelFormat.UncompressedGrayscale)
            throw new InvalidDataException($"unexpected glyph image format {glyph.Format}");
    }
}
