using Raylib_cs;
using EngineColor = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Text;

/// <summary>One letter or inline icon of a laid-out label, in the label's local pixels.</summary>
public struct PlacedGlyph
{
    public Rectangle Source;
    public Rectangle Dest;
    public byte Font;
    /// <summary>Inline icon number, or -1 for a letter.</summary>
    public int Sprite;
    public bool Bold;
    public bool HasColor;
    public EngineColor Color;
    public float Size;
}
