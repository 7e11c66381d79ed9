namespace SummerFan.World;

/// <summary>Selling fans often enough.</summary>
public class SaleManEnding : Ending
{
    public int sellCount;

    public override bool ConditionCheck() => Player.sellCount >= sellCount;
}
