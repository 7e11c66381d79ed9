namespace SummerFan.Engine;

/// <summary>
/// One stretch of rich text with a single style: its letters are <see cref="Length"/> characters of
/// the parsed text from <see cref="Start"/>. A sprite run is one inline icon, a break ends a line.
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, Color? Color, bool Bold, float? Size, int Sprite = -1, bool LineBreak = false)
{
    public bool IsSprite => Sprite >= 0;

    /// <summary>The run's letters in the text it was parsed from.</summary>
    public ReadOnlySpan<char> LettersIn(ReadOnlySpan<char> text) => text.Slice(Start, Length);
}
