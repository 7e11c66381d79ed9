namespace SummerFan.Core;

/// <summary>The run's history and statistics, saved with the run record.</summary>
[Serializable]
public class RunHistoryData
{
    public List<RunSample> samples = new();
    public int taps;
    public int fansBought;
    public int eventsAnswered;
    public int goldEarned;
}
