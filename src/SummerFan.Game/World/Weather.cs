namespace SummerFan.World;

/// <summary>One weather: its name, its pictures, how it heats the room, and its share of the draw.</summary>
[Serializable]
public class Weather
{
    public string weatherName = "";
    public int weatherIconIndex;
    public float tempIncrease;
    public float timeIncrease;
    public float timeInterval;
    public int weight;
    public float approachPercent;

    public string GetWeather() => weatherName;

    public Weather GetWeather_class() => this;

    public void Setting(string name, int index, float temp, float time, float interval)
    {
        weatherName = name;
        weatherIconIndex = index;
        tempIncrease = temp;
        timeIncrease = time;
        timeInterval = interval;
    }
}
