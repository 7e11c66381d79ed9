namespace SummerFan.Data.Content;

/// <summary>techtree.json: the starting buyCheck of every model in catalogue order, and the rules in evaluation order.</summary>
public sealed class TechTreeContent
{
    public List<BuyCheckEntry> buyCheck = new();
    public List<TechTreeRuleEntry> rules = new();
}
