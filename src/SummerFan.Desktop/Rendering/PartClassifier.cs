using System.Numerics;
using Raylib_cs;
using SummerFan.Engine;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Says once, as a part is collected, everything the passes and the drawing need to know about it:
/// a new way of filling or drawing a widget is taught here and nowhere else.
/// </summary>
public sealed class PartClassifier(LabelDrawer labels)
{
    public void Classify(ref DrawItem item, Rectangle clip)
    {
        var upright = IsUpright(item.Matrix);
        switch (item.Part)
        {
            case Image { Picture: null } panel:
                ClassifyPanel(ref item, panel, clip);
                break;
            case Image picture:
                item.Traits = DrawTraits.Cuttable | DrawTraits.Fades | (upright && Whole(picture) ? DrawTraits.Direct : 0);
                break;
            case SpriteRenderer:
                item.Traits = DrawTraits.Cuttable | DrawTraits.Fades | (upright ? DrawTraits.Direct : 0);
                break;
            case Label label:
                item.Traits = labels.DrawsOnce(label, new Vector2(item.Rect.Width, item.Rect.Height)) ? DrawTraits.Fades : 0;
                break;
        }
    }

    private static void ClassifyPanel(ref DrawItem item, Image panel, Rectangle clip)
    {
        var whole = Whole(panel);
        var radial = !whole && panel.FillMethod == FillMethod.Radial;
        var outlined = panel.OutlineWidth > 0 && panel.OutlineColor.A > 0;
        var traits = DrawTraits.Cuttable | (radial ? 0 : DrawTraits.Direct);
        if (whole && item.Tint.A >= 1f) traits |= DrawTraits.Opaque;
        if (whole && item.Tint.A < 1f && !outlined) traits |= DrawTraits.PlainVeil;
        item.Traits = traits;
        if (radial || !ImageDrawer.PanelBlending(panel, item.Tint, out var opaque)) item.Look = DrawLook.Alone;
        else item.Look = opaque ? DrawLook.Opaque : DrawLook.Blended;
        if ((traits & DrawTraits.Opaque) != 0) item.Filled = SurelyFilled(panel, item, clip);
    }

    /// <summary>The part of an upright opaque panel that is surely filled (target pixels): its corners' curves left out.</summary>
    private static Rectangle SurelyFilled(Image panel, in DrawItem item, Rectangle clip)
    {
        var m = item.Matrix;
        if (!IsUpright(m)) return default;
        var r = item.Rect;
        var radius = Math.Min(panel.CornerRadius, Math.Min(r.Width, r.Height) / 2);
        var inset = radius * 0.3f + 1f / Math.Min(m.M11, m.M22);
        var inner = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
        if (inner.Width <= 0 || inner.Height <= 0) return default;
        return DrawTransform.Intersect(clip, DrawTransform.Bounds(m, inner));
    }

    private static bool Whole(Image image) => !image.Filled || image.FillAmount >= 1f;

    /// <summary>Neither turned nor mirrored: its rectangle stays a rectangle on screen.</summary>
    public static bool IsUpright(in Matrix3x2 m) =>
        MathF.Abs(m.M12) <= 1e-5f && MathF.Abs(m.M21) <= 1e-5f && m.M11 > 0 && m.M22 > 0;
}
