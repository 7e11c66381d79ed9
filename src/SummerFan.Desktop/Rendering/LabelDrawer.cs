using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SummerFan.Desktop.Art;
using SummerFan.Desktop.Text;
using SummerFan.Engine;
using EngineColor = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Rendering;

/// <summary>Draws labels from their cached layout, laying one out again only when it changed.</summary>
public sealed class LabelDrawer
{
    private const float BoldOffset = 0.035f;
    private const float ShadowOffset = 0.06f;

    /// <summary>Inline icon numbers of the rich text: 0 the diamond, 1 the coin.</summary>
    private static readonly string[] SpritePictures = [BuiltInIcons.Diamond, BuiltInIcons.Coin];

    private readonly ConditionalWeakTable<Label, LabelLayout> layouts = new();
    private readonly GlyphAtlas atlas;
    private readonly LabelTypesetter typesetter;
    private readonly ImageDrawer images;
    private readonly PicturePainter painter;

    private float targetScale;
    private float pixelScale = 1f;

    public LabelDrawer(GlyphAtlas atlas, float targetScale, ImageDrawer images, PicturePainter painter)
    {
        this.atlas = atlas;
        this.targetScale = targetScale;
        typesetter = new LabelTypesetter(atlas, targetScale);
        this.images = images;
        this.painter = painter;
    }

    public int LayoutsMade { get; private set; }

    /// <summary>Target pixels per canvas pixel; a change picks the atlases again, so every label is laid out anew.</summary>
    public float TargetScale
    {
        get => targetScale;
        set
        {
            if (value == targetScale) return;
            targetScale = value;
            typesetter.TargetScale = value;
            layouts.Clear();
        }
    }

    /// <summary>
    /// Lays the label out if it changed and makes its inline icons ready at that many target pixels
    /// per label pixel; the extent of its glyphs in label pixels, or null when nothing shows.
    /// </summary>
    public Rectangle? Prepare(Label label, Vector2 box, float scale)
    {
        if (label.Color.A <= 0 || label.TextSpan.IsEmpty) return null;
        var layout = LayoutOf(label, box);
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0) return null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var d = glyphs[i].Dest;
            if (glyphs[i].Sprite >= 0) Icon(glyphs[i].Sprite, new Vector2(d.Width, d.Height) * scale);
            // Shadows and bold strokes reach a little further right and down.
            var reach = glyphs[i].Size * (ShadowOffset + BoldOffset);
            x0 = Math.Min(x0, d.X);
            y0 = Math.Min(y0, d.Y);
            x1 = Math.Max(x1, d.X + d.Width + reach);
            y1 = Math.Max(y1, d.Y + d.Height + reach);
        }
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Draws the label in the current transform, <paramref name="scale"/> target pixels per label
    /// pixel, everything of it as see-through again by <paramref name="fade"/> (1 as it is).
    /// </summary>
    public void Draw(Label label, Vector2 box, float scale = 0, float fade = 1)
    {
        if (label.Color.A <= 0 || label.TextSpan.IsEmpty) return;
        pixelScale = scale > 0 ? scale : targetScale;
        var layout = LayoutOf(label, box);
        var color = label.Color.WithAlpha(label.Color.A * fade);
        if (label.ShadowColor.A > 0)
        {
            var shadow = label.ShadowColor.WithAlpha(label.ShadowColor.A * color.A);
            DrawGlyphs(layout, color, shadow, ShadowOffset);
        }
        DrawGlyphs(layout, color, null, 0);
    }

    /// <summary>
    /// Whether the label lays each letter down once, with no shadow or bold stroke over it: then
    /// drawing it fainter is the same as drawing it and veiling it in its background's colour.
    /// </summary>
    public bool DrawsOnce(Label label, Vector2 box)
    {
        if (label.ShadowColor.A > 0) return false;
        var glyphs = LayoutOf(label, box).Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
            if (glyphs[i].Bold) return false;
        return true;
    }

    private LabelLayout LayoutOf(Label label, Vector2 box)
    {
        var layout = layouts.GetOrCreateValue(label);
        if (!layout.IsFor(label, box, atlas.Generation))
        {
            typesetter.Layout(label, box, layout);
            LayoutsMade++;
        }
        return layout;
    }

    private void DrawGlyphs(LabelLayout layout, EngineColor labelColor, EngineColor? only, float offset)
    {
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var shift = offset * g.Size;
            var dest = new Rectangle(g.Dest.X + shift, g.Dest.Y + shift, g.Dest.Width, g.Dest.Height);
            if (g.Sprite >= 0)
            {
                // Icons cast no shadow: a dark blot behind a coin reads as dirt.
                if (only == null) images.DrawPicture(Icon(g.Sprite, new Vector2(dest.Width, dest.Height) * pixelScale), dest, EngineColor.White.WithAlpha(labelColor.A));
                continue;
            }
            SolidShader.Stop();
            BlendState.Premultiplied();
            var color = only ?? (g.HasColor ? g.Color.WithAlpha(g.Color.A * labelColor.A) : labelColor);
            var tint = RayColors.Premultiplied(color);
            var texture = atlas.Texture(g.Font);
            Raylib.DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0, tint);
            if (!g.Bold) continue;
            dest.X += g.Size * BoldOffset;
            Raylib.DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0, tint);
        }
    }

    private PictureTexture Icon(int sprite, Vector2 pixels)
    {
        var key = sprite < SpritePictures.Length ? SpritePictures[sprite] : PicturePainter.PlaceholderKey;
        return painter.GetFor(key, pixels);
    }
}
