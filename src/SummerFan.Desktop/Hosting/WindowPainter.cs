using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Draws a frame straight into the window: the canvas letterboxed at the window's own pixel size
/// (sharp in a large window, cheap in a small one, with no texture in between to copy), the advert
/// overlay over it. Keeps a copy of a frame on request, for the screenshot.
/// </summary>
public sealed class WindowPainter(GameRuntime runtime, SceneRenderer renderer, AdvertOverlay overlay) : IDisposable
{
    private static readonly Engine.Color NoCameraBackground = new Camera().Background;

    private Raylib_cs.Image shot;
    private bool holding;

    /// <summary>Where the canvas sits in the window now.</summary>
    public CanvasViewport View => CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool HasShot => shot.Width > 0;

    /// <summary>How many steps held their frame back to paint the pictures new to it.</summary>
    public int HeldBack { get; private set; }

    public void Draw(bool keepShot = false) => TryDraw(paintAhead: false, keepShot);

    /// <summary>
    /// Draws the frame when it is due or an earlier one was held back; true when it was drawn.
    /// Painting ahead, a frame that shows pictures not yet painted only gets them painted and is
    /// held back: the next step shows it with them ready, so that painting and drawing each take a
    /// step of their own and neither makes one long.
    /// </summary>
    public bool Show(bool due, bool paintAhead, bool keepShot = false)
    {
        if (!due && !holding) return false;
        holding = !TryDraw(paintAhead, keepShot);
        if (holding) HeldBack++;
        return !holding;
    }

    private bool TryDraw(bool paintAhead, bool keepShot)
    {
        var area = PixelArea(View);
        // Pictures not yet painted at this size are painted here, before the window is drawn into.
        if (renderer.Prepare(runtime, area.Width / Camera.CanvasWidth, area, paintAhead)) return false;
        overlay.Prepare(area.Width / Camera.CanvasWidth);
        Raylib.BeginDrawing();
        // Black bars only when the window's shape leaves room for them.
        if (area.Width < Raylib.GetScreenWidth() || area.Height < Raylib.GetScreenHeight()) ColorClear.Clear(Raylib_cs.Color.Black);
        Scissor(area);
        // A clear honours the scissor: the canvas's background without drawing a pixel.
        ColorClear.Clear(RayColors.Straight(Camera.Main?.Background ?? NoCameraBackground));
        Raylib.EndScissorMode();
        renderer.Draw();
        if (overlay.IsShowing)
        {
            Scissor(area);
            overlay.Draw(renderer.CanvasToTarget);
            Raylib.EndScissorMode();
        }
        if (keepShot) KeepShot(area);
        Raylib.EndDrawing();
        return true;
    }

    /// <summary>Writes the kept frame at the reference size as a PNG file.</summary>
    public bool SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        return HasShot && Raylib.ExportImage(shot, path);
    }

    /// <summary>The canvas's place in whole window pixels.</summary>
    private static Rectangle PixelArea(CanvasViewport view)
    {
        var w = Math.Max(1, MathF.Round(view.Width));
        var h = Math.Max(1, MathF.Round(view.Height));
        return new Rectangle(MathF.Round(view.X), MathF.Round(view.Y), w, h);
    }

    private static void Scissor(Rectangle r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    private void KeepShot(Rectangle area)
    {
        // What is still queued must reach the window before it is read back.
        Rlgl.DrawRenderBatchActive();
        if (HasShot) Raylib.UnloadImage(shot);
        shot = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref shot, area);
        if (shot.Width != (int)Camera.CanvasWidth || shot.Height != (int)Camera.CanvasHeight)
            Raylib.ImageResize(ref shot, (int)Camera.CanvasWidth, (int)Camera.CanvasHeight);
    }

    public void Dispose()
    {
        if (HasShot) Raylib.UnloadImage(shot);
        shot = default;
    }
}
