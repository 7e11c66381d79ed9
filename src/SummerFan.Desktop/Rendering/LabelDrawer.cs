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

    public LabelDrawer(GlyphAtlas atlas, float targetScale, ImageDrawer images, PicturePainter painter)
    {
        this.atlas = atlas;
        typesetter = new LabelTypesetter(atlas, targetScale);
        this.images = images;
        this.painter = painter;
    }

    public int LayoutsMade { get; private set; }

    public void Draw(Label label, Vector2 box)
    {
        if (label.Color.A <= 0 || label.Text.Length == 0) return;
        var layout = layouts.GetOrCreateValue(label);
        if (!layout.IsFor(label, box, atlas.Generation))
        {
            typesetter.Layout(label, box, layout);
            LayoutsMade++;
        }
        if (label.ShadowColor.A > 0)
        {
            var shadow = label.ShadowColor.WithAlpha(label.ShadowColor.A * label.Color.A);
            DrawGlyphs(layout, label.Color, shadow, ShadowOffset);
        }
        DrawGlyphs(layout, label.Color, null, 0);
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
                if (only == null) images.DrawPicture(Icon(g.Sprite), dest, EngineColor.White.WithAlpha(labelColor.A));
                continue;
            }
            BlendState.Straight();
            var color = only ?? (g.HasColor ? g.Color.WithAlpha(g.Color.A * labelColor.A) : labelColor);
            var tint = RayColors.Straight(color);
            var texture = atlas.Texture(g.Font);
            Raylib.DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0, tint);
            if (!g.Bold) continue;
            dest.X += g.Size * BoldOffset;
            Raylib.DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0, tint);
        }
    }

    private PictureTexture Icon(int sprite) =>
        sprite < SpritePictures.Length ? painter.Get(SpritePictures[sprite]) : painter.Placeholder;
}
