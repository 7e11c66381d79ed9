using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>Draws a frame into the window: the scene and the advert overlay on the canvas, the canvas letterboxed.</summary>
public sealed class WindowPainter(GameRuntime runtime, SceneRenderer renderer, AdvertOverlay overlay, CanvasTarget canvas)
{
    private static readonly Engine.Color NoCameraBackground = new Camera().Background;

    /// <summary>Where the canvas sits in the window now.</summary>
    public CanvasViewport View => CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Draw()
    {
        canvas.Begin(RayColors.Straight(Camera.Main?.Background ?? NoCameraBackground));
        renderer.Draw(runtime);
        if (overlay.IsShowing) overlay.Draw(renderer.CanvasToTarget);
        canvas.End();
        Present();
    }

    /// <summary>The least a frame can do: clear the canvas and show it.</summary>
    public void DrawEmpty()
    {
        canvas.Begin(Raylib_cs.Color.Black);
        canvas.End();
        Present();
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        canvas.Present(View);
        Raylib.EndDrawing();
    }
}
