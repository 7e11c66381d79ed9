using SummerFan.Core;

namespace SummerFan.World;

/// <summary>Summer ends after eleven minutes of play.</summary>
public class AutumnEnding : Ending
{
    public const int AutumnTime = 660;

    public override bool ConditionCheck() => TimeManager.instance?.time == AutumnTime;
}
