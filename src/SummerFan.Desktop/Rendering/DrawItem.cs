using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Art;
using SummerFan.Engine;
using EngineColor = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Rendering;

/// <summary>One image, label or sprite of a frame, ready to draw: where, how large, in what colour, clipped how.</summary>
public struct DrawItem
{
    public Component Part;
    /// <summary>From the part's own space to target pixels.</summary>
    public Matrix3x2 Matrix;
    /// <summary>What it covers in its own space.</summary>
    public Rectangle Rect;
    /// <summary>What it may touch in target pixels, after clipping.</summary>
    public Rectangle Bounds;
    /// <summary>The scroll page's clip it lies in, or -1.</summary>
    public int Clip;
    public EngineColor Tint;
    public PictureTexture Picture;
    /// <summary>Target pixels per unit of its own space.</summary>
    public float PixelScale;
    /// <summary>How much of a label's colour shows (1 all): a label may be drawn fainter instead of veiled.</summary>
    public float Fade;
    /// <summary>The uncovered pieces it is drawn in: -1 whole, 0 not at all.</summary>
    public int FirstPiece, PieceCount;
    public DrawTraits Traits;
    public DrawLook Look;
    /// <summary>Of an opaque panel, the part surely filled in target pixels (its corners' curves left out); else empty.</summary>
    public Rectangle Filled;

    public readonly bool Is(DrawTraits trait) => (Traits & trait) != 0;
}
