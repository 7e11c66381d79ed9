using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>Where the 720 x 1280 canvas sits in a window of any size: as large as fits, aspect kept, centred.</summary>
public readonly record struct CanvasViewport(float X, float Y, float Width, float Height)
{
    public static CanvasViewport Fit(float windowWidth, float windowHeight)
    {
        var scale = Math.Max(1e-3f, Math.Min(windowWidth / Camera.CanvasWidth, windowHeight / Camera.CanvasHeight));
        var w = Camera.CanvasWidth * scale;
        var h = Camera.CanvasHeight * scale;
        return new CanvasViewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public float Scale => Width / Camera.CanvasWidth;

    public Vector2 ToCanvas(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    /// <summary>The window size that shows the canvas whole on a screen of that size, at most 1:1.</summary>
    public static (int Width, int Height) StartSize(int screenWidth, int screenHeight)
    {
        // Room for the title bar and a panel.
        var scale = Math.Min(1f, Math.Min((screenWidth - 40) / Camera.CanvasWidth, (screenHeight - 100) / Camera.CanvasHeight));
        if (screenWidth <= 0 || screenHeight <= 0 || scale <= 0) scale = 1f;
        return ((int)MathF.Round(Camera.CanvasWidth * scale), (int)MathF.Round(Camera.CanvasHeight * scale));
    }
}
