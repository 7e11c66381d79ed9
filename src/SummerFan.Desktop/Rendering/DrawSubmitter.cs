using System.Numerics;
using Raylib_cs;
using SummerFan.Engine;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Issues a draw list's raylib calls in its order: each part whole, or in its uncovered pieces,
/// a piece drawn as geometry of its own where it can be so no scissor ends the batch.
/// </summary>
public sealed class DrawSubmitter(ImageDrawer images, LabelDrawer labels)
{
    private bool scissorOn;
    private Rectangle scissor;

    /// <summary>Draws the list into the bound target.</summary>
    public void Submit(DrawList list)
    {
        BlendState.Begin();
        scissorOn = false;
        var order = list.Order;
        for (var o = 0; o < order.Count; o++)
        {
            var item = list.Items[order[o]];
            if (item.PieceCount < 0) DrawWhole(list, item);
            else for (var p = 0; p < item.PieceCount; p++) DrawPiece(item, list.Pieces[item.FirstPiece + p]);
        }
        Scissor(null);
        BlendState.End();
    }

    private void DrawWhole(DrawList list, in DrawItem item)
    {
        if (item.Clip == -1) Unclipped(item.Bounds);
        else if (item.Is(DrawTraits.Direct))
        {
            // Cut as a piece of its own: the same pixels as the clip's scissor.
            DrawPiece(item, RectangleCuts.Outward(item.Bounds));
            return;
        }
        else Scissor(list.ClipOf(item.Clip));
        DrawPart(item);
    }

    private void DrawPiece(in DrawItem item, Rectangle piece)
    {
        if (!item.Is(DrawTraits.Direct))
        {
            Scissor(piece);
            DrawPart(item);
            return;
        }
        Unclipped(piece);
        if (item.Part is Image { Picture: null } panel)
        {
            var fill = panel.Filled ? panel.FillAmount : 1f;
            images.DrawPanel(item.Rect, item.Tint, panel.CornerRadius, panel.OutlineColor, panel.OutlineWidth, item.Matrix, piece, fill, panel.FillMethod);
            return;
        }
        var dest = DrawTransform.Bounds(item.Matrix, item.Rect);
        var region = DrawTransform.Intersect(piece, dest);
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
}
