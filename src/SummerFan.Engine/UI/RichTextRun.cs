namespace SummerFan.Engine;

/// <summary>One stretch of rich text with a single style; a sprite run is one inline icon, a break ends a line.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, bool Bold, float? Size, int Sprite = -1, bool LineBreak = false)
{
    public bool IsSprite => Sprite >= 0;
}
