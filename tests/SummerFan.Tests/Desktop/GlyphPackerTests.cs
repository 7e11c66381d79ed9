/*
 * Packs generated glyph images with GlyphPacker.Pack and checks the atlas pixel by pixel. The test
 * builds the images in pinned managed memory, CheckPacked runs the packer on them and claims every
 * padded cell in an ownership map, and Shade gives the value each glyph's pixels must have. The
 * pins must outlast the check, and the packer's native results are released inside it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using SummerFan.Desktop.Text;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class GlyphPackerTests
{
    private const int Padding = 4;

    /// <summary>
    /// Glyphs of mixed sizes (an empty one among them), each filled with its own shade: every glyph
    /// lands whole where its rectangle says, inside the atlas, and nothing else falls within its padding.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 60)]
    [InlineData(3, 250)]
    public void EveryGlyphLandsWholeInsideItsPaddingAndTheAtlas(int seed, int count)
    {
        var random = new Random(seed);
        var glyphs = new GlyphInfo[count];
        var handles = new List<GCHandle>();
        for (var i = 0; i < count; i++)
        {
            // Glyph 1 is the empty one, so every seed has it.
            var (w, h) = i == 1 ? (0, 0) : (random.Next(1, 60), random.Next(1, 64));
            var pixels = Enumerable.Repeat(Shade(i), w * h).ToArray();
            // The image holds a raw pointer, so the array must not be moved by the garbage
            // collector. The empty glyph gets a handle too, which keeps handles[i] in step with
            // glyph i.
            handles.Add(GCHandle.Alloc(pixels, GCHandleType.Pinned));
            glyphs[i].Image = new Image { Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            unsafe
            {
                glyphs[i].Image.Data = w * h == 0 ? null : (void*)handles[i].AddrOfPinnedObject();
            }
        }
        try
        {
            CheckPacked(glyphs);
        }
        finally
        {
            foreach (var handle in handles) handle.Free();
        }
    }

    private static unsafe void CheckPacked(GlyphInfo[] glyphs)
    {
        Image atlas;
        Rectangle* recs;
        fixed (GlyphInfo* list = glyphs) atlas = GlyphPacker.Pack(list, glyphs.Length, Padding, out recs);
        try
        {
            // Holds the index of the glyph whose padded cell covers each atlas pixel, or -1 while
            // it is free.
            var owner = new int[atlas.Width * atlas.Height];
            Array.Fill(owner, -1);
            for (var i = 0; i < glyphs.Length; i++)
            {
                var r = recs[i];
                Assert.Equal((glyphs[i].Image.Width, glyphs[i].Image.Height), ((int)r.Width, (int)r.Height));
                // The padded cell lies inside the atlas and overlaps no other glyph's cell.
                for (var y = (int)r.Y - Padding; y < r.Y + r.Height + Padding; y++)
                {
                    for (var x = (int)r.X - Padding; x < r.X + r.Width + Padding; x++)
                    {
                        Assert.InRange(x, 0, atlas.Width - 1);
                        Assert.InRange(y, 0, atlas.Height - 1);
                        // A pixel may be claimed once only, so padding is not shared: neighbouring
                        // glyphs end up at least 8 pixels apart. The empty glyph still claims an 8
                        // by 8 cell.
                        Assert.Equal(-1, owner[y * atlas.Width + x]);
                        owner[y * atlas.Width + x] = i;
                        var inside = x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;
                        Assert.Equal(inside ? Shade(i) : 0, ((byte*)atlas.Data)[y * atlas.Width + x]);
                    }
                }
            }
        }
        finally
        {
            // Both results live in native memory, so they are released here even when an assert
            // throws.
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
        }
    }

    /// <summary>
    /// Runs from 1 to 255 and never gives 0, the value expected of padding. Shades repeat from
    /// glyph 255 on, above the largest count used here.
    /// </summary>
    private static byte Shade(int glyph) => (byte)(1 + glyph % 255);
}
