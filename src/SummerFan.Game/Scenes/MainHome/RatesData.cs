namespace SummerFan.Scenes.MainHome;

/// <summary>The rate record's authored values and the heat-step length (Content/Scene/rates.json).</summary>
public sealed class RatesData
{
    public float HPDecrease;
    public float TempDecrease;
    public float TempIncrease;
    public float HPIncrease;
    public float hpInterval = 1;
    public int dvideTime;
    /// <summary>Seconds between two escalation steps of the weathers' heating.</summary>
    public int time_Interval = 1;
    /// <summary>The temperature that fills the bar.</summary>
    public float max_Temp = 100;
    public StartingFanData startingFan = new();
}
