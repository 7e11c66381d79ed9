using System.Numerics;
using Raylib_cs;
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Desktop.Art;

namespace SummerFan.Desktop.Hosting;

/// <summary>The window's icon: the basic fan, painted like every other picture of the game.</summary>
public static class WindowIcon
{
    private const int Side = 64;

    public static void Apply(PicturePainter painter)
    {
        painter.BeginPainting();
        var picture = painter.GetFor(FanPictures.Catalogue(FanName.BasicFan), new Vector2(Side, Side));
        painter.EndPainting();
        if (picture.Texture.Id == 0) return;
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Straighten(image);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    // Pictures are kept with premultiplied alpha; the window system wants it straight.
    private static unsafe void Straighten(Image image)
    {
        var pixels = (byte*)image.Data;
        for (var i = 0; i < image.Width * image.Height * 4; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
        }
    }
}
