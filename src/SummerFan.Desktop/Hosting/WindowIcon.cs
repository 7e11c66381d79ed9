using System.Numerics;
using Raylib_cs;
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Desktop.Art;

namespace SummerFan.Desktop.Hosting;

/// <summary>The game's icon: the basic fan, painted like every other picture of the game.</summary>
public static class WindowIcon
{
    private const int Side = 64;

    public static void Apply(PicturePainter painter)
    {
        var image = Square(painter, Side);
        if (image.Width == 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// The fan centred on a transparent square of that side, with straight alpha as icon files and the
    /// window system want it; an empty image when nothing could be painted. The caller unloads it.
    /// </summary>
    public static Image Square(PicturePainter painter, int side)
    {
        painter.BeginPainting();
        var picture = painter.GetFor(FanPictures.Catalogue(FanName.BasicFan), new Vector2(side, side));
        painter.EndPainting();
        if (picture.Texture.Id == 0) return default;
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // An icon is small: the fan fills it, without the picture's empty margin.
        Raylib.ImageAlphaCrop(ref image, 0.02f);
        // The painter rounds up to its own sizes; scaling down is done before straightening, on premultiplied colour.
        var scale = Math.Min(side / (float)image.Width, side / (float)image.Height);
        if (scale < 1) Raylib.ImageResize(ref image, Math.Max(1, (int)MathF.Round(image.Width * scale)), Math.Max(1, (int)MathF.Round(image.Height * scale)));
        Raylib.ImageResizeCanvas(ref image, side, side, (side - image.Width) / 2, (side - image.Height) / 2, new Color(0, 0, 0, 0));
        Straighten(image);
        return image;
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
