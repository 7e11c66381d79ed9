namespace SummerFan.Core;

/// <summary>The run at one moment of play, for the run's chart.</summary>
[Serializable]
public class RunSample
{
    public int time;
    public float temp;
    public float hp;
    public int gold;
    public string weather = "";
}
