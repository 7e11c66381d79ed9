using SummerFan.Core;

namespace SummerFan.Economy;

/// <summary>One model a tech-tree rule asks for (or, as the rule's reward, the model it unlocks).</summary>
[Serializable]
public class TechTreeCondition
{
    public FanName fanName;
    public bool success;
}
