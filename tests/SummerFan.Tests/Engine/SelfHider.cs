using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Tests.Engine;

/// <summary>Starts a routine in its Awake and hides its own object in the same call.</summary>
public sealed class SelfHider : Component
{
    public int Ticks;

    protected override void Awake()
    {
        StartRoutine(Tick());
        Owner.SetActive(false);
    }

    private IEnumerator Tick()
    {
        for (; ; )
        {
            Ticks++;
            yield return null;
        }
    }
}
