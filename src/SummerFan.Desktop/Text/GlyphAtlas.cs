using System.Text;
using Raylib_cs;
using SummerFan.Desktop.Native;

namespace SummerFan.Desktop.Text;

/// <summary>
/// The font's glyphs in two atlases, a small and a large one, so text from 14 to 72 px is drawn
/// from a nearby size (mipmapped, trilinear). It starts with printable ASCII and the letters of the
/// texts it is given (the content files and the program's own); a text with a letter not yet in it
/// rebuilds the small atlas with that letter added.
/// The large atlas holds only the letters of texts drawn that large: with every letter of the content
/// its image, mipmaps and texture came to about 100 MB, for the few words a title shows. Making the glyphs needs no window,
/// so the first atlas can be made on another thread while the window opens; it is uploaded on first use.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public static readonly int[] BaseSizes = [48, 112];

    /// <summary>Above this many target pixels a text is drawn from the large atlas.</summary>
    public const float LargeFrom = 64f;

    // Mapped, not read: the glyphs touch only part of a large font file.
    private readonly MappedFile fontData;
    // The letters of each atlas: the small one has every known letter, the large one those drawn large.
    private readonly HashSet<int>[] letters = [new(), new()];
    private readonly Font[] fonts = new Font[2];
    private readonly Dictionary<int, GlyphMetrics>[] metrics = [new(), new()];
    // Atlas images made but not yet uploaded.
    private readonly Image[] pending = new Image[2];
    private readonly Action<string> log;

    /// <param name="seed">Hands each text whose letters the atlas starts with to the action it is given.</param>
    public GlyphAtlas(string fontFile, Action<Action<ReadOnlySpan<char>>> seed, Action<string> log)
    {
        this.log = log;
        fontData = new MappedFile(fontFile);
        for (var c = 32; c < 127; c++) letters[0].Add(c);
        // The stand-in for a letter missing from the large atlas, and a space: raylib's atlas maker
        // was seen to corrupt memory when given a single letter.
        letters[1].Add('?');
        letters[1].Add(' ');
        seed(text => AddLetters(0, text));
        Build(0);
        Generation++;
    }

    /// <summary>Grows by one whenever the atlases are rebuilt; layouts made before are stale.</summary>
    public int Generation { get; private set; }

    public int LetterCount => letters[0].Count;

    public Texture2D Texture(int font) => Font(font).Texture;

    public float BaseSize(int font) => BaseSizes[font];

    public static int FontFor(float targetPixels) => targetPixels > LargeFrom ? 1 : 0;

    /// <summary>
    /// Makes sure every letter of the text is in the small atlas, and in the large one too when the
    /// text may be drawn large; true when an atlas was rebuilt.
    /// </summary>
    public bool EnsureCovers(ReadOnlySpan<char> text, bool large = false)
    {
        var small = AddLetters(0, text);
        var big = large && (AddLetters(1, text) || fonts[1].GlyphCount == 0);
        if (!small && !big) return false;
        var started = System.Diagnostics.Stopwatch.StartNew();
        // Glyphs already queued this frame point at the old textures: draw them before those go.
        // Without a window (measuring only) nothing is queued.
        if (Raylib.IsWindowReady()) Rlgl.DrawRenderBatchActive();
        if (small) Build(0);
        if (big) Build(1);
        Generation++;
        log($"Fonts : glyph atlases hold {letters[0].Count} and {letters[1].Count} letters ({Size(0)} and {Size(1)} pixels), made in {started.ElapsedMilliseconds} ms");
        return true;
    }

    /// <summary>A letter's metrics; they need no texture, so text can be measured without a window.</summary>
    public GlyphMetrics Glyph(int font, int codepoint)
    {
        if (fonts[font].GlyphCount == 0) Build(font);
        var table = metrics[font];
        if (table.TryGetValue(codepoint, out var g)) return g;
        return table.TryGetValue('?', out g) ? g : default;
    }

    private string Size(int f) => pending[f].Data != null ? $"{pending[f].Width}×{pending[f].Height}" : $"{fonts[f].Texture.Width}×{fonts[f].Texture.Height}";

    private bool AddLetters(int f, ReadOnlySpan<char> text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !Rune.IsControl(rune) && letters[f].Add(rune.Value)) added = true;
        return added;
    }

    private Font Font(int f)
    {
        if (fonts[f].GlyphCount == 0) Build(f);
        if (pending[f].Data != null) Upload(f);
        return fonts[f];
    }

    private void Build(int f)
    {
        Unload(f);
        fonts[f] = Rasterize(BaseSizes[f], letters[f].Order().ToArray(), out pending[f]);
        Index(f);
    }

    private void Upload(int f)
    {
        var texture = Raylib.LoadTextureFromImage(pending[f]);
        Raylib.UnloadImage(pending[f]);
        pending[f] = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        if (texture.Format == PixelFormat.UncompressedGrayscale) TextureSwizzle.AlphaFromRed(texture.Id);
        fonts[f].Texture = texture;
    }

    private void Unload(int f)
    {
        if (pending[f].Data != null) Raylib.UnloadImage(pending[f]);
        pending[f] = default;
        if (fonts[f].GlyphCount == 0) return;
        Raylib.UnloadFontData(fonts[f].Glyphs, fonts[f].GlyphCount);
        Raylib.MemFree(fonts[f].Recs);
        if (fonts[f].Texture.Id != 0) Raylib.UnloadTexture(fonts[f].Texture);
        fonts[f] = default;
    }

    /// <summary>
    /// The font at that size and its atlas image, with mipmaps made from the image: made by the
    /// graphics driver instead, with OpenGL in software, they cost far more time and memory. The
    /// glyphs' own images are only needed to make the atlas and are let go. Where the texture can read
    /// its alpha as its colour, the image is the alpha alone; elsewhere it is grey and alpha,
    /// premultiplied, so that it blends like the pictures.
    /// </summary>
    private Font Rasterize(int size, int[] letters, out Image image)
    {
        const int padding = 4;
        var font = new Font { BaseSize = size, GlyphCount = letters.Length, GlyphPadding = padding };
        fixed (int* list = letters)
            font.Glyphs = Raylib.LoadFontData(fontData.Pointer, fontData.Length, size, list, letters.Length, FontType.Default);
        fontData.LetGoOfPages();
        if (font.Glyphs == null) throw new InvalidDataException("the font file could not be read");
        image = GlyphPacker.Pack(font.Glyphs, letters.Length, padding, out var recs);
        font.Recs = recs;
        for (var i = 0; i < letters.Length; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        if (!TextureSwizzle.Available) image = GreyAlpha(image);
        Raylib.ImageMipmaps(ref image);
        return font;
    }

    /// <summary>An alpha-only image as grey and alpha, premultiplied white: both bytes the alpha.</summary>
    private static Image GreyAlpha(Image alphaOnly)
    {
        var count = alphaOnly.Width * alphaOnly.Height;
        var alpha = (byte*)alphaOnly.Data;
        var bytes = (byte*)Raylib.MemAlloc((uint)(2 * count));
        for (var i = 0; i < count; i++) bytes[2 * i] = bytes[2 * i + 1] = alpha[i];
        Raylib.UnloadImage(alphaOnly);
        return alphaOnly with { Data = bytes, Format = PixelFormat.UncompressedGrayAlpha };
    }

    private void Index(int f)
    {
        var font = fonts[f];
        var table = metrics[f];
        table.Clear();
        float pad = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            var advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
            table[info.Value] = new GlyphMetrics(source, info.OffsetX - pad, info.OffsetY - pad, advance);
        }
    }

    public void Dispose()
    {
        for (var f = 0; f < fonts.Length; f++) Unload(f);
        fontData.Dispose();
    }
}
