using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

/// <summary>The weather list and the time between draws (Content/Scene/weathers.json).</summary>
public sealed class WeathersData
{
    public float changeWeatherInterval_Max = 20;
    public Weather[] weathers = Array.Empty<Weather>();
}
