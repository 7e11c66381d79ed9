using SummerFan.Art;
using SummerFan.Data.Content;

namespace SummerFan.Data.Check;

/// <summary>
/// Checks the authored content as a whole: names, positions and counts across the two tables and
/// the scene files, so a fault is found at start-up of a test run instead of deep inside a run.
/// </summary>
public static class ContentCheck
{
    /// <summary>Every fault of the content in <paramref name="contentDir"/>; empty when all is well.</summary>
    public static List<ContentFault> Run(string contentDir) => Run(contentDir, out _);

    /// <summary>The faults, and the scene content as the check read it (whole only when there are none).</summary>
    public static List<ContentFault> Run(string contentDir, out SceneContent scene)
    {
        GamePictures.RegisterAll();
        var c = new ContentCheckContext(contentDir);
        TableContentCheck.Run(c);
        EndingContentCheck.Run(c);
        EventContentCheck.Run(c);
        ShopContentCheck.Run(c);
        TechTreeContentCheck.Run(c);
        SkillContentCheck.Run(c);
        PageContentCheck.Run(c);
        SimulationContentCheck.Run(c, contentDir);
        scene = c.Scene;
        return c.Faults;
    }
}
