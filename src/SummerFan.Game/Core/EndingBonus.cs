using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>
/// Adds the chosen ending skills' gold, HP and cooling bonuses of one kind (tap or rotation) onto
/// running totals, skill by skill, logging each gold bonus as it goes in.
/// </summary>
public static class EndingBonus
{
    public static readonly Func<EndingPropertyStructure, (float Gold, float HP, float Temp)> Click =
        p => (p.EndingGold, p.EndingHP, p.EndingTemp);

    public static readonly Func<EndingPropertyStructure, (float Gold, float HP, float Temp)> Rotation =
        p => (p.EndingRotateGold, p.EndingRotateHP, p.EndingRotateTemp);

    public static void AddInto(IReadOnlyList<EndingPropertyStructure> chosen,
        Func<EndingPropertyStructure, (float Gold, float HP, float Temp)> kind, ref float gold, ref float hp, ref float temp)
    {
        foreach (var p in chosen)
        {
            var (g, h, t) = kind(p);
            if (g != 0)
            {
                Log.Info(g.ToString(Formats.Culture));
                gold += g;
            }
            if (h != 0) hp += h;
            if (t != 0) temp += t;
        }
    }
}
