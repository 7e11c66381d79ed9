using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Art;
using SummerFan.Engine;
using EngineColor = SummerFan.Engine.Color;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Draws the scene tree in hierarchy order, later on top: canvas roots in canvas pixels, world roots
/// through the main camera. Scroll pages clip what lies below them. A frame is first collected into
/// a list of parts (painting any picture not yet at that size), then what later opaque panels cover
/// is left out, then the rest is drawn, parts drawn alike brought together where no pixel can tell.
/// Nothing is allocated per frame.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly Matrix3x2 FlipX = Matrix3x2.CreateScale(-1, 1);
    // The clip of a part that reaches past the canvas's edge.
    private const int OutsideCanvas = -2;
    private const int MaxVeilLookBack = 48;
    private const int MaxSameColourPieces = 32;

    private readonly ImageDrawer images;
    private readonly LabelDrawer labels;
    private readonly PicturePainter painter;
    private readonly List<DrawItem> items = new();
    private readonly List<Rectangle> clips = new();
    private readonly List<Rectangle> pieces = new();
    private readonly List<Rectangle> same = new();
    private readonly List<Rectangle> kept = new();
    private readonly List<Rectangle> cardInside = new();
    private readonly List<Rectangle> veilInside = new();
    private readonly List<int> fainter = new();
    private readonly Occlusion occlusion = new();
    private readonly DrawBatcher batcher = new();
    private readonly List<(int Kind, Rectangle Bounds)> kinds = new();
    private readonly List<int> drawn = new();
    private readonly List<int> order = new();
    private readonly Dictionary<Image, Button> buttonOf = new(ReferenceEqualityComparer.Instance);
    private Matrix3x2 canvasToTarget = Matrix3x2.Identity;
    private Rectangle full;
    private bool scissorOn;
    private Rectangle scissor;

    public SceneRenderer(ImageDrawer images, LabelDrawer labels, PicturePainter painter)
    {
        this.images = images;
        this.labels = labels;
        this.painter = painter;
    }

    public Matrix3x2 CanvasToTarget => canvasToTarget;

    /// <summary>
    /// Collects the frame's parts for drawing the canvas at that many target pixels per canvas pixel
    /// into the area (target pixels); call outside any drawing.
    /// </summary>
    public void Prepare(GameRuntime runtime, float targetScale, Rectangle area)
    {
        canvasToTarget = Matrix3x2.CreateScale(targetScale) * Matrix3x2.CreateTranslation(area.X, area.Y);
        labels.TargetScale = targetScale;
        full = area;
        buttonOf.Clear();
        var buttons = runtime.ActiveComponents<Button>();
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].TargetGraphic is { } target) buttonOf[target] = buttons[i];

        items.Clear();
        clips.Clear();
        painter.BeginPainting();
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            if (!root.WorldSpace) Visit(root, canvasToTarget, false, -1);
            else if (Camera.Main is { } camera) Visit(root, camera.WorldToCanvas * canvasToTarget, true, -1);
        }
        painter.EndPainting();
        LeaveOutCovered();
        LeaveOutSameColourVeils();
        Batch();
    }

    /// <summary>Draws what <see cref="Prepare"/> collected into the bound target.</summary>
    public void Draw()
    {
        BlendState.Begin();
        scissorOn = false;
        for (var o = 0; o < order.Count; o++)
        {
            var i = order[o];
            var item = items[i];
            if (item.PieceCount < 0)
            {
                if (item.Clip == -1) Unclipped(item.Bounds);
                else if (CanDrawDirectly(item))
                {
                    // Cut as a piece of its own: the same pixels as the clip's scissor.
                    var piece = RectangleCuts.Outward(item.Bounds);
                    Unclipped(piece);
                    DrawPieceDirectly(item, piece);
                    continue;
                }
                else Scissor(item.Clip >= 0 ? clips[item.Clip] : full);
                DrawPart(item);
                continue;
            }
            for (var p = 0; p < item.PieceCount; p++)
            {
                var piece = pieces[item.FirstPiece + p];
                if (CanDrawDirectly(item))
                {
                    Unclipped(piece);
                    DrawPieceDirectly(item, piece);
                    continue;
                }
                Scissor(piece);
                DrawPart(item);
            }
        }
        Scissor(null);
        BlendState.End();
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
            var outer = ClipOf(clip);
            clips.Add(Intersect(outer, DrawTransform.Bounds(m, obj.Size)));
            clip = clips.Count - 1;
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
        items.Add(item);
    }

    private void AddLabel(Label label, Vector2 size, in Matrix3x2 m, int clip)
    {
        var scale = Scale(m);
        if (labels.Prepare(label, size, scale) is not { } extent) return;
        if (!TryBounds(extent, m, ref clip, out var bounds)) return;
        items.Add(NewItem(label, m, new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y), bounds, clip, label.Color));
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
        items.Add(item);
    }

    private static DrawItem NewItem(Component part, in Matrix3x2 m, Rectangle rect, Rectangle bounds, int clip, EngineColor tint) => new()
    {
        Part = part,
        Matrix = m,
        Rect = rect,
        Bounds = bounds,
        Clip = clip,
        Tint = tint,
        PixelScale = Scale(m),
        PieceCount = -1,
        Fade = 1,
    };

    /// <summary>What the part may touch, clipped; a part reaching past the canvas gets the canvas as its clip.</summary>
    private bool TryBounds(Rectangle rect, in Matrix3x2 m, ref int clip, out Rectangle bounds)
    {
        var raw = DrawTransform.Bounds(m, rect);
        bounds = Intersect(ClipOf(clip), raw);
        var cut = bounds.Width < raw.Width || bounds.Height < raw.Height;
        // Wholly inside its scroll page it needs no clip; reaching past the canvas it needs the canvas's.
        if (!cut) clip = -1;
        else if (clip < 0) clip = OutsideCanvas;
        return bounds.Width > 0 && bounds.Height > 0;
    }

    /// <summary>From the top down: parts under later opaque panels are dropped, large ones cut to what shows.</summary>
    private void LeaveOutCovered()
    {
        occlusion.Clear();
        pieces.Clear();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (occlusion.Hides(item.Bounds)) item.PieceCount = 0;
            else if (item.Part is Image or SpriteRenderer)
            {
                // Images and sprites draw only inside their rectangle, so they may be cut into pieces.
                var first = pieces.Count;
                if (occlusion.Uncovered(item.Bounds, pieces))
                {
                    item.FirstPiece = first;
                    item.PieceCount = pieces.Count - first;
                }
            }
            if (item.Part is Image image && ImageDrawer.IsOpaquePanel(image, item.Tint)) AddOccluder(image, item);
            items[i] = item;
        }
    }

    private void AddOccluder(Image image, in DrawItem item)
    {
        if (SurelyFilled(image, item) is { } filled) occlusion.Add(filled);
    }

    /// <summary>The part of an upright opaque panel that is surely filled (target pixels): its corners' curves left out.</summary>
    private Rectangle? SurelyFilled(Image image, in DrawItem item)
    {
        var m = item.Matrix;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f || m.M11 <= 0 || m.M22 <= 0) return null;
        var r = item.Rect;
        var radius = Math.Min(image.CornerRadius, Math.Min(r.Width, r.Height) / 2);
        var inset = radius * 0.3f + 1f / Math.Min(m.M11, m.M22);
        var inner = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
        if (inner.Width <= 0 || inner.Height <= 0) return null;
        return Intersect(ClipOf(item.Clip), DrawTransform.Bounds(m, inner));
    }

    /// <summary>
    /// A see-through plain panel over an opaque one of the same colour changes nothing there (a white
    /// veil over a white card): it is drawn only where something else lies between them, or beyond.
    /// A picture or a plain label lying alone on the card under the veil is drawn fainter instead,
    /// which gives the same pixels: the veil is left out there too.
    /// </summary>
    private void LeaveOutSameColourVeils()
    {
        for (var v = 0; v < items.Count; v++)
        {
            var veil = items[v];
            if (veil.PieceCount == 0 || veil.Part is not Image { Picture: null } image || !IsPlainVeil(image, veil.Tint)) continue;
            var under = CardUnder(v);
            // What shows the card's own colour: the card, less whatever is drawn between the two.
            same.Clear();
            if (under < 0 || !AddPlainInside(items[under], same)) continue;
            cardInside.Clear();
            cardInside.AddRange(same);
            veilInside.Clear();
            AddPlainInside(veil, veilInside);
            fainter.Clear();
            for (var i = under + 1; i < v && same.Count <= MaxSameColourPieces; i++)
            {
                if (items[i].PieceCount == 0) continue;
                if (CanFadeUnder(i, under, v)) fainter.Add(i);
                else RectangleCuts.Remove(same, RectangleCuts.Outward(items[i].Bounds));
            }
            if (same.Count > MaxSameColourPieces) continue;
            kept.Clear();
            if (veil.PieceCount < 0) kept.Add(RectangleCuts.Outward(veil.Bounds));
            else for (var i = 0; i < veil.PieceCount; i++) kept.Add(pieces[veil.FirstPiece + i]);
            var cut = false;
            foreach (var s in same) cut |= RectangleCuts.Remove(kept, s);
            if (!cut) continue;
            veil.FirstPiece = pieces.Count;
            veil.PieceCount = kept.Count;
            pieces.AddRange(kept);
            items[v] = veil;
            Fade(RayColors.Straight(veil.Tint).A / 255f);
        }
    }

    /// <summary>
    /// Whether the part lies alone on the card's own colour, wholly under the veil, and is drawn
    /// with one layer of see-through colour: then veiling it is drawing it fainter.
    /// </summary>
    private bool CanFadeUnder(int i, int under, int v)
    {
        var item = items[i];
        var fades = item.Part switch
        {
            Label label => labels.DrawsOnce(label, new Vector2(item.Rect.Width, item.Rect.Height)),
            Image { Picture: not null } or SpriteRenderer => true,
            _ => false,
        };
        var b = RectangleCuts.Outward(item.Bounds);
        if (!fades || !Inside(cardInside, b) || !Inside(veilInside, b)) return false;
        for (var j = under + 1; j < v; j++)
            if (j != i && items[j].PieceCount != 0 && RectangleCuts.Overlaps(RectangleCuts.Outward(items[j].Bounds), b)) return false;
        return true;
    }

    private static bool Inside(List<Rectangle> set, Rectangle r)
    {
        foreach (var s in set)
            if (RectangleCuts.Contains(s, r)) return true;
        return false;
    }

    /// <summary>Draws the parts found to lie alone under a veil of that opacity fainter, as the veil would have.</summary>
    private void Fade(float veilAlpha)
    {
        foreach (var i in fainter)
        {
            var item = items[i];
            var left = 1 - veilAlpha;
            if (item.Part is Label) item.Fade *= left;
            else item.Tint = item.Tint.WithAlpha(item.Tint.A * left);
            items[i] = item;
        }
    }

    /// <summary>The order to draw the parts that show in, runs of parts drawn the same way kept together.</summary>
    private void Batch()
    {
        kinds.Clear();
        drawn.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].PieceCount == 0) continue;
            drawn.Add(i);
            kinds.Add((KindOf(items[i]), RectangleCuts.Outward(items[i].Bounds)));
        }
        batcher.Order(kinds, order);
        for (var o = 0; o < order.Count; o++) order[o] = drawn[order[o]];
    }

    /// <summary>
    /// What a part needs drawn with: the default shader and blending, a plain colour with or without
    /// blending, and which scissor, if any.
    /// </summary>
    private int KindOf(in DrawItem item)
    {
        const int Textured = 0, Opaque = 1, Blended = 2;
        var look = Textured;
        if (item.Part is Image { Picture: null } panel)
        {
            if (panel.Filled && panel.FillAmount < 1f && panel.FillMethod == FillMethod.Radial) return DrawBatcher.Alone;
            if (!ImageDrawer.PanelBlending(panel, item.Tint, out var opaque)) return DrawBatcher.Alone;
            look = opaque ? Opaque : Blended;
        }
        int scissor;
        if (CanDrawDirectly(item) || (item.PieceCount < 0 && item.Clip == -1)) scissor = -1;
        else if (item.PieceCount > 0) return DrawBatcher.Alone;
        else scissor = item.Clip >= 0 ? item.Clip : clips.Count;
        return look + 3 * (scissor + 1);
    }

    /// <summary>
    /// Adds where an upright panel surely shows its own colour, in whole pixels: inside its outline
    /// and clear of its rounded corners, as a wide and a tall band that do not overlap.
    /// </summary>
    private bool AddPlainInside(in DrawItem card, List<Rectangle> into)
    {
        var m = card.Matrix;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f || m.M11 <= 0 || m.M22 <= 0) return false;
        var image = (Image)card.Part;
        var r = DrawTransform.Bounds(m, card.Rect);
        var scale = Math.Min(m.M11, m.M22);
        var round = Math.Min(image.CornerRadius, Math.Min(card.Rect.Width, card.Rect.Height) / 2) * scale;
        var edge = image.OutlineWidth > 0 && image.OutlineColor.A > 0 ? image.OutlineWidth * scale : 0;
        round = Math.Max(round, edge);
        var clip = ClipOf(card.Clip);
        var wide = RectangleCuts.Inward(Intersect(clip, new Rectangle(r.X + edge, r.Y + round, r.Width - 2 * edge, r.Height - 2 * round)));
        var tall = RectangleCuts.Inward(Intersect(clip, new Rectangle(r.X + round, r.Y + edge, r.Width - 2 * round, r.Height - 2 * edge)));
        if (wide.Width > 0) into.Add(wide);
        if (tall.Width <= 0) return into.Count > 0;
        kept.Clear();
        kept.Add(tall);
        if (wide.Width > 0) RectangleCuts.Remove(kept, wide);
        into.AddRange(kept);
        return into.Count > 0;
    }

    private static bool IsPlainVeil(Image image, EngineColor tint) =>
        tint.A < 1f && (!image.Filled || image.FillAmount >= 1f) && (image.OutlineWidth <= 0 || image.OutlineColor.A <= 0);

    /// <summary>The nearest opaque plain panel in the veil's own colour drawn before it, under it; or -1.</summary>
    private int CardUnder(int v)
    {
        var veil = items[v];
        var colour = RayColors.Straight(veil.Tint);
        for (var u = v - 1; u >= 0 && u >= v - MaxVeilLookBack; u--)
        {
            var item = items[u];
            if (item.PieceCount == 0 || !RectangleCuts.Overlaps(item.Bounds, veil.Bounds)) continue;
            if (item.Part is not Image image || !ImageDrawer.IsOpaquePanel(image, item.Tint)) continue;
            var c = RayColors.Straight(item.Tint);
            if (c.R == colour.R && c.G == colour.G && c.B == colour.B) return u;
        }
        return -1;
    }

    /// <summary>
    /// Whether a piece can be drawn on its own, without a scissor (a scissor ends the batch): a piece
    /// of a panel, cut as geometry, or of an upright picture.
    /// </summary>
    private static bool CanDrawDirectly(in DrawItem item)
    {
        if (item.Part is Image { Picture: null } panel)
            return !panel.Filled || panel.FillAmount >= 1f || panel.FillMethod != FillMethod.Radial;
        var m = item.Matrix;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f || m.M11 <= 0 || m.M22 <= 0) return false;
        switch (item.Part)
        {
            case Image { Picture: not null } picture:
                return !picture.Filled || picture.FillAmount >= 1f;
            case SpriteRenderer:
                return true;
        }
        return false;
    }

    private void DrawPieceDirectly(in DrawItem item, Rectangle piece)
    {
        if (item.Part is Image { Picture: null } panel)
        {
            var fill = panel.Filled ? panel.FillAmount : 1f;
            images.DrawPanel(item.Rect, item.Tint, panel.CornerRadius, panel.OutlineColor, panel.OutlineWidth, item.Matrix, piece, fill, panel.FillMethod);
            return;
        }
        var dest = DrawTransform.Bounds(item.Matrix, item.Rect);
        var region = Intersect(piece, dest);
        if (region.Width > 0 && region.Height > 0) images.DrawPictureRegion(item.Picture, dest, region, item.Tint);
    }

    private void DrawPart(in DrawItem item)
    {
        DrawTransform.Push(item.Matrix);
        switch (item.Part)
        {
            case Image image:
                images.Draw(image, item.Rect, item.Picture, item.Tint);
                break;
            case Label label:
                labels.Draw(label, new Vector2(item.Rect.Width, item.Rect.Height), item.PixelScale, item.Fade);
                break;
            case SpriteRenderer:
                images.DrawPicture(item.Picture, item.Rect, item.Tint);
                break;
        }
        DrawTransform.Pop();
    }

    /// <summary>What is drawn next needs no clip: a scissor still on stays only if it holds all of it.</summary>
    private void Unclipped(Rectangle r)
    {
        if (scissorOn && !RectangleCuts.Contains(scissor, r)) Scissor(null);
    }

    private void Scissor(Rectangle? r)
    {
        if (r is not { } s)
        {
            if (scissorOn) Raylib.EndScissorMode();
            scissorOn = false;
            return;
        }
        if (scissorOn && s.X == scissor.X && s.Y == scissor.Y && s.Width == scissor.Width && s.Height == scissor.Height) return;
        scissorOn = true;
        scissor = s;
        var x = (int)MathF.Floor(s.X);
        var y = (int)MathF.Floor(s.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(s.X + s.Width) - x, (int)MathF.Ceiling(s.Y + s.Height) - y);
    }

    private Rectangle ClipOf(int clip) => clip >= 0 ? clips[clip] : full;

    private static float Scale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private static Rectangle Intersect(Rectangle a, Rectangle b) => DrawTransform.Intersect(a, b);
}
