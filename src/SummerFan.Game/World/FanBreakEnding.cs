using SummerFan.Core;

namespace SummerFan.World;

/// <summary>A fan left unrepaired too often, optionally only a given model.</summary>
public class FanBreakEnding : Ending
{
    public int breakCount;

    public override bool ConditionCheck() =>
        Player.breakCount >= breakCount && (fanName == FanName.none || ActiveFanIs(fanName));
}
