namespace SummerFan.World;

/// <summary>A flood warning was ignored.</summary>
public class FloodEnding : Ending
{
    public bool flag;

    public override bool ConditionCheck() => flag;
}
