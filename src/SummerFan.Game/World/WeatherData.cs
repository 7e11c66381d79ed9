namespace SummerFan.World;

/// <summary>The part of one weather that a run save keeps.</summary>
[Serializable]
public class WeatherData
{
    public float tempIncrease;
    public int weight;
}
