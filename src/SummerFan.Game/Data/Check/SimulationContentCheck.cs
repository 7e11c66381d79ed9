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
        CheckConditions(c, ContentJson.Read<List<ConditionEntry>>(contentDir, ConditionsFile, c.Faults));
        CheckWeathers(c, ContentJson.Read<WeathersData>(contentDir, ContentCheckContext.WeathersFile, c.Faults));
    }

    private static void CheckConditions(ContentCheckContext c, List<ConditionEntry>? entries)
    {
        if (entries == null) return;
        if (entries.Count != PlayerStateManager.EntryCount)
            c.Fault(ConditionsFile, "$", $"{entries.Count} entries, the condition bands need {PlayerStateManager.EntryCount}");
        for (var i = 0; i < entries.Count; i++)
            if (!Enum.TryParse<PlayerState>(entries[i]?.state, out _))
                c.Fault(ConditionsFile, $"$[{i}].state", $"\"{entries[i]?.state}\" is not a condition");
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
            var icon = data.weathers[i]?.weatherIconIndex ?? -1;
            if (!PictureLibrary.Contains(WeatherPictures.IconKey(icon)))
                c.Fault(ContentCheckContext.WeathersFile, $"$.weathers[{i}].weatherIconIndex", $"no weather picture {icon}");
        }
    }
}
