using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Engine;
using Color = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Art;

/// <summary>
/// Turns pictures into textures when they are first drawn, at the size they are drawn at (in steps of
/// a quarter octave), so a texture meets the screen about pixel for pixel and needs no mipmaps. A
/// vector picture is painted at twice that size and halved, which smooths its edges; a PNG at
/// Content/Art/KEY.png takes the place of the vector picture of that key. Textures hold
/// premultiplied alpha. Painting needs the drawing target, so it happens only between frames.
/// A picture painted at an earlier start is read from the cache folder instead.
/// </summary>
public sealed class PicturePainter : IDisposable
{
    private const int StepsPerOctave = 4;
    private const int MaxSide = 4096;
    // The most pixels of the doubled picture painted at once (1 MB).
    private const int MaxBandPixels = 1 << 18;
    /// <summary>The key of the neutral picture drawn for a missing one.</summary>
    public const string PlaceholderKey = "\0placeholder";
    // Extra sizes of a picture already painted wait for a later frame once this is spent.
    private static readonly double FrameBudgetMs = 4;

    private readonly string artFolder;
    private readonly ILogSink log;
    private readonly Dictionary<string, List<(int Step, PictureTexture Texture)>> painted = new();
    private readonly Dictionary<string, PictureTexture?> pngs = new();
    private readonly HashSet<string> missingLogged = new();
    private readonly List<uint> owned = new();
    private readonly VectorPicture placeholder = PlaceholderPicture();
    private readonly Stopwatch budget = new();
    private readonly PictureCache cache;
    private readonly PictureReleaser releaser = new();
    private bool ahead;
    private int madeAhead;

    /// <param name="cacheFolder">Where painted pictures are kept between starts; null keeps none.</param>
    public PicturePainter(string artFolder, ILogSink log, string? cacheFolder = null)
    {
        this.artFolder = Path.GetFullPath(artFolder);
        this.log = log;
        cache = new PictureCache(cacheFolder, log);
    }

    /// <summary>How many textures have been made so far.</summary>
    public int Count => owned.Count;

    /// <summary>How many of them were read from the cache instead of painted.</summary>
    public int Reused => cache.Reused;

    /// <summary>While false (during a frame's drawing) only textures already made are handed out.</summary>
    public bool CanPaint { get; private set; }

    /// <summary>Painting ahead, pictures new to the screen were made since painting began: the frame collected is not to be shown.</summary>
    public bool PaintedAhead => madeAhead > 0;

    /// <param name="ahead">
    /// A picture new to the screen makes the frame wait for a later step, and past the budget the
    /// rest wait for steps of their own, so that no step both paints much and draws. Further sizes of a
    /// picture already painted never make it wait: an animated size would keep the screen from showing.
    /// </param>
    public void BeginPainting(bool ahead = false)
    {
        CanPaint = true;
        this.ahead = ahead;
        madeAhead = 0;
        budget.Restart();
        releaser.NextSession();
    }

    public void EndPainting()
    {
        CanPaint = false;
        cache.FirstFramePainted();
    }

    /// <summary>The size of the picture of that key in picture pixels (the placeholder's when there is none).</summary>
    public Vector2 SizeOf(string key)
    {
        if (TryLoadPng(key) is { } png) return new Vector2(png.Width, png.Height);
        var picture = PictureLibrary.TryGet(key, out var p) ? p : placeholder;
        return new Vector2(picture.Width, picture.Height);
    }

    /// <summary>The picture for a rectangle of that many target pixels, at the larger of its two scales.</summary>
    public PictureTexture GetFor(string key, Vector2 targetPixels)
    {
        var size = SizeOf(key);
        return Get(key, Math.Max(targetPixels.X / Math.Max(1f, size.X), targetPixels.Y / Math.Max(1f, size.Y)));
    }

    /// <summary>
    /// The picture of that key for drawing at <paramref name="pixelScale"/> target pixels per picture
    /// pixel; a neutral placeholder (logged once) when there is none.
    /// </summary>
    public PictureTexture Get(string key, float pixelScale)
    {
        if (TryLoadPng(key) is { } png) return png;
        if (!PictureLibrary.TryGet(key, out var picture))
        {
            if (key != PlaceholderKey && missingLogged.Add(key)) log.Write($"Pictures : no picture named \"{key}\"; drawing a placeholder", true);
            key = PlaceholderKey;
            picture = placeholder;
        }
        var step = Step(picture, pixelScale);
        if (!painted.TryGetValue(key, out var sizes)) painted[key] = sizes = new();
        var nearest = -1;
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Step == step) return Used(sizes[i].Texture);
            if (nearest < 0 || Math.Abs(sizes[i].Step - step) < Math.Abs(sizes[nearest].Step - step)) nearest = i;
        }
        var overBudget = !CanPaint || budget.Elapsed.TotalMilliseconds > FrameBudgetMs;
        if (nearest >= 0 && overBudget) return Used(sizes[nearest].Texture);
        if (!CanPaint) return default;
        if (ahead && nearest < 0)
        {
            if (overBudget && madeAhead > 0) return default;
            madeAhead++;
        }
        ReleaseStale();
        var texture = Paint(picture, MathF.Pow(2, step / (float)StepsPerOctave));
        sizes.Add((step, texture));
        releaser.Made(texture.Texture.Id, key, step, texture.Texture.Width * texture.Texture.Height * 4);
        return texture;
    }

    private PictureTexture Used(PictureTexture texture)
    {
        releaser.Used(texture.Texture.Id);
        return texture;
    }

    /// <summary>
    /// Lets go of the large pictures left undrawn for a while; only between frames, when no draw list
    /// holds them, and only when a picture is about to be made: a pose shown now and then (a blink)
    /// is then not painted again each time it comes back, while a turned page goes before the next.
    /// </summary>
    private void ReleaseStale()
    {
        releaser.FindStale();
        foreach (var id in releaser.Stale)
        {
            var (key, step) = releaser.Forget(id);
            var sizes = painted[key];
            for (var i = 0; i < sizes.Count; i++)
                if (sizes[i].Step == step) sizes.RemoveAt(i--);
            owned.Remove(id);
            Rlgl.UnloadTexture(id);
        }
    }

    /// <summary>The quarter-octave step at or above the scale, kept within the largest texture side.</summary>
    private static int Step(VectorPicture picture, float pixelScale)
    {
        var longest = Math.Max(1f, Math.Max(picture.Width, picture.Height));
        var scale = Math.Clamp(pixelScale, 1f / longest, MaxSide / longest);
        var step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave - 1e-3f);
        while (longest * MathF.Pow(2, step / (float)StepsPerOctave) > MaxSide) step--;
        return step;
    }

    private PictureTexture? TryLoadPng(string key)
    {
        if (pngs.TryGetValue(key, out var known)) return known;
        PictureTexture? result = null;
        var file = Path.GetFullPath(Path.Combine(artFolder, key + ".png"));
        if (file.StartsWith(artFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file))
            result = LoadPng(file, key);
        pngs[key] = result;
        return result;
    }

    private PictureTexture? LoadPng(string file, string key)
    {
        var image = Raylib.LoadImage(file);
        if (image.Width == 0)
        {
            log.Write($"Pictures : {file} could not be read; painting the vector picture instead", true);
            return null;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // A PNG has one size of its own, so it keeps mipmaps for being drawn smaller.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        owned.Add(texture.Id);
        return PictureLibrary.TryGet(key, out var picture)
            ? new PictureTexture(texture, picture.Width, picture.Height)
            : new PictureTexture(texture, texture.Width, texture.Height);
    }

    private PictureTexture Paint(VectorPicture picture, float scale)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(picture.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(picture.Height * scale));
        var texture = cache.Load(picture, scale, w, h) ?? PaintAndKeep(picture, scale, w, h);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        owned.Add(texture.Id);
        return new PictureTexture(texture, picture.Width, picture.Height);
    }

    private Texture2D PaintAndKeep(VectorPicture picture, float scale, int w, int h)
    {
        var smooth = 2 * Math.Max(w, h) <= MaxSide ? 2 : 1;
        // The doubled picture is painted a band of rows at a time: whole, a large picture's would
        // cost several times the memory of the texture it becomes.
        var band = Math.Clamp(MaxBandPixels / (w * smooth * smooth), 1, h);
        var large = ColorTarget.Create(w * smooth, band * smooth);
        Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
        var final = ColorTarget.Create(w, h);
        for (var top = 0; top < h; top += band)
        {
            var rows = Math.Min(band, h - top);
            Render(large, () =>
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(0, -top * smooth, 0);
                ShapePainter.Paint(picture, scale * smooth);
                Rlgl.PopMatrix();
            });
            // Halving with a bilinear sample between every 2x2 block averages them: the smoothing.
            // A target's rows lie bottom up; drawn with its source unflipped, the band lands where
            // the result reads the right way up as a plain texture.
            var source = new Rectangle(0, (band - rows) * smooth, w * smooth, rows * smooth);
            Render(final, () =>
            {
                BlendState.Premultiplied();
                Raylib.DrawTexturePro(large.Texture, source, new Rectangle(0, h - top - rows, w, rows), Vector2.Zero, 0, Raylib_cs.Color.White);
            }, clear: top == 0);
        }
        ColorTarget.Unload(large);
        var texture = ColorTarget.Detach(final);
        cache.Store(picture, scale, texture);
        return texture;
    }

    /// <summary>Draws into the target, first cleared to transparent unless told otherwise.</summary>
    private static void Render(RenderTexture2D into, Action draw, bool clear = true)
    {
        Raylib.BeginTextureMode(into);
        if (clear) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        BlendState.Begin();
        draw();
        BlendState.End();
        Raylib.EndTextureMode();
    }

    private static VectorPicture PlaceholderPicture() => new VectorPicture(64, 64)
        .Rect(2, 2, 60, 60, Color.Hex("#C9CED6"), 10)
        .Rect(8, 8, 48, 48, Color.Hex("#E4E7EC"), 7)
        .Line(18, 18, 46, 46, 5, Color.Hex("#C9CED6"))
        .Line(46, 18, 18, 46, 5, Color.Hex("#C9CED6"));

    public void Dispose()
    {
        cache.Dispose();
        foreach (var id in owned) Rlgl.UnloadTexture(id);
        owned.Clear();
        painted.Clear();
        pngs.Clear();
    }
}
