using SummerFan.Engine;

namespace SummerFan;

/// <summary>The turning blade of an on-screen fan, carrying the model's motion and per-tap values.</summary>
public class FanBlade : Component
{
    public float force;
    public float speed_max;
    public float speed;
    public float GoldIncrease;
    public float HPIncrease;
    public float TempDecrease;
}
