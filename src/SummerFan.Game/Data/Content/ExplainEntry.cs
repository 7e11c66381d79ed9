using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>One explanation page set (explanations.json): the window it belongs to and its pages.</summary>
public sealed class ExplainEntry
{
    public ExplainType type = ExplainType.none;
    public List<string> explainText = new();
}
