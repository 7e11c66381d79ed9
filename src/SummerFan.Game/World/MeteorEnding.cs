namespace SummerFan.World;

/// <summary>A wish on the falling star was made.</summary>
public class MeteorEnding : Ending
{
    public bool flag;

    public override bool ConditionCheck() => flag;
}
