/*
 * Turns each authored rule into a TechTree component on its own child object and gives the manager
 * the resulting array.
 */
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The tech-tree manager and one rule object per authored rule, in evaluation order.</summary>
public static class TechTreeBuilder
{
    public static TechTreeManager Build(SceneObject managers, TechTreeContent tree)
    {
        var holder = new SceneObject("TechTreeManager", managers);
        var manager = holder.AddComponent<TechTreeManager>();
        // ToArray creates the rule objects at once, and the index gives both the array position
        // and the name, so authored order is kept.
        manager.TechTrees = tree.rules.Select((rule, i) => Rule(holder, i, rule)).ToArray();
        return manager;
    }

    private static TechTree Rule(SceneObject holder, int i, TechTreeRuleEntry entry)
    {
        var rule = new SceneObject("TechTree_" + i, holder).AddComponent<TechTree>();
        // A rule has several fans in conditions but a single one in conditon.
        rule.conditions = entry.conditions.Select(name => new TechTreeCondition { fanName = name }).ToArray();
        rule.conditon = new TechTreeCondition { fanName = entry.conditon };
        return rule;
    }
}
