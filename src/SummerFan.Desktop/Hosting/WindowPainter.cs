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
        var view = View;
        canvas.Fit(view);
        // Pictures not yet painted at this size are painted here, before the canvas is bound.
        renderer.Prepare(runtime, canvas.Scale);
        canvas.Begin(RayColors.Straight(Camera.Main?.Background ?? NoCameraBackground));
        renderer.Draw();
        if (overlay.IsShowing) overlay.Draw(renderer.CanvasToTarget);
        canvas.End();
        Present(view);
    }

    /// <summary>The least a frame can do: clear the canvas and show it.</summary>
    public void DrawEmpty()
    {
        var view = View;
        canvas.Fit(view);
        canvas.Begin(Raylib_cs.Color.Black);
        canvas.End();
        Present(view);
    }

    private void Present(CanvasViewport view)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        canvas.Present(view);
        Raylib.EndDrawing();
    }
}
