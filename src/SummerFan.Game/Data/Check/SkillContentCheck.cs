/*
 * Compares the loaded skills with the endings by count, then tests each skill's index, effects,
 * granted levels and weather change, and last the weather weights across all skills together. A
 * fault does not end the pass, so one run can report several.
 */
using SummerFan.Core;
using SummerFan.Data.Content;

namespace SummerFan.Data.Check;

/// <summary>The ending skills: one per ending, each with a bonus worth choosing and a description that shows it.</summary>
public static class SkillContentCheck
{
    private const string F = SceneContent.SkillsFile;

    private static readonly UpMenu[] WindowKinds =
        { UpMenu.clickUpValue, UpMenu.hpdUpValue, UpMenu.autoclickUpValue, UpMenu.autoclick_countUpValue };

    public static void Run(ContentCheckContext c)
    {
        var skills = c.Scene.Skills;
        var endings = c.Scene.Endings.endings.Count;
        if (skills.Count != endings) c.Fault(F, "$", $"{skills.Count} skills for {endings} endings");
        for (var i = 0; i < skills.Count; i++)
        {
            var path = $"$[{i}]";
            if (skills[i].index != i) c.Fault(F, path + ".index", $"index {skills[i].index} at position {i}");
            CheckProperty(c, skills[i].property, path + ".property");
        }
        CheckWeights(c);
    }

    private static void CheckProperty(ContentCheckContext c, EndingPropertyStructure p, string path)
    {
        var useful = p.EndingGold != 0 || p.EndingHP != 0 || p.EndingTemp != 0 || p.EndingRotateGold != 0 || p.EndingRotateHP != 0
            || p.EndingRotateTemp != 0 || p.StartGold != 0 || p.Upgrade.Any(u => u.level != 0) || p.Weather.weight_ != 0;
        if (!useful) c.Fault(F, path, "the skill gives nothing");
        for (var k = 0; k < p.Upgrade.Length; k++)
        {
            var u = p.Upgrade[k];
            // The first half asks whether the entry is used: level 0 with check_ false passes.
            // Once either is set, all three conditions must hold, so level 2 without check_ is a
            // fault, and so is check_ with level 0.
            if ((u.level != 0 || u.check_) && !(u.check_ && u.level > 0 && WindowKinds.Contains(u.type_)))
                c.Fault(F, $"{path}.Upgrade[{k}]", "a granted level needs a window upgrade kind, a positive level and check_ so it is described");
        }
        var w = p.Weather;
        if ((w.weight_ != 0 || w.check_) && !(w.check_ && w.weight_ != 0 && c.WeatherNames.Contains(w.name_ ?? "")))
            c.Fault(F, path + ".Weather", $"a weight change needs a known weather (not \"{w.name_}\"), a non-zero weight and check_");
    }

    /// <summary>Three chosen skills must leave the weather weights a positive sum.</summary>
    private static void CheckWeights(ContentCheckContext c)
    {
        // Without weights the sum below would be 0 or less in every case and report a fault that
        // says nothing about the skills.
        if (c.WeatherWeights.Count == 0) return;
        // Gains are clamped to 0 and ascending order puts the deepest cuts first. Changes of 5,
        // -10, -20, -30 and -40 give -90, so the base weights must then sum to more than 90.
        var worst = c.Scene.Skills.Select(s => Math.Min(0, s.property.Weather.weight_)).OrderBy(w => w).Take(3).Sum();
        if (c.WeatherWeights.Sum() + worst <= 0)
            c.Fault(F, "$", $"three skills can lower the weather weights to {c.WeatherWeights.Sum() + worst}, and the draw needs a positive sum");
    }
}
