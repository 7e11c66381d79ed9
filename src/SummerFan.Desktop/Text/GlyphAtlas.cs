using System.Text;
using Raylib_cs;

namespace SummerFan.Desktop.Text;

/// <summary>
/// The font's glyphs in two atlases, a small and a large one, so text from 14 to 72 px is drawn
/// from a nearby size (mipmapped, trilinear). It starts with printable ASCII and the letters of the
/// content files; a text with a letter not yet in it rebuilds both atlases with that letter added.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public static readonly int[] BaseSizes = [48, 112];

    /// <summary>Above this many target pixels a text is drawn from the large atlas.</summary>
    public const float LargeFrom = 64f;

    private readonly byte[] fontData;
    private readonly string fileType;
    private readonly HashSet<int> codepoints = new();
    private readonly Font[] fonts = new Font[2];
    private readonly Dictionary<int, GlyphMetrics>[] metrics = [new(), new()];
    private readonly Action<string> log;

    public GlyphAtlas(string fontFile, IEnumerable<string> seedTexts, Action<string> log)
    {
        this.log = log;
        fontData = File.ReadAllBytes(fontFile);
        fileType = Path.GetExtension(fontFile).ToLowerInvariant();
        for (var c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var text in seedTexts) AddLetters(text);
        Build();
    }

    /// <summary>Grows by one whenever the atlases are rebuilt; layouts made before are stale.</summary>
    public int Generation { get; private set; }

    public int LetterCount => codepoints.Count;

    public Texture2D Texture(int font) => fonts[font].Texture;

    public float BaseSize(int font) => fonts[font].BaseSize;

    public static int FontFor(float targetPixels) => targetPixels > LargeFrom ? 1 : 0;

    /// <summary>Makes sure every letter of the text is in the atlases; true when they were rebuilt.</summary>
    public bool EnsureCovers(string text)
    {
        if (!AddLetters(text)) return false;
        var started = System.Diagnostics.Stopwatch.StartNew();
        // Glyphs already queued this frame point at the old textures: draw them before those go.
        Rlgl.DrawRenderBatchActive();
        Build();
        log($"Fonts : glyph atlas extended to {codepoints.Count} letters in {started.ElapsedMilliseconds} ms");
        return true;
    }

    public GlyphMetrics Glyph(int font, int codepoint)
    {
        var table = metrics[font];
        if (table.TryGetValue(codepoint, out var g)) return g;
        return table.TryGetValue('?', out g) ? g : default;
    }

    private bool AddLetters(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !Rune.IsControl(rune) && codepoints.Add(rune.Value)) added = true;
        return added;
    }

    private void Build()
    {
        var list = codepoints.Order().ToArray();
        for (var f = 0; f < fonts.Length; f++)
        {
            if (fonts[f].GlyphCount > 0) Raylib.UnloadFont(fonts[f]);
            var font = Raylib.LoadFontFromMemory(fileType, fontData, BaseSizes[f], list, list.Length);
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
            fonts[f] = font;
            Index(f);
        }
        Generation++;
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
        for (var f = 0; f < fonts.Length; f++)
            if (fonts[f].GlyphCount > 0) Raylib.UnloadFont(fonts[f]);
    }
}
