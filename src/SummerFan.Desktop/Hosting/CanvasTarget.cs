using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The canvas is drawn into a render texture of exactly the size the window shows it at, then put
/// into the window pixel for pixel: sharp in a large window, cheap in a small one.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D target;

    /// <summary>Target pixels per canvas pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Makes the texture the size of the view (when it changed).</summary>
    public void Fit(CanvasViewport view)
    {
        var w = Math.Max(1, (int)MathF.Round(view.Width));
        var h = Math.Max(1, (int)MathF.Round(view.Height));
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        if (target.Id != 0) ColorTarget.Unload(target);
        target = ColorTarget.Create(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Scale = w / Camera.CanvasWidth;
    }

    public void Begin(Raylib_cs.Color background)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Draws the canvas into the window, one texel to a pixel.</summary>
    public void Present(CanvasViewport view)
    {
        var texture = target.Texture;
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var dest = new Rectangle(MathF.Round(view.X), MathF.Round(view.Y), texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Writes the canvas at the reference size as a PNG file.</summary>
    public bool SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        if (image.Width != (int)Camera.CanvasWidth || image.Height != (int)Camera.CanvasHeight)
            Raylib.ImageResize(ref image, (int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        if (target.Id != 0) ColorTarget.Unload(target);
    }
}
