namespace SummerFan.Desktop.Text;

/// <summary>What line breaking needs to know of one laid-out item: a letter, an icon or a forced break.</summary>
public interface ILineItem
{
    /// <summary>The letter; 0 for an icon or a forced break.</summary>
    int Codepoint { get; }
    bool IsSpace { get; }
    bool IsIcon { get; }
    bool IsLineBreak { get; }
    float Advance { get; }
}
