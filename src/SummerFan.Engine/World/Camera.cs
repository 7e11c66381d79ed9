using System.Numerics;

namespace SummerFan.Engine;

/// <summary>
/// The orthographic camera over world space: its object's position is the world point at the canvas
/// centre, and <see cref="PixelsPerUnit"/> canvas pixels make one world unit (world y points up).
/// </summary>
public sealed class Camera : Component
{
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    public float PixelsPerUnit = 100f;
    public Color Background = new(0.1f, 0.1f, 0.12f);

    /// <summary>The first active camera of the scene.</summary>
    public static Camera? Main => GameRuntime.Current?.MainCamera;

    public Vector2 ScreenToWorld(Vector2 canvas)
    {
        var c = Owner.WorldPosition;
        return new Vector2(c.X + (canvas.X - CanvasWidth / 2) / PixelsPerUnit, c.Y - (canvas.Y - CanvasHeight / 2) / PixelsPerUnit);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Owner.WorldPosition;
        return new Vector2(CanvasWidth / 2 + (world.X - c.X) * PixelsPerUnit, CanvasHeight / 2 - (world.Y - c.Y) * PixelsPerUnit);
    }

    /// <summary>World space to canvas pixels, for drawing world objects.</summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var c = Owner.WorldPosition;
            return Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
                * Matrix3x2.CreateTranslation(CanvasWidth / 2, CanvasHeight / 2);
        }
    }
}
