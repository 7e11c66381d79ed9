namespace SummerFan.Core;

/// <summary>A change of one weather's draw weight granted by an ending skill.</summary>
[Serializable]
public struct weather_
{
    public string name_;
    public int weight_;
    public bool check_;
}
