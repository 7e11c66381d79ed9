using Raylib_cs;

namespace SummerFan.Desktop.Text;

/// <summary>Where a glyph sits in its atlas and how it is placed, in the atlas font's pixels.</summary>
public readonly record struct GlyphMetrics(Rectangle Source, float OffsetX, float OffsetY, float Advance);
