using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Hosting;

namespace SummerFan.DesktopTools.Bench;

/// <summary>
/// The yardstick frame: what the plainest raylib program does, clearing a render texture of the
/// canvas's size and drawing it letterboxed into the window.
/// </summary>
public sealed class EmptyFrame : IDisposable
{
    private readonly RenderTexture2D target;
    private readonly CanvasViewport view;

    public EmptyFrame(CanvasViewport view)
    {
        this.view = view;
        target = Raylib.LoadRenderTexture((int)MathF.Round(view.Width), (int)MathF.Round(view.Height));
    }

    public void Draw()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
