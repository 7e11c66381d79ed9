using SummerFan.Core;

namespace SummerFan.World;

/// <summary>The last weather draw kept the weather.</summary>
public class MoldEnding : Ending
{
    public override bool ConditionCheck()
    {
        var weather = GameManager.instance!.weather;
        return weather.preWeather == weather.nowWeather.weatherName;
    }
}
