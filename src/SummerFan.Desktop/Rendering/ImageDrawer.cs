using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Art;
using SummerFan.Engine;
using EngineColor = SummerFan.Engine.Color;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Draws images in their object's space (a rectangle centred on the origin): pictures, plain rounded
/// panels with an outline, and partial fills from the left, from the bottom or clockwise from the top.
/// </summary>
public sealed class ImageDrawer
{
    private readonly Vector2[] fan = new Vector2[8];
    private readonly PanelMesh mesh = new();
    private readonly HashSet<uint> pointSampled = new();

    /// <summary>The rectangle an image of that size covers in its object's space; a kept aspect fits inside.</summary>
    public static Rectangle RectOf(Image image, Vector2 size, float aspect)
    {
        var rect = new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y);
        return image.Picture != null && image.PreserveAspect ? Fit(rect, aspect) : rect;
    }

    public void Draw(Image image, Rectangle rect, PictureTexture picture, EngineColor tint)
    {
        if (tint.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var fill = image.Filled ? image.FillAmount : 1f;
        if (fill <= 0) return;
        if (image.Picture != null) DrawPicture(picture, rect, tint, fill, image.FillMethod);
        else DrawPanel(rect, tint, image.CornerRadius, image.OutlineColor, image.OutlineWidth, fill, image.FillMethod);
    }

    public void DrawPicture(PictureTexture picture, Rectangle rect, EngineColor tint, float fill = 1f, FillMethod method = FillMethod.Horizontal)
    {
        var tex = picture.Texture;
        if (tex.Id == 0) return;
        Sampling(tex, false);
        SolidShader.Stop();
        BlendState.Premultiplied();
        var color = RayColors.Premultiplied(tint);
        if (fill >= 1f || method != FillMethod.Radial)
        {
            var (dest, u0, v0, u1, v1) = Cut(rect, fill, method);
            var source = new Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
            Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, color);
            return;
        }
        DrawRadial(rect, fill, tex.Id, color);
    }

    /// <summary>Part of an upright picture drawn at <paramref name="dest"/>: only the region of it, in the same target pixels.</summary>
    public void DrawPictureRegion(PictureTexture picture, Rectangle dest, Rectangle region, EngineColor tint)
    {
        var tex = picture.Texture;
        if (tex.Id == 0 || dest.Width <= 0 || dest.Height <= 0) return;
        SolidShader.Stop();
        BlendState.Premultiplied();
        var sx = tex.Width / dest.Width;
        var sy = tex.Height / dest.Height;
        var source = new Rectangle((region.X - dest.X) * sx, (region.Y - dest.Y) * sy, region.Width * sx, region.Height * sy);
        Sampling(tex, sx == 1 && sy == 1 && Whole(dest.X) && Whole(dest.Y));
        Raylib.DrawTexturePro(tex, source, region, Vector2.Zero, 0, RayColors.Premultiplied(tint));
    }

    public void DrawPanel(Rectangle rect, EngineColor tint, float radius, EngineColor outline, float outlineWidth,
        float fill = 1f, FillMethod method = FillMethod.Horizontal) =>
        DrawPanel(rect, tint, radius, outline, outlineWidth, Matrix3x2.Identity, null, fill, method);

    /// <summary>
    /// A panel through the matrix (on top of the current transform), only inside <paramref name="cut"/>
    /// (target pixels) when one is given; a cut needs a panel that is not filled clockwise.
    /// </summary>
    public void DrawPanel(Rectangle rect, EngineColor tint, float radius, EngineColor outline, float outlineWidth,
        in Matrix3x2 m, Rectangle? cut, float fill = 1f, FillMethod method = FillMethod.Horizontal)
    {
        var color = Solid(tint);
        if (fill < 1f && method == FillMethod.Radial)
        {
            DrawRadial(rect, fill, Rlgl.GetTextureIdDefault(), color);
            return;
        }
        var dest = Cut(rect, fill, method).Dest;
        SolidShader.Use();
        var corner = Math.Min(radius, Math.Min(dest.Width, dest.Height) / 2);
        mesh.Fill(dest, corner, m, cut, color);
        if (outlineWidth <= 0 || outline.A <= 0) return;
        // Drawn just inside the edge so an outlined panel keeps its size.
        mesh.Ring(dest, corner, outlineWidth, m, cut, Solid(OutlineColour(outline, tint)));
    }

    /// <summary>Whether a plain colour is drawn without blending.</summary>
    public static bool DrawsOpaque(EngineColor c) => RayColors.Premultiplied(c).A == 255;

    /// <summary>How a plain panel is drawn: false when its inside and its outline blend differently.</summary>
    public static bool PanelBlending(Image panel, EngineColor tint, out bool opaque)
    {
        opaque = DrawsOpaque(tint);
        return panel.OutlineWidth <= 0 || panel.OutlineColor.A <= 0 || DrawsOpaque(OutlineColour(panel.OutlineColor, tint)) == opaque;
    }

    /// <summary>A plain colour's blending: none when it is opaque, else premultiplied, like the pictures between which it is drawn.</summary>
    private static Raylib_cs.Color Solid(EngineColor c)
    {
        var color = RayColors.Premultiplied(c);
        if (color.A == 255) BlendState.Opaque();
        else BlendState.Premultiplied();
        return color;
    }

    /// <summary>
    /// A picture drawn texel for pixel is sampled at its texels' centres, where the nearest texel is
    /// what the bilinear filter gives, at a fraction of the cost in software OpenGL.
    /// </summary>
    private void Sampling(Texture2D texture, bool texelForPixel)
    {
        if (texelForPixel == pointSampled.Contains(texture.Id)) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(texture, texelForPixel ? TextureFilter.Point : TextureFilter.Bilinear);
        if (texelForPixel) pointSampled.Add(texture.Id);
        else pointSampled.Remove(texture.Id);
    }

    private static bool Whole(float v) => v == MathF.Floor(v);

    private static EngineColor OutlineColour(EngineColor outline, EngineColor tint) => outline.WithAlpha(outline.A * tint.A);

    /// <summary>The visible part of a linear fill and its texture coordinates.</summary>
    private static (Rectangle Dest, float U0, float V0, float U1, float V1) Cut(Rectangle r, float fill, FillMethod method)
    {
        if (fill >= 1f) return (r, 0, 0, 1, 1);
        return method == FillMethod.Vertical
            ? (new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill), 0, 1 - fill, 1, 1)
            : (new Rectangle(r.X, r.Y, r.Width * fill, r.Height), 0, 0, fill, 1);
    }

    /// <summary>A pie of the rectangle, clockwise from 12 o'clock, as a fan through its corners.</summary>
    private void DrawRadial(Rectangle r, float fill, uint textureId, Raylib_cs.Color color)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var half = new Vector2(r.Width / 2, r.Height / 2);
        var corner = MathF.Atan2(half.X, half.Y);
        var end = MathF.Tau * fill;
        var count = 0;
        fan[count++] = Edge(centre, half, 0);
        foreach (var a in stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
            if (a < end) fan[count++] = Edge(centre, half, a);
        fan[count++] = Edge(centre, half, end);

        // Quads with a repeated corner, as raylib draws its own textured shapes: a change of
        // draw mode would drop the texture.
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < count; i++)
        {
            Vertex(centre, r);
            Vertex(fan[i], r);
            Vertex(fan[i + 1], r);
            Vertex(fan[i + 1], r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Rectangle r)
    {
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre, turned clockwise from straight up, leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity;
        return centre + d * Math.Min(tx, ty);
    }

    private static Rectangle Fit(Rectangle r, float aspect)
    {
        if (aspect <= 0) return r;
        var w = r.Width;
        var h = w / aspect;
        if (h > r.Height)
        {
            h = r.Height;
            w = h * aspect;
        }
        return new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }
}
