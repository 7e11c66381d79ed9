namespace SummerFan.World;

/// <summary>Too many unpaid bills: the fridge goes off.</summary>
public class FoodPoisonEnding : Ending
{
    public int billCount;

    public override bool ConditionCheck() => Player.billCount >= billCount;
}
