using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Orders a frame's parts so that parts drawn the same way follow one another: a part moves back
/// to join the latest run of its kind when nothing drawn in between touches it, so every pixel
/// still sees its parts in the original order. Each change of shader, blending or scissor ends
/// raylib's batch, and software OpenGL pays for every draw call.
/// </summary>
public sealed class DrawBatcher
{
    /// <summary>The kind of a part that must not be merged with any other.</summary>
    public const int Alone = -1;
    // How many runs back a part may move; past that it starts a run of its own.
    private const int LookBack = 24;

    private readonly List<Run> runs = new();
    private readonly List<Rectangle> bounds = new();
    private int used;

    /// <summary>
    /// Fills <paramref name="order"/> with the parts' indices, in the order to draw them; a part is
    /// given by its kind and the whole pixels it may touch.
    /// </summary>
    public void Order(IReadOnlyList<(int Kind, Rectangle Bounds)> parts, List<int> order)
    {
        used = 0;
        bounds.Clear();
        for (var i = 0; i < parts.Count; i++)
        {
            var (kind, r) = parts[i];
            bounds.Add(r);
            RunFor(kind, r).Add(i, r);
        }
        order.Clear();
        for (var k = 0; k < used; k++) order.AddRange(runs[k].Parts);
    }

    private Run RunFor(int kind, Rectangle r)
    {
        if (kind != Alone)
            for (var k = used - 1; k >= 0 && k >= used - LookBack; k--)
            {
                if (runs[k].Kind == kind) return runs[k];
                if (runs[k].Touches(r, bounds)) break;
            }
        if (used == runs.Count) runs.Add(new Run());
        var run = runs[used++];
        run.Reset(kind);
        return run;
    }

    private sealed class Run
    {
        public readonly List<int> Parts = new();
        private Rectangle union;

        public int Kind { get; private set; }

        public void Reset(int kind)
        {
            Kind = kind;
            Parts.Clear();
            union = default;
        }

        public void Add(int part, Rectangle r)
        {
            union = Parts.Count == 0 ? r : Union(union, r);
            Parts.Add(part);
        }

        public bool Touches(Rectangle r, List<Rectangle> bounds)
        {
            if (!RectangleCuts.Overlaps(union, r)) return false;
            foreach (var p in Parts)
                if (RectangleCuts.Overlaps(bounds[p], r)) return true;
            return false;
        }

        private static Rectangle Union(Rectangle a, Rectangle b)
        {
            var x = Math.Min(a.X, b.X);
            var y = Math.Min(a.Y, b.Y);
            return new Rectangle(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
        }
    }
}
