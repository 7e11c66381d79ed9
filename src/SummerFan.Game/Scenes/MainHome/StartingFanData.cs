namespace SummerFan.Scenes.MainHome;

/// <summary>The blade values of the fan a new run starts with, which the scene holds under the fan list.</summary>
public sealed class StartingFanData
{
    public float force;
    public float speed_max;
    public float GoldIncrease = 1;
    public float HPIncrease = 0.0078f;
    public float TempDecrease = 0.3f;
}
