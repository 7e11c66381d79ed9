namespace SummerFan.Scenes.MainHome;

/// <summary>One condition entry as authored in Content/Scene/conditions.json, the condition by name.</summary>
public sealed class ConditionEntry
{
    public string state = "";
    public int temper_time;
    public float temper_high;
    public float temper_low;
}
