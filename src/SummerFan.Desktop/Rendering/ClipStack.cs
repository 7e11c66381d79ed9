/*
 * Keeps raylib's scissor in step with nested clips, each Push cutting to the current rectangle and
 * each Pop restoring the outer one; Reset must come first, as the full area is empty until then.
 */
using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>Nested clipping rectangles in target pixels; each one is cut to the one around it.</summary>
public sealed class ClipStack
{
    private readonly Stack<Rectangle> stack = new();
    private Rectangle full;

    public Rectangle Current => stack.Count > 0 ? stack.Peek() : full;

    public void Reset(float width, float height)
    {
        stack.Clear();
        full = new Rectangle(0, 0, width, height);
    }

    public void Push(Rectangle r)
    {
        var clipped = Intersect(Current, r);
        stack.Push(clipped);
        Apply(clipped);
    }

    /// <summary>
    /// Once the stack is empty the scissor is ended, not set to the full area; a Pop without a Push
    /// throws.
    /// </summary>
    public void Pop()
    {
        stack.Pop();
        if (stack.Count > 0) Apply(stack.Peek());
        else Raylib.EndScissorMode();
    }

    public bool IsVisible(Rectangle r)
    {
        var c = Current;
        return r.X < c.X + c.Width && r.X + r.Width > c.X && r.Y < c.Y + c.Height && r.Y + r.Height > c.Y;
    }

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    /// <summary>
    /// Rounds outward to whole pixels: X 10.4 with width 5.2 ends at 15.6, giving x 10 and width 6.
    /// </summary>
    private static void Apply(Rectangle r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }
}
