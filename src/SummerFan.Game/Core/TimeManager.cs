/*
 * Keeps one live instance whose routine, started in Start, adds one to the count and then waits a
 * second, raising the heat whenever the count reaches a multiple of dvideTime.
 */
using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>Counts the run's play time; every heat step makes the weathers heat faster and the drain stronger.</summary>
public class TimeManager : Component
{
    public int time;
    public int weatherTimeTempIncrease = 1;
    public int dvideTime;

    public static TimeManager? instance;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    protected override void Start() => StartRoutine("TimeCheck");

    private IEnumerator TimeCheck()
    {
        while (true)
        {
            time = Saturating.Add(time, 1);
            // With dvideTime 60 the steps fall at 60, 120 and 180; at 0 none happen, and the
            // remainder is not taken.
            if (dvideTime != 0 && time % dvideTime == 0) HeatStep();
            yield return Waits.Seconds(1f);
        }
    }

    private void HeatStep()
    {
        weatherTimeTempIncrease = Saturating.Add(weatherTimeTempIncrease, 1);
        // The drain grows by half at each step: 2 becomes 3, then 4.5.
        if (Increment.Find() is { } increment) increment.HPDecrease += increment.HPDecrease * 0.5f;
    }

    public int GetTime() => time;

    public void InitTime() => time = 0;
}
