using System.Numerics;
using Raylib_cs;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The canvas is drawn into a render texture at twice the reference size, then shown letterboxed;
/// the extra pixels smooth every edge when the window shows it smaller.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    public const float Scale = 2f;

    private RenderTexture2D target;

    public CanvasTarget()
    {
        target = Raylib.LoadRenderTexture((int)(Camera.CanvasWidth * Scale), (int)(Camera.CanvasHeight * Scale));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void Begin(Raylib_cs.Color background)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Draws the canvas into the window; mipmaps only when it is shown at less than half size.</summary>
    public void Present(CanvasViewport view)
    {
        var texture = target.Texture;
        if (view.Height < texture.Height / 2f)
        {
            Raylib.GenTextureMipmaps(ref texture);
            target.Texture = texture;
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Writes the canvas at the reference size as a PNG file.</summary>
    public bool SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageResize(ref image, (int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
