using Raylib_cs;
using SummerFan.Art;
using SummerFan.Desktop.Art;
using SummerFan.Desktop.Hosting;
using SummerFan.Engine;

namespace SummerFan.DesktopTools.Icons;

/// <summary>
/// Writes the game's icon for packaging: summerfan-N.png at each side a desktop asks for, and
/// summerfan.ico with all of them for the Windows program. Painted by the game's own painter, so the
/// icon follows the art; the painter needs a GPU, so a hidden window is opened.
/// </summary>
public static class IconFiles
{
    public static readonly int[] Sides = [16, 32, 48, 64, 128, 256];

    public static int Write(string folder, ILogSink log)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("SummerFan: painting the icons needs a display (run under xvfb-run).");
            return 1;
        }
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "SummerFan icons");
        try
        {
            GamePictures.RegisterAll();
            using var painter = new PicturePainter(Path.Combine(AppContext.BaseDirectory, "Content", "Art"), log);
            var icons = Sides.Select(side => Paint(painter, side, folder)).ToList();
            File.WriteAllBytes(Path.Combine(folder, "summerfan.ico"), IcoFile.Make(icons));
            Console.WriteLine($"wrote {icons.Count} icons and summerfan.ico to {Path.GetFullPath(folder)}");
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe IcoImage Paint(PicturePainter painter, int side, string folder)
    {
        var image = WindowIcon.Square(painter, side);
        if (image.Width == 0) throw new InvalidOperationException($"the {side}-pixel icon could not be painted");
        try
        {
            var png = Path.Combine(folder, $"summerfan-{side}.png");
            if (!Raylib.ExportImage(image, png)) throw new IOException($"could not write {png}");
            var rgba = new ReadOnlySpan<byte>(image.Data, side * side * 4).ToArray();
            return new IcoImage(side, rgba, File.ReadAllBytes(png));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
