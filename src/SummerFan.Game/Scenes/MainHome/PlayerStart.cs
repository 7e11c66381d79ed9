namespace SummerFan.Scenes.MainHome;

/// <summary>The values a new run's player record starts from (Content/Scene/player.json).</summary>
public sealed class PlayerStart
{
    public float hp = 100;
    public float maxhp = 100;
    public int gold = 10000;
    public int diamond = 500;
    public float temp;
}
