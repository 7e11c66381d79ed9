using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>The turning blade of an on-screen fan, carrying the model's motion and per-tap values.</summary>
public class FanBlade : Component
{
    public SceneObject? fanblade;
    public float force;
    public float speed_max;
    public float speed;
    public float GoldIncrease = 1;
    public float HPIncrease = 0.0078f;
    public float TempDecrease = 0.3f;

    // A blade record on the turning picture itself turns its own object.
    protected override void Awake() => fanblade ??= Owner;

    protected override void Start() => StartAnimation();

    public void StartAnimation()
    {
        StopRoutine("BladeAni");
        StartRoutine("BladeAni");
    }

    public void StopAnimation() => StopRoutine("BladeAni");

    /// <summary>One push, like a counted tap.</summary>
    public void SetUp() => Push();

    public void Push() => speed += force * Time.DeltaTime;

    // Speed is degrees per step; the blade loses one unit of speed per second of scaled time.
    private IEnumerator BladeAni()
    {
        while (true)
        {
            if (speed > speed_max) speed = speed_max;
            if (speed > 0)
            {
                fanblade!.Rotation = Degrees.Wrap(fanblade.Rotation + speed);
                speed -= Time.DeltaTime;
            }
            else speed = 0;
            yield return Waits.Seconds(0.001f);
        }
    }
}
