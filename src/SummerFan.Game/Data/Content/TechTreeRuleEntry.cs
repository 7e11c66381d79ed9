using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>One tech-tree rule: owning every model of <see cref="conditions"/> unlocks the model <see cref="conditon"/>.</summary>
public sealed class TechTreeRuleEntry
{
    public List<FanName> conditions = new();
    public FanName conditon = FanName.none;
}
