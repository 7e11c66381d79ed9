/*
 * Checks that the purchasable flags, the unlock rules and the condition texts of the fan table
 * agree. Run compares the flags with the catalogue, then gathers the models sold from the start in
 * a set that the later steps share and only read. Rules are tested one by one, then together for
 * what they can unlock. A model's enum value serves as its fan row number, so the text checks rely
 * on the rows standing in catalogue order.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;

namespace SummerFan.Data.Check;

/// <summary>
/// The tech tree: every model starts purchasable or is unlocked by a rule that can be fulfilled,
/// and the fan table's condition text names exactly the models its rule requires.
/// </summary>
public static class TechTreeContentCheck
{
    private const string F = SceneContent.TechTreeFile;

    public static void Run(ContentCheckContext c)
    {
        var tree = c.Scene.TechTree;
        var models = FanModels.All;
        if (tree.buyCheck.Count != models.Count) c.Fault(F, "$.buyCheck", $"{tree.buyCheck.Count} entries for {models.Count} models");
        // Stopping at the shorter list lets the common part be compared even when the counts
        // differ.
        for (var i = 0; i < tree.buyCheck.Count && i < models.Count; i++)
            if (tree.buyCheck[i].fanName != models[i]) c.Fault(F, $"$.buyCheck[{i}].fanName", $"position {i} holds {models[i]}");
        var open = tree.buyCheck.Where(b => b.buyCheck).Select(b => b.fanName).ToHashSet();
        if (!open.Contains(FanName.BasicFan)) c.Fault(F, "$.buyCheck", "the starting fan must be purchasable");
        for (var i = 0; i < tree.rules.Count; i++) CheckRule(c, tree.rules[i], open, $"$.rules[{i}]");
        CheckObtainable(c, open);
        CheckOpenConditionTexts(c, open);
    }

    private static void CheckRule(ContentCheckContext c, TechTreeRuleEntry rule, HashSet<FanName> open, string path)
    {
        if (rule.conditon == FanName.none) c.Fault(F, path + ".conditon", "the rule unlocks no model");
        if (open.Contains(rule.conditon)) c.Fault(F, path + ".conditon", $"{rule.conditon} is purchasable from the start; losing the rule would lock it");
        if (rule.conditions.Contains(FanName.none) || rule.conditions.Contains(rule.conditon))
            c.Fault(F, path + ".conditions", "a rule cannot require none or its own reward");
        var reward = (int)rule.conditon;
        if (reward >= c.FanRows.Count) return;
        var text = c.FanRows[reward].Condition ?? "";
        foreach (var model in FanModels.All)
        {
            var name = (int)model < c.FanRows.Count ? c.FanRows[(int)model].Name : null;
            if (string.IsNullOrEmpty(name) || model == rule.conditon) continue;
            // The match must hold both ways: a required model must be named and any other must
            // not. If the rule requires A and B but the text names A and C, B and C each get a
            // fault. The search is a case-sensitive substring test.
            if (text.Contains(name) != rule.conditions.Contains(model))
                c.Fault(ContentCheckContext.FanTableFile, ContentCheckContext.CellPath(c.FanHeaders, 10, reward),
                    $"the condition text of {rule.conditon} \"{text}\" does not match its rule on {model}");
        }
    }

    private static void CheckObtainable(ContentCheckContext c, HashSet<FanName> open)
    {
        // A copy, because the loop adds to it and the caller still needs the starting set
        // unchanged.
        var reachable = new HashSet<FanName>(open);
        bool grew;
        do
        {
            grew = false;
            // Add is true only for a model not yet in the set, so the loop ends after a pass that
            // unlocks nothing. With A open and the rules "C needs B" and "B needs A" in that
            // order, the first pass adds B, the second C, and the third ends it.
            foreach (var rule in c.Scene.TechTree.rules)
                if (rule.conditions.All(reachable.Contains) && reachable.Add(rule.conditon)) grew = true;
        } while (grew);
        foreach (var model in FanModels.All)
            if (!reachable.Contains(model)) c.Fault(F, "$.rules", $"{model} can never be bought");
    }

    private static void CheckOpenConditionTexts(ContentCheckContext c, HashSet<FanName> open)
    {
        foreach (var model in open)
        {
            if ((int)model >= c.FanRows.Count) continue;
            var text = c.FanRows[(int)model].Condition ?? "";
            // Rows are matched by display name but listed by their Fan key. The model's own name
            // counts here too, unlike in CheckRule, which skips the reward.
            var named = c.FanRows.Where(r => !string.IsNullOrEmpty(r.Name) && text.Contains(r.Name!)).Select(r => r.Fan).ToList();
            if (named.Count > 0)
                c.Fault(ContentCheckContext.FanTableFile, ContentCheckContext.CellPath(c.FanHeaders, 10, (int)model),
                    $"{model} is purchasable from the start, but its condition names {string.Join(", ", named)}");
        }
    }
}
