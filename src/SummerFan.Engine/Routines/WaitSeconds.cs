namespace SummerFan.Engine;

/// <summary>Yield this to resume once that much scaled time has passed; never at time scale 0.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
