using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Art;
using SummerFan.Engine;
using EngineColor = SummerFan.Engine.Color;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Walks the scene tree in hierarchy order into a draw list: canvas roots in canvas pixels, world
/// roots through the main camera, scroll pages clipping what lies below them. Every part is
/// classified as it is added, and any picture not yet at its size is painted.
/// </summary>
public sealed class DrawListBuilder(LabelDrawer labels, PicturePainter painter)
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly Matrix3x2 FlipX = Matrix3x2.CreateScale(-1, 1);

    private readonly PartClassifier classifier = new(labels);
    private readonly Dictionary<Image, Button> buttonOf = new(ReferenceEqualityComparer.Instance);
    private DrawList list = null!;

    /// <summary>Collects the frame into the list; painting ahead, true when pictures were made for it and it is not to be shown.</summary>
    public bool Build(GameRuntime runtime, in Matrix3x2 canvasToTarget, Rectangle area, DrawList into, bool paintAhead = false)
    {
        list = into;
        list.Clear(area);
        buttonOf.Clear();
        var buttons = runtime.ActiveComponents<Button>();
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].TargetGraphic is { } target) buttonOf[target] = buttons[i];

        painter.BeginPainting(paintAhead);
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            if (!root.WorldSpace) Visit(root, canvasToTarget, false, -1);
            else if (Camera.Main is { } camera) Visit(root, camera.WorldToCanvas * canvasToTarget, true, -1);
        }
        painter.EndPainting();
        if (painter.PaintedAhead) return true;
        list.OrderAsCollected();
        return false;
    }

    private void Visit(SceneObject obj, in Matrix3x2 parent, bool world, int clip)
    {
        var m = obj.LocalMatrix * parent;
        var components = obj.Components;
        ScrollPage? page = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    AddImage(image, obj.Size, world ? FlipY * m : m, clip);
                    break;
                case Label label:
                    AddLabel(label, obj.Size, world ? FlipY * m : m, clip);
                    break;
                case SpriteRenderer sprite when sprite.Picture != null:
                    AddSprite(sprite, obj.Size, m, world, clip);
                    break;
                case ScrollPage p:
                    page = p;
                    break;
            }
        }
        if (page != null)
        {
            list.Clips.Add(DrawTransform.Intersect(list.ClipOf(clip), DrawTransform.Bounds(m, obj.Size)));
            clip = list.Clips.Count - 1;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, m, world, clip);
        }
    }

    private void AddImage(Image image, Vector2 size, in Matrix3x2 m, int clip)
    {
        var tint = buttonOf.TryGetValue(image, out var button) ? image.Color * button.CurrentTint : image.Color;
        if (tint.A <= 0 || size.X <= 0 || size.Y <= 0) return;
        var aspect = 1f;
        if (image.Picture != null)
        {
            var s = painter.SizeOf(image.Picture);
            aspect = s.Y > 0 ? s.X / s.Y : 1f;
        }
        var rect = ImageDrawer.RectOf(image, size, aspect);
        if (!TryBounds(rect, m, ref clip, out var bounds)) return;
        var item = NewItem(image, m, rect, bounds, clip, tint);
        if (image.Picture != null) item.Picture = painter.GetFor(image.Picture, new Vector2(rect.Width, rect.Height) * item.PixelScale);
        Add(ref item);
    }

    private void AddLabel(Label label, Vector2 size, in Matrix3x2 m, int clip)
    {
        if (labels.Prepare(label, size, DrawTransform.Scale(m)) is not { } extent) return;
        if (!TryBounds(extent, m, ref clip, out var bounds)) return;
        var item = NewItem(label, m, new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y), bounds, clip, label.Color);
        Add(ref item);
    }

    private void AddSprite(SpriteRenderer sprite, Vector2 size, in Matrix3x2 m, bool world, int clip)
    {
        var local = world ? FlipY * m : m;
        if (sprite.FlipX) local = FlipX * local;
        var natural = painter.SizeOf(sprite.Picture!);
        // A sprite without a size of its own shows its picture at 100 picture pixels per unit.
        var s = size.X > 0 && size.Y > 0 ? size : natural / 100f;
        var rect = new Rectangle(-s.X / 2, -s.Y / 2, s.X, s.Y);
        if (!TryBounds(rect, local, ref clip, out var bounds)) return;
        var item = NewItem(sprite, local, rect, bounds, clip, sprite.Color);
        item.Picture = painter.GetFor(sprite.Picture!, s * item.PixelScale);
        Add(ref item);
    }

    private void Add(ref DrawItem item)
    {
        classifier.Classify(ref item, list.ClipOf(item.Clip));
        list.Items.Add(item);
    }

    private static DrawItem NewItem(Component part, in Matrix3x2 m, Rectangle rect, Rectangle bounds, int clip, EngineColor tint) => new()
    {
        Part = part,
        Matrix = m,
        Rect = rect,
        Bounds = bounds,
        Clip = clip,
        Tint = tint,
        PixelScale = DrawTransform.Scale(m),
        PieceCount = -1,
        Fade = 1,
    };

    /// <summary>What the part may touch, clipped; a part reaching past the canvas gets the canvas as its clip.</summary>
    private bool TryBounds(Rectangle rect, in Matrix3x2 m, ref int clip, out Rectangle bounds)
    {
        var raw = DrawTransform.Bounds(m, rect);
        bounds = DrawTransform.Intersect(list.ClipOf(clip), raw);
        var cut = bounds.Width < raw.Width || bounds.Height < raw.Height;
        // Wholly inside its scroll page it needs no clip; reaching past the canvas it needs the canvas's.
        if (!cut) clip = -1;
        else if (clip < 0) clip = DrawList.OutsideCanvas;
        return bounds.Width > 0 && bounds.Height > 0;
    }
}
