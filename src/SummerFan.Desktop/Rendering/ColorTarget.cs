using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Render targets with a colour texture and nothing else: 2D drawing needs no depth buffer, and
/// clearing and keeping one costs memory and time.
/// </summary>
public static unsafe class ColorTarget
{
    public static RenderTexture2D Create(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    /// <summary>Lets go of the framebuffer and keeps the texture.</summary>
    public static Texture2D Detach(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        return target.Texture;
    }

    public static void Unload(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
    }
}
