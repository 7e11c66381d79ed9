using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Desktop.Text;

/// <summary>A label's glyphs as last laid out, with what they were laid out for.</summary>
public sealed class LabelLayout
{
    public readonly List<PlacedGlyph> Glyphs = new();

    public int Version = -1;
    public int Generation = -1;
    public Vector2 Box;
    public float FontSize;
    public float MinFontSize;
    public float LineSpacing;
    public bool Wrap;
    public bool AutoShrink;
    public bool BalanceLines;
    public TextAlign Align;
    public VerticalAlign VerticalAlign;
    /// <summary>The auto-shrink factor chosen.</summary>
    public float Scale = 1f;
    /// <summary>The width of the widest line and the height of all lines, at that scale.</summary>
    public Vector2 TextSize;

    public bool IsFor(Label label, Vector2 box, int generation) =>
        Version == label.Version && Generation == generation && Box == box && FontSize == label.FontSize
        && MinFontSize == label.MinFontSize && LineSpacing == label.LineSpacing && Wrap == label.Wrap
        && AutoShrink == label.AutoShrink && BalanceLines == label.BalanceLines && Align == label.Align && VerticalAlign == label.VerticalAlign;

    public void Remember(Label label, Vector2 box, int generation)
    {
        Version = label.Version;
        Generation = generation;
        Box = box;
        FontSize = label.FontSize;
        MinFontSize = label.MinFontSize;
        LineSpacing = label.LineSpacing;
        Wrap = label.Wrap;
        AutoShrink = label.AutoShrink;
        BalanceLines = label.BalanceLines;
        Align = label.Align;
        VerticalAlign = label.VerticalAlign;
    }
}
