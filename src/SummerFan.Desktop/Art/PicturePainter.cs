using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Engine;
using Color = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Art;

/// <summary>
/// Turns every picture into a texture once at start-up: a PNG at Content/Art/KEY.png when there is
/// one, else the vector picture painted at twice the target size and halved, which smooths its
/// edges. Textures hold premultiplied alpha and mipmaps, so they shrink cleanly.
/// </summary>
public sealed class PicturePainter : IDisposable
{
    // Pictures are drawn onto a canvas this many times the reference size.
    private readonly float targetScale;
    private const int MaxSide = 2048;

    private readonly string artFolder;
    private readonly ILogSink log;
    private readonly Dictionary<string, PictureTexture> textures = new();
    private readonly List<RenderTexture2D> targets = new();
    private readonly List<Texture2D> loaded = new();
    private readonly HashSet<string> missingLogged = new();

    public PicturePainter(string artFolder, float targetScale, ILogSink log)
    {
        this.artFolder = Path.GetFullPath(artFolder);
        this.targetScale = targetScale;
        this.log = log;
        Placeholder = Paint(PlaceholderPicture());
    }

    public PictureTexture Placeholder { get; }

    public int Count => textures.Count;

    public void PaintAll()
    {
        foreach (var (key, picture) in PictureLibrary.All)
            textures[key] = TryLoadPng(key, picture.Width, picture.Height) ?? Paint(picture);
        // Art shipped only as a PNG is a picture too.
        if (!Directory.Exists(artFolder)) return;
        foreach (var file in Directory.EnumerateFiles(artFolder, "*.png", SearchOption.AllDirectories))
        {
            var key = Path.ChangeExtension(Path.GetRelativePath(artFolder, file), null).Replace('\\', '/');
            if (!textures.ContainsKey(key) && TryLoadPng(key, 0, 0) is { } png) textures[key] = png;
        }
    }

    /// <summary>The picture of that key; a neutral placeholder (logged once) when there is none.</summary>
    public PictureTexture Get(string key)
    {
        if (textures.TryGetValue(key, out var t)) return t;
        if (missingLogged.Add(key)) log.Write($"Pictures : no picture named \"{key}\"; drawing a placeholder", true);
        return Placeholder;
    }

    private PictureTexture? TryLoadPng(string key, float width, float height)
    {
        var file = Path.GetFullPath(Path.Combine(artFolder, key + ".png"));
        if (!file.StartsWith(artFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file)) return null;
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
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        loaded.Add(texture);
        return new PictureTexture(texture, width > 0 ? width : texture.Width, height > 0 ? height : texture.Height);
    }

    private PictureTexture Paint(VectorPicture picture)
    {
        var longest = Math.Max(1f, Math.Max(picture.Width, picture.Height));
        var scale = Math.Min(targetScale, MaxSide / longest);
        var w = Math.Max(1, (int)MathF.Ceiling(picture.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(picture.Height * scale));

        var large = Raylib.LoadRenderTexture(w * 2, h * 2);
        Raylib.BeginTextureMode(large);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        BlendState.Begin();
        ShapePainter.Paint(picture, scale * 2);
        BlendState.End();
        Raylib.EndTextureMode();
        Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);

        // Halving with a bilinear sample between every 2x2 block averages them: the smoothing.
        // Drawn with its source unflipped, the result reads the right way up as a plain texture.
        var final = Raylib.LoadRenderTexture(w, h);
        Raylib.BeginTextureMode(final);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        BlendState.Begin();
        BlendState.Premultiplied();
        Raylib.DrawTexturePro(large.Texture, new Rectangle(0, 0, w * 2, h * 2), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
        BlendState.End();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(large);

        var texture = final.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        targets.Add(final);
        return new PictureTexture(texture, picture.Width, picture.Height);
    }

    private static VectorPicture PlaceholderPicture() => new VectorPicture(64, 64)
        .Rect(2, 2, 60, 60, Color.Hex("#C9CED6"), 10)
        .Rect(8, 8, 48, 48, Color.Hex("#E4E7EC"), 7)
        .Line(18, 18, 46, 46, 5, Color.Hex("#C9CED6"))
        .Line(46, 18, 18, 46, 5, Color.Hex("#C9CED6"));

    public void Dispose()
    {
        foreach (var t in targets) Raylib.UnloadRenderTexture(t);
        foreach (var t in loaded) Raylib.UnloadTexture(t);
        targets.Clear();
        loaded.Clear();
        textures.Clear();
    }
}
