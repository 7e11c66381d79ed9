using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>One tech-tree rule: owning every model of <see cref="conditions"/> unlocks the reward model.</summary>
public class TechTree : Component
{
    public TechTreeCondition[] conditions = Array.Empty<TechTreeCondition>();
    public int conditionCnt;
    public bool condition_success;
    public TechTreeCondition conditon = new();
}
