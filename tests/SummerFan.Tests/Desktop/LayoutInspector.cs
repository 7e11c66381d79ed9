using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;
using SummerFan.Desktop.Rendering;
using SummerFan.Desktop.Text;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Services;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Looks at the interface as the window would lay it out, with the real font's metrics and the
/// desktop's own typesetter, and says what does not fit. The rules, in canvas pixels:
/// - Fits: every active label with text lays out within its own box (after shrinking to fit).
/// - On the canvas: every visible label's letters and every visible button lie inside the canvas.
/// - No overlap: in the topmost layer (what lies under the last full-screen dimmer is covered and
///   not judged), no two visible labels or buttons intersect, unless one is inside the other in the
///   scene tree (a caption on its own button, a child on its parent), or the later one sits on an
///   opaque panel of its own, drawn after the earlier one, that hides the meeting place (a window
///   over the room, a lock's lid over a buy button). Letters count by their ink, not by the
///   label's box, so a wide box with a short word beside a button is fine.
/// - No lone word (English): a paragraph the layout wraps leaves more than one word on its last line.
/// - One line: a label whose box is too low for two lines at its size, and whose text breaks no
///   line itself, stays on one line (a weather name in its chip folded in two only fits by shrinking).
/// "Visible" means active, not see-through, and not wholly clipped away by a scrolling page.
/// </summary>
public sealed partial class LayoutInspector : IDisposable
{
    // Half a pixel of rounding, and antialiasing that may brush a neighbour.
    private const float Slack = 1.5f;

    private readonly GlyphAtlas atlas;
    private readonly LabelTypesetter typesetter;
    private readonly LabelLayout layout = new();
    private readonly List<Element> elements = new();
    private readonly Dictionary<SceneObject, (int Order, Rectangle Rect)> panels = new();
    private Vector2 canvas;
    private int order;

    private readonly record struct Element(SceneObject Owner, string What, Rectangle Rect, int Layer, int Order);

    public LayoutInspector()
    {
        var font = FontLocator.Find(null, null, Path.Combine(Path.GetTempPath(), "summerfan-test-font.txt"), _ => { }, out var problem)
                   ?? throw new InvalidOperationException(problem);
        // Seeded as the window seeds it, so the atlas is not rebuilt for every new letter.
        atlas = new GlyphAtlas(font, text =>
        {
            ContentTexts.Each(ContentFiles.Folder, text);
            ProgramTexts.Each([typeof(GameApp).Assembly], text);
        }, _ => { });
        typesetter = new LabelTypesetter(atlas, 1f);
    }

    /// <summary>Lays the label out in its own box, as the window would.</summary>
    public LabelLayout Lay(Label label)
    {
        typesetter.Layout(label, label.Owner.Size, layout);
        return layout;
    }

    /// <summary>Adds a line per fault on this screen, naming the screen, the object's path and its text.</summary>
    public void Inspect(GameRuntime runtime, string screen, List<string> faults)
    {
        canvas = runtime.CanvasSize;
        elements.Clear();
        panels.Clear();
        order = 0;
        var layer = 0;
        // Only scrolling pages clip; what reaches past the canvas must be seen to.
        var full = new Rectangle(-1e6f, -1e6f, 2e6f, 2e6f);
        foreach (var root in runtime.Roots)
            if (root.ActiveSelf && !root.IsDestroyed && !root.WorldSpace)
                Visit(root, Matrix3x2.Identity, full, ref layer, screen, faults);
        var top = elements.Count > 0 ? elements.Max(e => e.Layer) : 0;
        var visible = elements.Where(e => e.Layer == top).ToList();
        for (var i = 0; i < visible.Count; i++)
            for (var j = i + 1; j < visible.Count; j++)
                if (Overlap(visible[i].Rect, visible[j].Rect) && !Related(visible[i].Owner, visible[j].Owner)
                    && !Hides(visible[i], visible[j]))
                    faults.Add($"{screen}: {visible[i].What} overlaps {visible[j].What}");
    }

    private void Visit(SceneObject obj, in Matrix3x2 parent, Rectangle clip, ref int layer, string screen, List<string> faults)
    {
        var m = obj.LocalMatrix * parent;
        var bounds = DrawTransform.Bounds(m, obj.Size);
        foreach (var component in obj.Components)
        {
            switch (component)
            {
                case Image image when IsDimmer(image, bounds):
                    layer++;
                    break;
                case Image { Color.A: >= 0.9f, Picture: null }:
                    panels[obj] = (order++, DrawTransform.Intersect(bounds, clip));
                    break;
                case Label label when label.Color.A > 0 && !label.TextSpan.IsEmpty:
                    CheckLabel(label, m, clip, layer, screen, faults);
                    break;
                case Button when obj.GetComponent<Image>() is not { Color.A: <= 0 }:
                    AddElement(obj, $"button {PathOf(obj)}", bounds, clip, layer, screen, faults);
                    break;
            }
        }
        if (obj.GetComponent<ScrollPage>() != null) clip = DrawTransform.Intersect(clip, bounds);
        foreach (var child in obj.Children)
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, m, clip, ref layer, screen, faults);
    }

    private bool IsDimmer(Image image, Rectangle bounds) =>
        image.HitTarget && image.Color.A > 0 && bounds.Width >= canvas.X - 1 && bounds.Height >= canvas.Y - 1;

    private void CheckLabel(Label label, in Matrix3x2 m, Rectangle clip, int layer, string screen, List<string> faults)
    {
        var obj = label.Owner;
        var box = obj.Size;
        Lay(label);
        var what = $"label {PathOf(obj)} \"{Shorten(label.Text)}\"";
        if (layout.TextSize.X > box.X + Slack || layout.TextSize.Y > box.Y + Slack)
            faults.Add($"{screen}: {what} needs {layout.TextSize.X:0}x{layout.TextSize.Y:0} in a box of {box.X:0}x{box.Y:0}");
        if (layout.Glyphs.Count == 0) return;
        if (box.Y < label.FontSize * (1 + label.LineSpacing) && !label.TextSpan.Contains('\n') && Lines() > 1)
            faults.Add($"{screen}: {what} folds onto {Lines()} lines in a one-line box of {box.X:0}x{box.Y:0}");
        if (Texts.English && LeavesALoneWord(label))
            faults.Add($"{screen}: {what} leaves one word alone on its last line");
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var g in layout.Glyphs)
        {
            x0 = Math.Min(x0, g.Dest.X);
            y0 = Math.Min(y0, g.Dest.Y);
            x1 = Math.Max(x1, g.Dest.X + g.Dest.Width);
            y1 = Math.Max(y1, g.Dest.Y + g.Dest.Height);
        }
        // Glyph pictures carry padding round the letters: the ink is a little smaller.
        var pad = GlyphPadding * layout.FontSize * layout.Scale / GlyphAtlas.BaseSizes[0];
        var ink = new Rectangle(x0 + pad, y0 + pad, Math.Max(0, x1 - x0 - 2 * pad), Math.Max(0, y1 - y0 - 2 * pad));
        AddElement(obj, what, DrawTransform.Bounds(m, ink), clip, layer, screen, faults);
    }

    private const float GlyphPadding = 4;

    /// <summary>Whether the last layout wrapped a paragraph of the text and left only its last word on that paragraph's last line.</summary>
    private bool LeavesALoneWord(Label label)
    {
        // A picture in the text is one glyph, like a letter; spaces have none.
        var plain = Tag().Replace(label.Text.Replace("<sprite=", "\u25A0<sprite="), "");
        var lines = LineGlyphCounts();
        var line = 0;
        foreach (var paragraph in plain.Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var (glyphs, first) = (words.Sum(w => w.Length), line);
            for (var placed = 0; placed < glyphs && line < lines.Count; line++) placed += lines[line];
            if (words.Length > 1 && line - first > 1 && lines[line - 1] == words[^1].Length) return true;
        }
        return false;
    }

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    private int Lines() => LineGlyphCounts().Count;

    /// <summary>The glyphs on each line of the last layout, top down: a new line wherever their middles drop by more than half a letter.</summary>
    private List<int> LineGlyphCounts()
    {
        var size = layout.FontSize * layout.Scale;
        var middles = layout.Glyphs.Select(g => g.Dest.Y + g.Dest.Height / 2).Order().ToList();
        var counts = new List<int> { 0 };
        for (var i = 0; i < middles.Count; i++)
        {
            if (i > 0 && middles[i] - middles[i - 1] > size / 2) counts.Add(0);
            counts[^1]++;
        }
        return counts;
    }

    private void AddElement(SceneObject obj, string what, Rectangle rect, Rectangle clip, int layer, string screen, List<string> faults)
    {
        var shown = DrawTransform.Intersect(rect, clip);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (shown.X < -Slack || shown.Y < -Slack || shown.X + shown.Width > canvas.X + Slack || shown.Y + shown.Height > canvas.Y + Slack)
            faults.Add($"{screen}: {what} reaches outside the canvas ({shown.X:0},{shown.Y:0} {shown.Width:0}x{shown.Height:0})");
        elements.Add(new Element(obj, what, shown, layer, order++));
    }

    /// <summary>Whether the later element stands on an opaque panel, drawn after the earlier one, that covers where they meet.</summary>
    private bool Hides(Element a, Element b)
    {
        var (earlier, later) = a.Order < b.Order ? (a, b) : (b, a);
        var meet = DrawTransform.Intersect(earlier.Rect, later.Rect);
        for (var o = later.Owner.Parent; o != null; o = o.Parent)
            if (panels.TryGetValue(o, out var panel) && panel.Order > earlier.Order && Contains(panel.Rect, meet)) return true;
        return false;
    }

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    private static bool Overlap(Rectangle a, Rectangle b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Slack
        && Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Slack;

    private static bool Related(SceneObject a, SceneObject b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(SceneObject inner, SceneObject outer)
    {
        for (var o = inner.Parent; o != null; o = o.Parent)
            if (o == outer) return true;
        return false;
    }

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o != null; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Shorten(string text)
    {
        var flat = text.Replace("\n", "⏎");
        return flat.Length > 40 ? flat[..40] + "…" : flat;
    }

    public void Dispose() => atlas.Dispose();
}
