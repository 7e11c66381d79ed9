/*
 * Reads the condition bands and the weathers from the content folder and adds faults for a wrong
 * number of bands, an empty weather list or a weather without a picture. Run passes each value
 * straight to its check; a file that could not be read arrives as null, and because the reader has
 * then already added the fault, the check stays silent.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;

namespace SummerFan.Data.Check;

/// <summary>The files the simulation's builder reads: one condition band per entry the condition manager walks, and weathers with pictures.</summary>
public static class SimulationContentCheck
{
    public const string ConditionsFile = "Scene/conditions.json";

    public static void Run(ContentCheckContext c, string contentDir)
    {
        CheckConditions(c, ContentJson.Read<List<State>>(contentDir, ConditionsFile, c.Faults));
        CheckWeathers(c, ContentJson.Read<WeathersData>(contentDir, ContentCheckContext.WeathersFile, c.Faults));
    }

    private static void CheckConditions(ContentCheckContext c, List<State>? entries)
    {
        if (entries == null) return;
        if (entries.Count != PlayerStateManager.EntryCount)
            c.Fault(ConditionsFile, "$", $"{entries.Count} entries, the condition bands need {PlayerStateManager.EntryCount}");
    }

    private static void CheckWeathers(ContentCheckContext c, WeathersData? data)
    {
        if (data == null) return;
        if (data.weathers == null || data.weathers.Length == 0)
        {
            c.Fault(ContentCheckContext.WeathersFile, "$.weathers", "no weathers");
            return;
        }
        for (var i = 0; i < data.weathers.Length; i++)
        {
            // A null item counts as icon -1 and goes through the same lookup, so it is not
            // dereferenced.
            var icon = data.weathers[i]?.weatherIconIndex ?? -1;
            if (!PictureLibrary.Contains(WeatherPictures.IconKey(icon)))
                c.Fault(ContentCheckContext.WeathersFile, $"$.weathers[{i}].weatherIconIndex", $"no weather picture {icon}");
        }
    }
}
