using System.Numerics;
using SummerFan.Desktop.Art;
using SummerFan.Engine;
using EngineColor = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Draws the scene tree in hierarchy order, later on top: canvas roots in canvas pixels, world roots
/// through the main camera. Scroll pages clip what lies below them. Nothing is allocated per frame.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly Matrix3x2 FlipXY = Matrix3x2.CreateScale(-1, -1);

    private readonly ImageDrawer images;
    private readonly LabelDrawer labels;
    private readonly PicturePainter painter;
    private readonly Matrix3x2 canvasToTarget;
    private readonly ClipStack clip = new();
    private readonly Dictionary<Image, Button> buttonOf = new(ReferenceEqualityComparer.Instance);

    public SceneRenderer(ImageDrawer images, LabelDrawer labels, PicturePainter painter, float targetScale)
    {
        this.images = images;
        this.labels = labels;
        this.painter = painter;
        canvasToTarget = Matrix3x2.CreateScale(targetScale);
        TargetSize = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight) * targetScale;
    }

    public Vector2 TargetSize { get; }

    public Matrix3x2 CanvasToTarget => canvasToTarget;

    public void Draw(GameRuntime runtime)
    {
        buttonOf.Clear();
        var buttons = runtime.ActiveComponents<Button>();
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].TargetGraphic is { } target) buttonOf[target] = buttons[i];

        clip.Reset(TargetSize.X, TargetSize.Y);
        BlendState.Begin();
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            if (!root.WorldSpace) Visit(root, canvasToTarget, false);
            else if (Camera.Main is { } camera) Visit(root, camera.WorldToCanvas * canvasToTarget, true);
        }
        BlendState.End();
    }

    private void Visit(SceneObject obj, in Matrix3x2 parent, bool world)
    {
        var m = obj.LocalMatrix * parent;
        var components = obj.Components;
        ScrollPage? page = null;
        if (components.Count > 0 && clip.IsVisible(DrawTransform.Bounds(m, obj.Size)))
        {
            // In the world y points up, so pictures are turned the right way up for drawing.
            var local = world ? FlipY * m : m;
            DrawTransform.Push(local);
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image image:
                        images.Draw(image, obj.Size, Tint(image));
                        break;
                    case Label label:
                        labels.Draw(label, obj.Size);
                        break;
                    case SpriteRenderer sprite when sprite.Picture != null:
                        DrawSprite(sprite, obj.Size, m, world);
                        break;
                }
            }
            DrawTransform.Pop();
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ScrollPage p) page = p;
        if (page != null) clip.Push(DrawTransform.Bounds(m, obj.Size));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, m, world);
        }
        if (page != null) clip.Pop();
    }

    private EngineColor Tint(Image image) =>
        buttonOf.TryGetValue(image, out var button) ? image.Color * button.CurrentTint : image.Color;

    private void DrawSprite(SpriteRenderer sprite, Vector2 size, in Matrix3x2 m, bool world)
    {
        if (!sprite.FlipX)
        {
            Draw(sprite, size);
            return;
        }
        DrawTransform.Pop();
        DrawTransform.Push((world ? FlipXY : Matrix3x2.CreateScale(-1, 1)) * m);
        Draw(sprite, size);
        DrawTransform.Pop();
        DrawTransform.Push(world ? FlipY * m : m);
    }

    private void Draw(SpriteRenderer sprite, Vector2 size)
    {
        var picture = painter.Get(sprite.Picture!);
        // A sprite without a size of its own shows its picture at 100 picture pixels per unit.
        var s = size.X > 0 && size.Y > 0 ? size : new Vector2(picture.Width, picture.Height) / 100f;
        images.DrawPicture(picture, new Raylib_cs.Rectangle(-s.X / 2, -s.Y / 2, s.X, s.Y), sprite.Color);
    }
}
